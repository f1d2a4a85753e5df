using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>A game without cards, which notes what its table tells it.</summary>
internal sealed class ScriptedGame(IGameTable table) : ITableGame
{
    public IGameTable Table => table;

    public List<string> Calls { get; } = [];

    public void Start() => table.After(TimeSpan.FromMinutes(1), () => Calls.Add("time-out"));

    public void Receive(int seat, byte[] payload) => Calls.Add($"{seat} sent {BitConverter.ToInt32(payload)}");

    public void Resume(int seat) => Calls.Add($"{seat} resumed");

    public void Escape(int seat) => End(seat, GameResult.Escape);

    /// <summary>One seat pays a bet to each of the others.</summary>
    public void End(int loser, GameResult result = GameResult.Lose)
    {
        var others = table.Players.Count - 1;
        table.Settle(
        [
            .. table.Players.Select(player => player.SeatID == loser
                ? new SeatOutcome(result, -others * table.Bet)
                : new SeatOutcome(GameResult.Win, table.Bet)),
        ]);
        table.EndHand();
    }
}
