using System.Globalization;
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

    /// <summary>How many times the table and the floor are measured, in turns.</summary>
    public const int Turns = 5;

    /// <summary>
    /// How many times the road is played, each after a turn of the table and the floor, in a process and data folder of
    /// its own; each line's figure is the longest frame of all of them.
    /// </summary>
    public const int Roads = 5;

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
                var (turns, roads) = (new List<TableTurn>(), new List<TheRoad.Run>());
                foreach (var turn in TableTurns(folder, screen.Name, Turns))
                {
                    turns.Add(turn);
                    if (roads.Count < Roads)
                        roads.Add(PlayRoad(folder, screen.Name, roads.Count));
                }
                while (roads.Count < Roads)
                    roads.Add(PlayRoad(folder, screen.Name, roads.Count));
                // The floor's frames of every turn; its peak memory is that of the first turn's run alone, as the real
                // program's peak at the table is measured beside one run of the floor.
                floor = turns[0].Floor with
                {
                    Frames = [.. turns.SelectMany(turn => turn.Floor.Frames)],
                    Allocated = [.. turns.SelectMany(turn => turn.Floor.Allocated)],
                };
                figures = [.. TableFigures(turns), .. Figures(turns[0].Played, floor), .. Figures(roads, floor)];
            }

            using (var real = new RealDesktop(scenery))
                figures.AddRange(real.Figures(floor.PeakBytes));
            return [.. figures, .. HandsOnTrusteeship.Figures()];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Only the table's frames beside the floor's, in that many turns: the first two figures of a whole run.</summary>
    internal static IEnumerable<Figure> TableOnly(int turns, Action<TableTurn> measured)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            using var screen = new VirtualScreen(folder, new Vector2(AtTheTable.Width, AtTheTable.Height));
            var taken = new List<TableTurn>();
            foreach (var turn in TableTurns(folder, screen.Name, turns))
            {
                measured(turn);
                taken.Add(turn);
            }
            return [.. TableFigures(taken)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The table played, and then the floor drawing what it showed, so many times over. The first turn plays in the
    /// folder itself, the others each in a folder of their own.
    /// </summary>
    private static IEnumerable<TableTurn> TableTurns(string folder, string display, int turns)
    {
        for (int turn = 0; turn < turns; turn++)
        {
            string place = turn == 0 ? folder : Directory.CreateDirectory(Path.Combine(folder, $"turn {turn + 1}")).FullName;
            Inside.Run(nameof(AtTheTable), place, display);
            var played = JsonSerializer.Deserialize<AtTheTable.Run>(File.ReadAllText(Path.Combine(place, AtTheTable.FileName)))!;
            var floor = FloorProgram.Run(Path.Combine(place, "scenery"), AtTheTable.WarmFrames + played.TableFrames.Length, display);
            yield return new(played, floor with { Frames = floor.Frames[AtTheTable.WarmFrames..], Allocated = floor.Allocated[AtTheTable.WarmFrames..] });
        }
    }

    /// <summary>
    /// The median and 99th percentile of every turn's table frames together, beside the same of every turn's floor
    /// frames. The two sides take turns with equal numbers of frames, so a change in the machine over the run weighs on
    /// both pools alike, and a turn out of line moves a pool's median by no more than its share of the frames.
    /// </summary>
    private static IEnumerable<Figure> TableFigures(IReadOnlyList<TableTurn> turns)
    {
        var first = turns[0];
        string table = $"Shanghai table, {first.Played.CardsHeld} cards held, {AtTheTable.Width}x{AtTheTable.Height}";
        if (turns.Count > 1)
            table += $", {turns.Count} turns";
        string bare = first.Floor.Accelerated ? "the floor (OpenGL)" : "the floor (CPU)";
        double[] played = [.. turns.SelectMany(turn => turn.Played.TableFrames)], floor = [.. turns.SelectMany(turn => turn.Floor.Frames)];
        double floorMedian = Percentile(floor, 0.5);
        yield return new Figure($"{table}: median frame", Percentile(played, 0.5), bare, floorMedian)
        {
            Limit = Math.Round(MostFrameShare * floorMedian, 3),
        };
        yield return new Figure($"{table}: 99th percentile frame", Percentile(played, 0.99), bare, Percentile(floor, 0.99))
        {
            Limit = LongestTableFrame,
        };
    }

    /// <summary>The allocation in still frames, of the first turn's played client.</summary>
    private static IEnumerable<Figure> Figures(AtTheTable.Run played, Floor.FloorRun floor)
    {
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

    /// <summary>The road in a folder of its own, on a first launch.</summary>
    private static TheRoad.Run PlayRoad(string folder, string display, int run)
    {
        string place = Directory.CreateDirectory(Path.Combine(folder, $"road {run + 1}")).FullName;
        Inside.Run(nameof(TheRoad), place, display);
        var road = JsonSerializer.Deserialize<TheRoad.Run>(File.ReadAllText(Path.Combine(place, TheRoad.FileName)))!;
        Directory.Delete(place, recursive: true);
        return road;
    }

    /// <summary>Each line's longest frame over every road, with each road's own in the order they were played.</summary>
    private static IEnumerable<Figure> Figures(IReadOnlyList<TheRoad.Run> roads, Floor.FloorRun floor)
    {
        string bare = floor.Accelerated ? "the floor's median frame (OpenGL)" : "the floor's median frame (CPU)";
        double floorMedian = Percentile(floor.Frames, 0.5);
        foreach (string panel in roads[0].LongestPanelFrame.Keys)
        {
            var each = roads.Select(road => road.LongestPanelFrame[panel]).ToArray();
            yield return new Figure($"Longest frame as the {panel} panel opens{Runs(each)}", each.Max(), bare, floorMedian) { Limit = LongestPanelFrame };
        }
        foreach (string change in roads[0].LongestSceneFrame.Keys)
        {
            var each = roads.Select(road => road.LongestSceneFrame[change]).ToArray();
            yield return new Figure($"Longest frame of the change {change}{Runs(each)}", each.Max(), bare, floorMedian) { Limit = LongestSceneChange };
        }
    }

    private static string Runs(double[] each) => each.Length == 1 ? ""
        : $", worst of {each.Length} roads ({string.Join(", ", each.Select(ms => ms.ToString("0.#", CultureInfo.InvariantCulture)))})";

    private static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    /// <summary>One table's frames and the floor's that followed them.</summary>
    internal sealed record TableTurn(AtTheTable.Run Played, Floor.FloorRun Floor)
    {
        public double Median => Percentile(Played.TableFrames, 0.5);

        public double FloorMedian => Percentile(Floor.Frames, 0.5);

        public double Ratio => Median / FloorMedian;
    }
}
