using System.Collections.Concurrent;
using System.Globalization;
using System.Threading;
using DouDiZhu.Desktop;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>The client under a journey's hands, and the local platform that it talks to, both on one clock.</summary>
public sealed partial class Game : Player
{
    private static readonly DateTimeOffset FirstLaunch = new(2026, 3, 10, 14, 10, 0, TimeSpan.FromHours(8));
    private static readonly TimeSpan LongestFlight = TimeSpan.FromMinutes(1);

    // The client writes these at error level when all is well.
    private static readonly string[] RoutineErrors = ["点击抢红包", "抢到红包消息", "红包动画结束"];

    private readonly ConcurrentQueue<Exception> _serverFailures = [];
    private readonly Lazy<PlatformServer> _server;
    private readonly string _clockFile;

    /// <param name="folder">Holds all that outlives a launch: the client's data, the platform's store and the time.</param>
    public Game(string folder)
    {
        DataFolder = Directory.CreateDirectory(Path.Combine(folder, "client")).FullName;
        _clockFile = Path.Combine(folder, "clock");
        Time = new ManualClock(File.Exists(_clockFile)
            ? DateTimeOffset.Parse(File.ReadAllText(_clockFile), CultureInfo.InvariantCulture)
            : FirstLaunch);
        _server = new(() => StartServer(Path.Combine(folder, "platform")));
        Array.ForEach(RoutineErrors, Log.Expect);
        SocketClient.SendInterval = TimeSpan.Zero;
    }

    public ManualClock Time { get; }

    /// <summary>The client's writable folder.</summary>
    public string DataFolder { get; }

    /// <summary>Decides the chance at both ends. Set it before anything else.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Starts on first use. Red envelopes come only when the journey asks for them.</summary>
    public PlatformServer Server => _server.Value;

    /// <summary>What the platform has written to its console.</summary>
    public ConcurrentQueue<string> ServerLines { get; } = [];

    /// <summary>What <see cref="Launch"/> hands the client: the platform's own, unless the journey changes it.</summary>
    public Deployment Deployment
    {
        get => field ??= Server.Deployment;
        set;
    }

    // HTTP comes first, because a command that is still running can push a frame.
    private bool NothingIsInFlight =>
        WebRequest.InFlight == Server.Faults.StalledRequests
        && MD5Checker.InFlight == 0
        && !PortalSocket.Instance.IsConnecting
        && Server.IsLevelWith(Traffic.Open);

    /// <summary>Starts the client in its first scene, as the desktop does.</summary>
    public void Launch()
    {
        Host = new WindowlessHost(Time, DataFolder, Artifacts.Package, Seed);
        Loop = ClientApp.Launch(Host, Deployment, new DesktopPhone(DataFolder, Deployment));
    }

    /// <summary>Jumps the clock. The platform lives through the time; for the client it is one long frame.</summary>
    public void Skip(TimeSpan time)
    {
        Advance(time);
        Step();
    }

    /// <summary>Waits, with the clock held, until each end has taken all that the other has sent.</summary>
    public void Settle()
    {
        if (Loop is not null && !SpinWait.SpinUntil(() => NothingIsInFlight, LongestFlight))
            throw new TimeoutException($"Still in flight: {WebRequest.InFlight} requests, {Traffic.Open.Count} connections.");
        if (_serverFailures.TryDequeue(out var failure))
            throw new InvalidOperationException("The platform failed.", failure);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_server.IsValueCreated)
            Server.Dispose();
        KeepTime();
    }

    protected override void Advance(TimeSpan frame)
    {
        Settle();
        Time.Advance(frame);
        Settle();
    }

    private void KeepTime() => File.WriteAllText(_clockFile, Time.GetLocalNow().ToString("O", CultureInfo.InvariantCulture));

    private PlatformServer StartServer(string folder)
    {
        var server = new PlatformServer(new PlatformOptions
        {
            DataFolder = folder,
            ContentFolder = Artifacts.Content,
            Time = Time,
            Seed = Seed,
            Log = ServerLines.Enqueue,
            Failed = _serverFailures.Enqueue,
        });
        server.Rooms.Envelopes.HandsBetween = 0;
        server.Faults.Requested += NoteSecrets;
        return server;
    }
}
