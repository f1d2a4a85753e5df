using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace DouDiZhu.Journeys;

/// <summary>The two programs, started as <c>play.sh</c> starts them, on an empty data folder and a screen of their own.</summary>
internal sealed class RealGame : IDisposable
{
    private const string OwnMark = "XDG_RUNTIME_DIR";

    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(10);

    private readonly Stack<IDisposable> _running = [];
    private Dictionary<string, Landmark> _landmarks = [];

    public RealGame() => ClientData = Path.Combine(Folder, "client");

    public string Folder { get; } = Directory.CreateTempSubdirectory("doudizhu-").FullName;

    public string DeploymentFile => Path.Combine(Folder, "platform", "deployment.json");

    /// <summary>The client's data folder, for the next start.</summary>
    public string ClientData { get; set; }

    public VirtualScreen Screen { get; private set; } = null!;

    public RunningProgram Platform { get; private set; } = null!;

    public RunningProgram Client { get; private set; } = null!;

    public string ClientLog
    {
        get
        {
            string file = Path.Combine(ClientData, EngineLog.FileName);
            using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Learns the landmarks from a journey, which gets <see cref="Folder"/> for its <see cref="Rehearsal"/>.</summary>
    public void Rehearse(Func<string, Action<Game>> journey)
    {
        Journey.Run(journey(Folder));
        _landmarks = Rehearsal.Read(Folder).ToDictionary(landmark => landmark.Name);
    }

    public void OpenScreen(params string[] options) => OpenScreen(Display.DesignSize, options);

    public void OpenScreen(Vector2 size, params string[] options) => Screen = Keep(new VirtualScreen(Folder, size, options));

    /// <summary>
    /// The window opens at the size of the design; without a window manager, this is how it is stretched. A window that
    /// is still being shown can take its own size back, so it is stretched again, by way of another size, until the game
    /// draws into the far corner of the screen, which stays black while the window is smaller.
    /// </summary>
    public void FillScreen()
    {
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        Patience.Until(
            () =>
            {
                Screen.Send($"search --sync --onlyvisible --class doudizhu windowmove 0 0 "
                    + $"windowsize {width - 1} {height - 1} windowsize {width} {height}");
                return Patience.Within(TimeSpan.FromSeconds(3), () =>
                {
                    using var picture = Screen.Capture();
                    return picture.GetPixel(width - 1, height - 1) != SKColors.Black;
                });
            },
            "the window to fill the screen");
    }

    public void StartPlatform(params string[] options)
    {
        // As in play.sh: a file that a killed platform left behind would be taken for the new one's.
        if (File.Exists(DeploymentFile))
            File.Delete(DeploymentFile);
        Platform = Keep(RunningProgram.OfProject(
            "LocalPlatform", ["--data", Path.Combine(Folder, "platform"), "--port", "0", .. options], (OwnMark, Folder)));
        Patience.Until(() => File.Exists(DeploymentFile) || Platform.HasExited, "the platform");
        Assert.Empty(Platform.Errors);
    }

    /// <summary>It is kept from the speakers and from the desktop of whoever runs the tests.</summary>
    public void StartClient(params (string, string?)[] environment) => Client = Keep(RunningProgram.OfProject(
        "Desktop",
        ["--deployment", DeploymentFile, "--data", ClientData],
        [
            ("DISPLAY", Screen?.Name), ("WAYLAND_DISPLAY", null), (OwnMark, Folder), ("XMODIFIERS", null),
            ("DBUS_SESSION_BUS_ADDRESS", "disabled:"), ("SDL_AUDIO_DRIVER", "dummy"), ("LC_ALL", "C.UTF-8"), .. environment,
        ]));

    /// <summary>Without a window manager, nobody else hands the window the keyboard.</summary>
    public void Focus() => Screen.Send("search --onlyvisible --class doudizhu windowfocus --sync");

    public string? FirstInSight(params string[] landmarks)
    {
        using var picture = Screen.Capture();
        return Array.Find(landmarks, name => _landmarks[name].IsOn(picture));
    }

    public bool Sees(string landmark) => FirstInSight(landmark) is not null;

    /// <summary>Waits until one of the landmarks shows, and gives the first that does.</summary>
    public string See(params string[] landmarks)
    {
        string? seen = null;
        if (!Patience.Within(Patience.Limit, () => (seen = FirstInSight(landmarks)) is not null || Client.HasExited) || seen is null)
        {
            string picture = $"failed-window-{Path.GetFileName(Folder)}";
            SavePicture(picture);
            Assert.Fail($"No {string.Join(" or ", landmarks)} in {picture}.png. {string.Join('\n', Client.Errors)}\n"
                + $"The log ends: {string.Join('\n', ClientLog.Split('\n').TakeLast(12))}");
        }
        return seen;
    }

    /// <summary>Uses a mouse button there, and takes the pointer away, since a control lights up under it.</summary>
    public void Press(string landmark, string button = "1")
    {
        var (x, y) = _landmarks[landmark].Centre;
        Screen.Send($"mousemove {x} {y} click {button} mousemove 1 {Screen.Size.Y / 2}");
    }

    /// <summary>Waits for a control, and clicks it until it has gone or changed.</summary>
    public void Click(string control)
    {
        See(control);
        Patience.Until(
            () =>
            {
                Press(control);
                return Patience.Within(ClickAgainAfter, () => !Sees(control));
            },
            $"'{control}' to take a click");
    }

    /// <summary>Acts, and waits until any pixel in the landmark's place is another.</summary>
    public void UntilChanged(string landmark, Action act)
    {
        uint[] before = Look();
        act();
        Patience.Until(() => !Look().SequenceEqual(before), $"a change in '{landmark}'");

        uint[] Look()
        {
            using var picture = Screen.Capture();
            return Landmark.Cut(landmark, picture, _landmarks[landmark].Patch).Colors;
        }
    }

    /// <summary>Whatever the two programs have started and still runs; it has inherited their environment.</summary>
    public IEnumerable<string> ProcessesLeft() => Directory.EnumerateDirectories("/proc").Where(process =>
    {
        try
        {
            return File.ReadAllText($"{process}/environ").Contains($"{OwnMark}={Folder}", StringComparison.Ordinal);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });

    public long CountInStore(string rows)
    {
        using var store = new SqliteConnection($"Data Source={Folder}/platform/platform.db;Mode=ReadOnly;Pooling=False");
        store.Open();
        using var query = new SqliteCommand($"SELECT COUNT(*) FROM {rows}", store);
        return (long)query.ExecuteScalar()!;
    }

    public void SavePicture(string name)
    {
        using var picture = Screen.Capture();
        Artifacts.SaveScreen(name, picture);
    }

    public void Dispose()
    {
        while (_running.TryPop(out var started))
            started.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private T Keep<T>(T started) where T : IDisposable
    {
        _running.Push(started);
        return started;
    }
}
