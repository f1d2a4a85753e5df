using System.Diagnostics;
using System.Text.Json;
using DouDiZhu.Client;
using DouDiZhu.Journeys;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Plays Shanghai hands one after another at the same table, and weighs the managed heap after some of them. The
/// local platform shares the process, so its heap is weighed too.
/// </summary>
internal static class ManyHands
{
    public const string FileName = "hands.json";
    public const int Balance = 80_000;

    public static readonly int[] Weighed = [20, 200];

    public sealed record Run(Dictionary<int, long> HeapBytes, int Plays, double SecondsPerHand);

    public static void Play(string folder)
    {
        using var game = new Game(Path.Combine(folder, "game"));
        var table = ShanghaiTable.Sit(game);
        // The highest bid is always open, and a hand that somebody bids for is played out.
        table.Answers[OperateGroup.Bid] = "三档";
        int turns = 0;
        var heaps = new Dictionary<int, long>();
        var clock = Stopwatch.StartNew();
        for (int hand = 1; hand <= Weighed.Max(); hand++)
        {
            table.PlayOut();
            turns += table.Server.Turns.Count;
            if (Weighed.Contains(hand))
                heaps[hand] = Heap(game);

            // The balance stays inside the room's limits, however the hands go.
            game.SetBalance(Balance);
            game.Click("继续游戏");
            table.Until(() => Hand.isGameStart);
        }

        var run = new Run(heaps, turns, clock.Elapsed.TotalSeconds / Weighed.Max());
        File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(run));
    }

    /// <summary>What is left once the harness has let go of the lines that it keeps of both logs.</summary>
    private static long Heap(Game game)
    {
        game.Log.Forget();
        game.ServerLines.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
