using System.Globalization;
using System.Text.Json;
using DouDiZhu.Client;
using DouDiZhu.Journeys;
using SkiaSharp;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Sits at a Shanghai table drawn as the processor surface draws it, from its damage onto a kept picture, leaves it
/// to trusteeship, and then, as a minimised window does, steps every frame and draws none while hands are played.
/// Weighs the most memory the process has held after some of them.
/// </summary>
internal static class Minimised
{
    public const string FileName = "minimised.json";

    public static readonly int[] Weighed = [10, 100];

    public sealed record Run(Dictionary<int, long> PeakBytes, double SecondsPerHand);

    public static void Play(string folder)
    {
        using var game = new Game(Path.Combine(folder, "game"));
        var table = ShanghaiTable.Sit(game);
        var size = game.Host.SurfaceSize;
        using (var window = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y)))
        {
            bool kept = false;
            game.Frame = step =>
            {
                step();
                if (game.Loop.NeedsDraw)
                {
                    (_, kept) = (game.Loop.Draw(window, kept), true);
                    game.Loop.Shown();
                }
            };
            LeaveToTrusteeship(game, table);
            game.Wait(1);
            game.Frame = step => step();
        }

        var peaks = new Dictionary<int, long>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int hand = 1; hand <= Weighed.Max(); hand++)
        {
            table.Until(() => table.IsOver, seconds: 600);
            if (Weighed.Contains(hand))
                peaks[hand] = PeakResidentBytes();

            // The balance stays inside the room's limits, however the hands go.
            game.SetBalance(ManyHands.Balance);
            game.Click("继续游戏");
            table.Until(() => Hand.isGameStart);
            LeaveToTrusteeship(game, table);
        }

        var run = new Run(peaks, clock.Elapsed.TotalSeconds / Weighed.Max());
        File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(run));
    }

    /// <summary>Once the hand asks something of the player, the player hands it over, unless it is handed over already.</summary>
    private static void LeaveToTrusteeship(Game game, TableDriver table)
    {
        table.Until(() => table.Asked != OperateGroup.None || IsTrusteeship || table.IsOver);
        if (!IsTrusteeship && !table.IsOver)
            game.Click("托管");
    }

    /// <summary>The most resident memory that the process has held, as the kernel counts it.</summary>
    private static long PeakResidentBytes()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    }
}
