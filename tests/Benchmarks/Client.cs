using System.Text.Json;
using DouDiZhu.Journeys;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The client played in a real window on an X server of its own, beside the floor: a bare window that draws the same
/// pictures and texts that the client showed at the table.
/// </summary>
public sealed class Client : IBenchmark
{
    public const string TableSwitch = "--table";

    private const double MostFrameShare = 1.5, LongestTableFrame = 4, LongestPanelFrame = 25, LongestSceneChange = 50;

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            string scenery = Path.Combine(folder, "scenery");
            List<Figure> figures;
            Floor.FloorRun floor;
            using (var screen = new VirtualScreen(folder, new Vector2(AtTheTable.Width, AtTheTable.Height)))
            {
                Inside.Run(nameof(AtTheTable), folder, screen.Name);
                var played = JsonSerializer.Deserialize<AtTheTable.Run>(File.ReadAllText(Path.Combine(folder, AtTheTable.FileName)))!;
                Inside.Run(nameof(TheRoad), folder, screen.Name);
                var road = JsonSerializer.Deserialize<TheRoad.Run>(File.ReadAllText(Path.Combine(folder, TheRoad.FileName)))!;
                floor = FloorProgram.Run(scenery, AtTheTable.WarmFrames + played.TableFrames.Length, screen.Name);
                floor = floor with { Frames = floor.Frames[AtTheTable.WarmFrames..], Allocated = floor.Allocated[AtTheTable.WarmFrames..] };
                figures = [.. Figures(played, floor), .. Figures(road, floor)];
            }

            using var real = new RealDesktop(scenery);
            return [.. figures, .. real.Figures(floor.PeakBytes)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Only the table's frames beside the floor's: the first two figures of a whole run.</summary>
    public static IEnumerable<Figure> TableOnly()
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            using var screen = new VirtualScreen(folder, new Vector2(AtTheTable.Width, AtTheTable.Height));
            Inside.Run(nameof(AtTheTable), folder, screen.Name);
            var played = JsonSerializer.Deserialize<AtTheTable.Run>(File.ReadAllText(Path.Combine(folder, AtTheTable.FileName)))!;
            var floor = FloorProgram.Run(Path.Combine(folder, "scenery"), AtTheTable.WarmFrames + played.TableFrames.Length, screen.Name);
            floor = floor with { Frames = floor.Frames[AtTheTable.WarmFrames..], Allocated = floor.Allocated[AtTheTable.WarmFrames..] };
            return [.. Figures(played, floor).Take(2)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static IEnumerable<Figure> Figures(AtTheTable.Run played, Floor.FloorRun floor)
    {
        string table = $"Shanghai table, {played.CardsHeld} cards held, {AtTheTable.Width}x{AtTheTable.Height}";
        string bare = floor.Accelerated ? "the floor (OpenGL)" : "the floor (CPU)";
        double floorMedian = Percentile(floor.Frames, 0.5);
        yield return new Figure($"{table}: median frame", Percentile(played.TableFrames, 0.5), bare, floorMedian)
        {
            Limit = Math.Round(MostFrameShare * floorMedian, 3),
        };
        yield return new Figure($"{table}: 99th percentile frame", Percentile(played.TableFrames, 0.99), bare, Percentile(floor.Frames, 0.99))
        {
            Limit = LongestTableFrame,
        };

        foreach (var (place, frames) in played.StillFrames)
        {
            var still = frames.Where(frame => frame.IsStill).ToArray();
            yield return new Figure(
                $"Allocated in the worst of {still.Length} frames out of {frames.Length} with nothing drawn, sent or taken, at {place}",
                still.Length == 0 ? double.NaN : still.Max(frame => frame.AllocatedBytes),
                "the floor's worst frame",
                floor.Allocated.Max(),
                "bytes")
            {
                Limit = 0,
            };
        }
    }

    private static IEnumerable<Figure> Figures(TheRoad.Run road, Floor.FloorRun floor)
    {
        string bare = floor.Accelerated ? "the floor's median frame (OpenGL)" : "the floor's median frame (CPU)";
        double floorMedian = Percentile(floor.Frames, 0.5);
        foreach (var (panel, longest) in road.LongestPanelFrame)
            yield return new Figure($"Longest frame as the {panel} panel opens", longest, bare, floorMedian) { Limit = LongestPanelFrame };
        foreach (var (change, longest) in road.LongestSceneFrame)
            yield return new Figure($"Longest frame of the change {change}", longest, bare, floorMedian) { Limit = LongestSceneChange };
    }

    private static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
