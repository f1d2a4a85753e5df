namespace DouDiZhu.Client;

/// <summary>The on-screen log console, which six fingers show and hide. It keeps every line until it is cleared.</summary>
public sealed class GUIConsole : IDisposable
{
    private const int Fingers = 6;
    private const int WindowId = 100;
    private const int margin = 3;
    private const int c_perPageShowDebug = 50;

    /// <summary>Runs every frame.</summary>
    public static OnUpdateCallback? onUpdateCallback;

    /// <summary>One of these runs in every GUI pass: the first while the console shows, the second while it doesn't.</summary>
    public static OnGUICallback? onGUICallback, onGUICloseCallback;
    public static FPSCounter? fpsCounter;

    /// <summary>Every thread logs, so the list is its own lock.</summary>
    private static readonly List<ConsoleMessage> entries = [];
    private static bool showGUI;
    private static bool mTouching;
    private static Vector2 scrollPos;
    private static int s_page;

    public delegate void OnUpdateCallback();

    public delegate void OnGUICallback();

    /// <summary>It leaves the left fifth of the screen to the readouts.</summary>
    private static Rect windowRect => new(
        new Vector2(0.2f * Display.PixelSize.X + margin, margin),
        Display.PixelSize * new Vector2(0.8f, 1) - new Vector2(2 * margin));

    /// <summary>Call it once in a run.</summary>
    public static void Init()
    {
        fpsCounter = new FPSCounter();
        fpsCounter.Init();
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.ON_APP_ONGUI += OnGUI;
        EngineLog.Received += HandleLog;
    }

    public static void HandleLog(string message, string stackTrace, LogType type)
    {
        lock (entries)
            entries.Add(new ConsoleMessage(message, stackTrace, type));
    }

    public static void ConsoleWindow(int windowID)
    {
        var (page, count) = CopyPage();
        using (Gui.Scroll(ref scrollPos))
        {
            foreach (var entry in page)
                Gui.Label(entry.Text, entry.Color);
        }

        var pager = new Pager(count, c_perPageShowDebug);
        using (Gui.Row())
        {
            pager.ShowPlace(s_page);
            pager.OfferNeighbours(ref s_page);
        }

        using (Gui.Row())
            pager.OfferEnds(ref s_page);

        if (Gui.Button("Clear"))
        {
            lock (entries)
                entries.Clear();
        }
    }

    /// <summary>Stops the collecting; the console itself stays.</summary>
    public void Dispose() => EngineLog.Received -= HandleLog;

    private static void Update()
    {
        if (!mTouching && Touches.Count >= Fingers)
            (mTouching, showGUI) = (true, !showGUI);
        else if (Touches.Count == 0)
            mTouching = false;
        onUpdateCallback?.Invoke();
    }

    private static void OnGUI()
    {
        if (!showGUI)
        {
            onGUICloseCallback?.Invoke();
            return;
        }

        GUIUtil.SetGUIStyle();
        onGUICallback?.Invoke();
        Gui.Window(WindowId, windowRect, "Console", ConsoleWindow);
    }

    private static (ConsoleMessage[] Page, int Count) CopyPage()
    {
        lock (entries)
            return ([.. entries.Skip(s_page * c_perPageShowDebug).Take(c_perPageShowDebug)], entries.Count);
    }

    private readonly record struct ConsoleMessage(string message, string stackTrace, LogType type)
    {
        public string Text => type == LogType.Exception ? $"{message} || {stackTrace}" : message;

        public Color Color => type switch
        {
            LogType.Error or LogType.Exception => Color.Red,
            LogType.Warning => new Color(1, 1, 0),
            _ => Color.White,
        };
    }
}
