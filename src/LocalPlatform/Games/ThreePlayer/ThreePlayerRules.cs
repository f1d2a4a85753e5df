/*
 * Binds the general rules to one deck and 17-card hands, leaving the comparison of plays and the
 * hints to SanRenDDZLogic.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

internal sealed record ThreePlayerRules() : GameRules(GameSteps.SeatCount, Decks: 1, HandSize: 17)
{
    public override int[] KickerSizes => [1, 2];

    /// <summary>
    /// A rocket counts as a bomb here too.
    /// </summary>
    public override bool IsBomb(List<Card> play) => SanRenDDZLogic.IsBomb(play) || SanRenDDZLogic.IsRocket(play);

    public override bool Allows(List<Card> play, List<Card> toBeat) => SanRenDDZLogic.IsBigger(play, toBeat);

    public override List<List<Card>> Hints(List<Card> hand, List<Card> toBeat) => SanRenDDZLogic.GetHint(hand, toBeat);
}
