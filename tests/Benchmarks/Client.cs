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
    public const string TableSwitch = "--table", RoadSwitch = "--road", LargeSwitch = "--large";

    /// <summary>How many times the table and the floor are measured, in turns.</summary>
    public const int Turns = 5;

    /// <summary>
    /// How many times the road is played, at the window's first size and then at 1920×1080, each after a turn of the
    /// table and the floor, in a process and data folder of its own; each line's figure is the longest frame of all of
    /// them. A road at 1920×1080 takes three to four minutes with its floor where the driver draws on the processor,
    /// against half a minute at the first size.
    /// </summary>
    public const int Roads = 5, LargeRoads = 3;

    /// <summary>
    /// How long the machine rests after a turn of the table before the road that follows it: right after one, a road came
    /// out slower in nearly every line than the road played after it (their 30 lines' sum 570 against 530 ms), and after
    /// 40 s of rest less so (507 against 494). The turn draws at 1920×1080 as fast as it can; the road is to measure what
    /// a player waits for, not what that leaves behind. In whole runs the first road was still the slowest in 19 and 20
    /// lines of 30 with the rest, and in 29 without.
    /// </summary>
    private static readonly TimeSpan RestAfterTable = TimeSpan.FromSeconds(40);

    /// <summary>
    /// The table's median frame and its 99th percentile beside its floor's; at 1920×1080 a panel's or scene's longest
    /// frame beside the floor's frame of that screen drawn whole. At the window's first size, the longest frames in
    /// milliseconds. A frame timed until it is shown holds the driver's rasterising, which on a processor alone is
    /// most of it, so the table's 99th percentile is held to its floor's rather than to a number of milliseconds.
    /// </summary>
    private const double MostFrameShare = 1.5, LongestPanelFrame = 25, LongestSceneChange = 50;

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
                var (turns, roads, large) = (new List<TableTurn>(), new List<RoadTurn>(), new List<RoadTurn>());
                foreach (var turn in TableTurns(folder, screen.Name, Turns))
                {
                    turns.Add(turn);
                    Thread.Sleep(RestAfterTable);
                    PlayRoads();
                }
                while (roads.Count < Roads || large.Count < LargeRoads)
                    PlayRoads();

                // The floor's frames of every turn; its peak memory is that of the first turn's run alone, as the real
                // program's peak at the table is measured beside one run of the floor.
                floor = turns[0].Floor with
                {
                    Frames = [.. turns.SelectMany(turn => turn.Floor.Frames)],
                    Allocated = [.. turns.SelectMany(turn => turn.Floor.Allocated)],
                };
                figures = [.. TableFigures(turns), .. Figures(turns[0].Played, floor), .. Figures(roads, floor), .. LargeFigures(large)];

                void PlayRoads()
                {
                    if (roads.Count < Roads)
                        roads.Add(PlayRoad(folder, screen.Name, roads.Count, large: false));
                    if (large.Count < LargeRoads)
                        large.Add(PlayRoad(folder, screen.Name, large.Count, large: true));
                }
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
    /// The real program's peak memory at the table, so many times, each in a run of its own, beside the floor's peak of
    /// one table turn, as a whole run measures it; with the lobby's and the still list's shares on the way.
    /// </summary>
    internal static IEnumerable<Figure> MemoryOnly(int times)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            Floor.FloorRun floor;
            using (var screen = new VirtualScreen(folder, new Vector2(AtTheTable.Width, AtTheTable.Height)))
                floor = TableTurns(folder, screen.Name, 1).Single().Floor;
            for (int time = 0; time < times; time++)
            {
                foreach (var figure in RealDesktop.MemoryOnly(floor.PeakBytes))
                    yield return figure;
            }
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
        double floorLongest = Percentile(floor, 0.99);
        yield return new Figure($"{table}: 99th percentile frame", Percentile(played, 0.99), bare, floorLongest)
        {
            Limit = Math.Round(MostFrameShare * floorLongest, 3),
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

    /// <summary>
    /// Only the road, so many times, at the window's first size or at 1920×1080 beside the floor's frames of its
    /// screens; each road's figures are printed as it ends, and then those of all of them. False where one is over.
    /// </summary>
    internal static bool RoadOnly(int runs, bool large, Action<Figure> print)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            using var screen = new VirtualScreen(folder, new Vector2(AtTheTable.Width, AtTheTable.Height));
            var (played, within) = (new List<RoadTurn>(), true);
            for (int run = 0; run < runs; run++)
            {
                played.Add(PlayRoad(folder, screen.Name, run, large));
                within &= Printed(RoadFigures([played[^1]], large));
                foreach (var (name, frame) in played[^1].Played.Longest)
                {
                    Console.WriteLine(FormattableString.Invariant(
                        $"    {name}: step {frame.Step:0.0} ms, drawing commands {frame.Commands:0.0}, flush and swap or copy {frame.Milliseconds - frame.Step - frame.Commands:0.0}"));
                }
                Console.WriteLine();
            }
            return runs == 1 ? within : within & Printed(RoadFigures(played, large));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        bool Printed(IEnumerable<Figure> figures)
        {
            bool all = true;
            foreach (var figure in figures)
            {
                print(figure);
                all &= figure.IsWithinLimit;
            }
            return all;
        }
    }

    /// <summary>The road's figures where no floor was drawn at the window's first size, whose limits are in milliseconds.</summary>
    private static IEnumerable<Figure> RoadFigures(IReadOnlyList<RoadTurn> roads, bool large) =>
        large ? LargeFigures(roads) : Figures(roads, "no floor", double.NaN);

    /// <summary>
    /// The road in a folder of its own, on a first launch; at the large size, the floor then draws each of its screens
    /// whole. What the runtime compiled and collected in its longest frames is printed where the road was asked for it.
    /// </summary>
    private static RoadTurn PlayRoad(string folder, string display, int run, bool large)
    {
        string place = Directory.CreateDirectory(Path.Combine(folder, $"road {run + 1}{(large ? " large" : "")}")).FullName;
        try
        {
            Inside.Run(large ? TheRoad.Large : nameof(TheRoad), place, display);
            var road = JsonSerializer.Deserialize<TheRoad.Run>(File.ReadAllText(Path.Combine(place, TheRoad.FileName)))!;
            if (File.Exists(Path.Combine(place, TheRoad.EventsFileName)))
                Console.WriteLine(File.ReadAllText(Path.Combine(place, TheRoad.EventsFileName)));
            if (!large)
                return new(road, []);
            var names = road.Screens.Keys.ToArray();
            var floors = FloorProgram.Screens(names.Select(name => Path.Combine(place, TheRoad.ScreensFolder, road.Screens[name])), display);
            return new(road, names.Zip(floors).ToDictionary(pair => pair.First, pair => Percentile(pair.Second.Frames, 0.5)));
        }
        finally
        {
            Directory.Delete(place, recursive: true);
        }
    }

    /// <summary>
    /// Each line's longest frame over every road, with each road's own in the order they were played. Every road's
    /// lines are read: one that a road lacks is not measured there, and fails.
    /// </summary>
    private static IEnumerable<Figure> Figures(IReadOnlyList<RoadTurn> roads, Floor.FloorRun floor) => Figures(
        roads, floor.Accelerated ? "the floor's median frame (OpenGL)" : "the floor's median frame (CPU)", Percentile(floor.Frames, 0.5));

    private static IEnumerable<Figure> Figures(IReadOnlyList<RoadTurn> roads, string bare, double floorMedian)
    {
        foreach (var (name, panel) in Lines(roads))
        {
            var each = roads.Select(road => road.Frame(name, panel)).ToArray();
            yield return panel
                ? new Figure($"Longest frame as the {name} panel opens{Runs(each)}", Worst(each), bare, floorMedian) { Limit = LongestPanelFrame }
                : new Figure($"Longest frame of the change {name}{Runs(each)}", Worst(each), bare, floorMedian) { Limit = LongestSceneChange };
        }
    }

    /// <summary>
    /// At 1920×1080, each line's longest frame beside the floor's frame of the same screen drawn whole (the median of its
    /// timed frames), from the road where their ratio is highest, with each road's ratio. A change of scene's frames
    /// that still show the scene it leaves are set beside the floor's frame of the screen it left, and those of the new
    /// scene beside that of the screen it arrives at; the line gives the higher of the two.
    /// </summary>
    private static IEnumerable<Figure> LargeFigures(IReadOnlyList<RoadTurn> roads)
    {
        foreach (var (name, panel) in Lines(roads))
        {
            var each = roads.Select(road => panel ? (Frame: road.Frame(name, panel), Floor: road.Floors.GetValueOrDefault(name, double.NaN)) : road.Change(name)).ToArray();
            var ratios = each.Select(pair => pair.Frame / pair.Floor).ToArray();
            var worst = each[Array.IndexOf(ratios, Worst(ratios)) is var at and >= 0 ? at : 0];
            string what = panel ? $"Longest frame as the {name} panel opens" : $"Longest frame of the change {name}";
            string runs = ratios.Length == 1 ? ""
                : $", worst of {ratios.Length} roads ({string.Join(", ", ratios.Select(ratio => ratio.ToString("0.##x", CultureInfo.InvariantCulture)))})";
            yield return new Figure(
                $"{what}, {AtTheTable.Width}x{AtTheTable.Height}{runs}",
                Worst(ratios) is double.NaN ? double.NaN : worst.Frame,
                "the floor's frame of that screen drawn whole",
                worst.Floor)
            {
                Limit = Math.Round(MostFrameShare * worst.Floor, 3),
            };
        }
    }

    /// <summary>Every road's panels, then every road's changes of scene, in the order they were first met.</summary>
    private static IEnumerable<(string Name, bool Panel)> Lines(IReadOnlyList<RoadTurn> roads) =>
    [
        .. roads.SelectMany(road => road.Played.LongestPanelFrame.Keys).Distinct().Select(name => (name, true)),
        .. roads.SelectMany(road => road.Played.LongestSceneFrame.Keys).Distinct().Select(name => (name, false)),
    ];

    /// <summary>The highest, or NaN where one wasn't measured.</summary>
    private static double Worst(double[] each) => each.Any(double.IsNaN) ? double.NaN : each.Max();

    private static string Runs(double[] each) => each.Length == 1 ? ""
        : $", worst of {each.Length} roads ({string.Join(", ", each.Select(ms => ms.ToString("0.#", CultureInfo.InvariantCulture)))})";

    private static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    /// <summary>One road, and at the large size the floor's frame of each of its screens drawn whole.</summary>
    private sealed record RoadTurn(TheRoad.Run Played, Dictionary<string, double> Floors)
    {
        public double Frame(string name, bool panel) =>
            (panel ? Played.LongestPanelFrame : Played.LongestSceneFrame).GetValueOrDefault(name, double.NaN);

        /// <summary>
        /// A change of scene's longest frame and the floor's of the screen it showed, of its frames that showed the
        /// scene it left or of those that showed the new one, whichever is higher beside its floor.
        /// </summary>
        public (double Frame, double Floor) Change(string name)
        {
            var arriving = (Frame: Played.LongestArrivingFrame.GetValueOrDefault(name, double.NaN), Floor: Floors.GetValueOrDefault(name, double.NaN));
            if (!Played.LongestLeavingFrame.TryGetValue(name, out double leaving))
                return arriving;
            var left = (Frame: leaving, Floor: Floors.GetValueOrDefault(TheRoad.Left(name), double.NaN));
            return left.Frame / left.Floor > arriving.Frame / arriving.Floor || double.IsNaN(left.Floor) ? left : arriving;
        }
    }

    /// <summary>One table's frames and the floor's that followed them.</summary>
    internal sealed record TableTurn(AtTheTable.Run Played, Floor.FloorRun Floor)
    {
        public double Median => Percentile(Played.TableFrames, 0.5);

        public double FloorMedian => Percentile(Floor.Frames, 0.5);

        public double Ratio => Median / FloorMedian;
    }
}
