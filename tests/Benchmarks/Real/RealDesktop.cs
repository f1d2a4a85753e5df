using System.Buffers.Binary;
using System.Diagnostics;
using System.Threading;
using DouDiZhu.Journeys;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The built desktop program and the local platform, started as <c>play.sh</c> starts them on the benchmark's X server,
/// and clicked through by the road that the window tests rehearse.
/// </summary>
internal sealed class RealDesktop(string scenery) : IDisposable
{
    private const int Starts = 5;
    private const double MostStartShare = 1.2, MostStillShare = 0.005, MostRipplingShare = 1.5, MostMemoryShare = 1.5;

    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(6), Settle = TimeSpan.FromSeconds(3);

    /// <summary>Longer than the program keeps what the lobby alone showed.</summary>
    private static readonly TimeSpan SettleAtTable = TimeSpan.FromSeconds(10);

    private readonly RealGame _real = new();
    private readonly Stack<RunningProgram> _floors = [];

    private VirtualScreen Screen => _real.Screen;

    public IEnumerable<Figure> Figures(long floorPeakBytes)
    {
        _real.Rehearse(folder => Roads.Rehearse(folder, [.. Roads.ToTheLobby, .. Roads.ToShanghai]));
        _real.OpenScreen("-br");
        _real.StartPlatform();
        foreach (var figure in Starting())
            yield return figure;
        foreach (var figure in UpToTheTable(floorPeakBytes))
            yield return figure;
    }

    public const string MemorySwitch = "--memory";

    /// <summary>
    /// The real program's figures after its starts, the peak memory at the table last, beside the floor's peak of a
    /// table turn played before, in a run of the program, a platform and an X server of its own.
    /// </summary>
    public static IEnumerable<Figure> MemoryOnly(long floorPeakBytes)
    {
        using var real = new RealDesktop("");
        real._real.Rehearse(folder => Roads.Rehearse(folder, [.. Roads.ToTheLobby, .. Roads.ToShanghai]));
        real._real.OpenScreen("-br");
        real._real.StartPlatform();
        foreach (var figure in real.UpToTheTable(floorPeakBytes))
            yield return figure;
    }

    /// <summary>From the client's start to the lobby, the list of Shanghai rooms and the table.</summary>
    private IEnumerable<Figure> UpToTheTable(long floorPeakBytes)
    {
        _real.ClientData = Path.Combine(_real.Folder, "client");
        _real.StartClient();
        foreach (var control in Roads.ToTheLobby)
            _real.Click(control);
        nint window = Window();
        // The lobby's badges ripple for as long as they show, so it is never still: only the ripples are drawn.
        yield return Rippling("the lobby, with badges rippling", window);
        _real.Click(Roads.ToShanghai[0]);
        _real.See(Roads.ToShanghai[1]);
        yield return Quiet("the list of Shanghai rooms, where nothing moves", window, hidden: false, MostStillShare);

        Send($"windowunmap --sync {window}");
        yield return Quiet("that list, unmapped as a minimised window is", window, hidden: true, MostStillShare);
        Send($"windowmap --sync {window}");
        _real.Click(Roads.ToShanghai[1]);
        Send($"windowsize --sync {window} 1920 1080");
        Thread.Sleep(SettleAtTable);

        // The peak counts from here, so that it is the table's alone.
        File.WriteAllText($"/proc/{_real.Client.Id}/clear_refs", "5");
        Thread.Sleep(Watch);
        long peak = Floor.FloorRun.PeakResidentBytes(_real.Client.Id);
        const string Name = "Peak memory at the Shanghai table, 1920x1080";
        yield return new Figure(Name, peak / 1e6, "the floor", floorPeakBytes / 1e6, "MB")
        {
            Limit = Math.Round(MostMemoryShare * floorPeakBytes / 1e6, 1),
        };
    }

    public const string LobbySwitch = "--lobby";

    /// <summary>Only the lobby's processor share, measured that many times over in one run of the program.</summary>
    public static IEnumerable<Figure> LobbyOnly(int times)
    {
        using var real = new RealDesktop("");
        foreach (var figure in real.Lobby(times))
            yield return figure;
    }

    private IEnumerable<Figure> Lobby(int times)
    {
        _real.Rehearse(folder => Roads.Rehearse(folder, Roads.ToTheLobby));
        _real.OpenScreen("-br");
        _real.StartPlatform();
        _real.ClientData = Path.Combine(_real.Folder, "client");
        _real.StartClient();
        foreach (var control in Roads.ToTheLobby)
            _real.Click(control);
        nint window = Window();
        for (int time = 0; time < times; time++)
            yield return Rippling($"the lobby, with badges rippling (process {_real.Client.Id})", window);
    }

    public void Dispose()
    {
        while (_floors.TryPop(out var floor))
            floor.Dispose();
        _real.Dispose();
    }

    private IEnumerable<Figure> Starting()
    {
        var (product, floor) = (new List<double>(), new List<double>());
        for (int start = 0; start < Starts; start++)
        {
            floor.Add(TimeToFirstFrame(() =>
            {
                _floors.Push(new RunningProgram("dotnet", [FloorProgram.Assembly, scenery, "1000000"], ("DISPLAY", Screen.Name)));
                return _floors.Peek();
            }));
            _real.ClientData = Path.Combine(_real.Folder, $"start-{start}");
            product.Add(TimeToFirstFrame(() =>
            {
                _real.StartClient();
                return _real.Client;
            }));
        }

        double floorMedian = floor.Order().ElementAt(Starts / 2);
        yield return new Figure($"Process start to first frame, median of {Starts}", product.Order().ElementAt(Starts / 2), "the floor", floorMedian)
        {
            Limit = Math.Round(MostStartShare * floorMedian, 1),
        };
    }

    private double TimeToFirstFrame(Func<RunningProgram> start)
    {
        var clock = Stopwatch.StartNew();
        var program = start();
        while (!SomethingShows())
        {
            if (program.HasExited || clock.Elapsed > Patience.Limit)
                throw new InvalidOperationException($"No frame came: {string.Join('\n', program.Errors)}");
            Thread.Sleep(1);
        }
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        program.Terminate();
        Patience.Until(() => !SomethingShows(), "the window to go");
        return milliseconds;
    }

    /// <summary>Whether any pixel of a row that crosses every window is lit; the screen's own background is black.</summary>
    private bool SomethingShows()
    {
        const int Row = 300;
        using var file = File.Open(Path.Combine(_real.Folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[80];
        file.ReadExactly(header);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * index));
        var (headerSize, width, colours) = (Field(0), Field(4), Field(19));
        var row = new byte[4 * width];
        file.Position = headerSize + 12 * colours + (long)Row * row.Length;
        file.ReadExactly(row);
        return row.AsSpan().IndexOfAnyExcept((byte)0) >= 0;
    }

    /// <summary>Frames put on the screen, processor time and heartbeats sent, while nobody touches the game.</summary>
    private Figure Quiet(string place, nint window, bool hidden, double mostShare)
    {
        var watched = Observe(_real.Client.Id, window, squares: false);
        string frames = hidden ? "" : $"{watched.Reports} damage reports, ";
        return new Figure($"Processor share on {place} ({frames}{watched.Segments} segments sent in {watched.Seconds:0.#} s)", watched.Share, "a core", 100, "%")
        {
            Limit = 100 * mostShare,
        };
    }

    /// <summary>
    /// The lobby's processor share beside the floor's, which draws the squares that the lobby put on its window, as
    /// often as the game's frame rate, while the game's window is unmapped.
    /// </summary>
    private Figure Rippling(string place, nint window)
    {
        var lobby = Observe(_real.Client.Id, window, squares: true);
        Send($"windowunmap --sync {window}");
        string[] arguments =
        [
            FloorProgram.Assembly, Floor.Ripples.Switch, $"{(int)Screen.Size.X}", $"{(int)Screen.Size.Y}",
            $"{(Settle + Watch).TotalSeconds + 3}", .. lobby.Squares.Select(square => square.ToString()),
        ];
        Observed floor;
        using (var ripples = new RunningProgram("dotnet", arguments, ("DISPLAY", Screen.Name), ("LP_NUM_THREADS", $"{FloorProgram.RasterThreads}")))
        {
            _floors.Push(ripples);
            floor = Observe(ripples.Id, Window("--name", "^floor$"), squares: false);
            ripples.Terminate();
            _floors.Pop();
        }
        Send($"windowmap --sync {window}");
        return new Figure(
            $"Processor share on {place} ({lobby.Reports} damage reports, {lobby.Segments} segments sent in {lobby.Seconds:0.#} s)",
            lobby.Share,
            $"the floor's {lobby.Squares.Count} rippling squares ({floor.Reports} damage reports)",
            floor.Share,
            "%")
        {
            Limit = Math.Round(MostRipplingShare * floor.Share, 2),
        };
    }

    /// <summary>After a rest, what the process takes and puts on its window in the watch; with the squares that it drew in.</summary>
    private Observed Observe(int process, nint window, bool squares)
    {
        Thread.Sleep(Settle);
        using var damage = new Damage(Screen.Name, window);
        using var drawn = squares ? new Damage(Screen.Name, window, rectangles: true) : null;
        damage.Take();
        drawn?.Take();
        var (cpu, segments, clock) = (Watched.ProcessorSeconds(process), Watched.DataSegmentsSent(process), Stopwatch.StartNew());
        var (reports, areas) = (0, new List<Damage.Rectangle>());
        for (; clock.Elapsed < Watch; Thread.Sleep(5))
        {
            reports += damage.Take();
            drawn?.Take();
            areas.AddRange(drawn?.Rectangles ?? []);
        }
        double seconds = clock.Elapsed.TotalSeconds;
        double share = (Watched.ProcessorSeconds(process) - cpu) / seconds;
        // A ripple's rectangles come back in every cycle; one drawn now and then, such as the whole window after it was
        // mapped again, is no ripple.
        int often = Math.Max(2, areas.Count / 50);
        var repeated = areas.CountBy(area => area).Where(count => count.Value >= often).Select(count => count.Key);
        return new(100 * share, reports, Watched.DataSegmentsSent(process) - segments, seconds, Damage.Merged(repeated));
    }

    /// <summary>What a process took and put on its window while it was watched.</summary>
    /// <param name="Share">Of one core, in per cent.</param>
    /// <param name="Squares">The rectangles that its drawing covered, where they were asked for.</param>
    private sealed record Observed(double Share, int Reports, long Segments, double Seconds, List<Damage.Rectangle> Squares);

    private nint Window() => Window("--class", "doudizhu");

    private nint Window(string by, string name)
    {
        nint found = 0;
        Patience.Until(
            () =>
            {
                using var search = new RunningProgram("xdotool", ["search", "--onlyvisible", by, name], ("DISPLAY", Screen.Name));
                search.AwaitExit();
                return search.Output.FirstOrDefault() is { } line && nint.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out found);
            },
            $"a window {name}");
        return found;
    }

    private void Send(string commands) => Screen.Send(commands);
}
