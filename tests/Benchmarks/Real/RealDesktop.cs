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
    private const double MostStartShare = 1.2, MostStillShare = 0.005, MostRipplingShare = 0.1, MostMemoryShare = 1.5;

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

        _real.ClientData = Path.Combine(_real.Folder, "client");
        _real.StartClient();
        foreach (var control in Roads.ToTheLobby)
            _real.Click(control);
        nint window = Window();
        // The lobby's badges ripple for as long as they show, so it is never still: only the ripples are drawn.
        yield return Quiet("the lobby, with badges rippling", window, hidden: false, MostRipplingShare);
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
            yield return Quiet($"the lobby, with badges rippling (process {_real.Client.Id})", window, hidden: false, MostRipplingShare);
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
        Thread.Sleep(Settle);
        int process = _real.Client.Id;
        using var damage = new Damage(Screen.Name, window);
        damage.Take();
        var (cpu, segments, clock) = (Watched.ProcessorSeconds(process), Watched.DataSegmentsSent(process), Stopwatch.StartNew());
        int reports = 0;
        for (; clock.Elapsed < Watch; Thread.Sleep(5))
            reports += damage.Take();
        double seconds = clock.Elapsed.TotalSeconds;
        double share = (Watched.ProcessorSeconds(process) - cpu) / seconds;
        long heartbeats = Watched.DataSegmentsSent(process) - segments;
        string frames = hidden ? "" : $"{reports} damage reports, ";
        return new Figure($"Processor share on {place} ({frames}{heartbeats} segments sent in {seconds:0.#} s)", 100 * share, "a core", 100, "%")
        {
            Limit = 100 * mostShare,
        };
    }

    private nint Window()
    {
        using var search = new RunningProgram("xdotool", ["search", "--onlyvisible", "--class", "doudizhu"], ("DISPLAY", Screen.Name));
        search.AwaitExit();
        return nint.Parse(search.Output.First(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Send(string commands) => Screen.Send(commands);
}
