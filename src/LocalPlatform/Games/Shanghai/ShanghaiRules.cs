using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <param name="Allowance">The bombs that the seat may still play.</param>
/// <param name="Declared">The seat's baodao groups, which it may only play whole.</param>
internal sealed record ShanghaiRules(int Allowance, List<List<Card>> Declared)
    : GameRules(GameStep.SeatCount, Decks: 2, SHDDZLogic.Default_CardCount)
{
    public override bool AllowsBombs => Allowance > 0;

    public override int[] KickerSizes => [2];

    public override bool IsBomb(List<Card> play) => SHDDZLogic.IsBomb(play);

    public override bool Allows(List<Card> play, List<Card> toBeat) =>
        SHDDZLogic.IsBigger(play, toBeat)
        && SHDDZLogic.CanPlayBomb(play, Allowance)
        && !SHDDZLogic.containPartbaodaocard(play, Declared);

    public override List<List<Card>> Hints(List<Card> hand, List<Card> toBeat) =>
        SHDDZLogic.GetHint(hand, toBeat, Allowance, Declared);
}
