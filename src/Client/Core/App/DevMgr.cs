namespace DouDiZhu.Client;

/// <summary>Keeps the latest log lines, and switches the developer console on a five-finger touch.</summary>
public static class DevMgr
{
    public const int LOG_LIST_MAX = 100;

    private const int Fingers = 5;
    private const float ReleaseHoldSeconds = 3;

    /// <summary>Oldest first. Every thread logs, so read it through <see cref="CopyLog"/>.</summary>
    private static readonly List<LogInfo> logList = [];
    private static bool _touching;
    private static float _devTouchTime;
    private static SceneObject? _console;

    public static void Init()
    {
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.RestsFor(Update, static () => Touches.Count > 0 ? 0 : double.PositiveInfinity);
        EngineLog.Received += LogCallBack;
    }

    /// <summary>The kept lines, oldest first.</summary>
    public static LogInfo[] CopyLog()
    {
        lock (logList)
            return [.. logList];
    }

    public static void LogCallBack(string log, string track, LogType type)
    {
        if (type is LogType.Warning or LogType.Log && !Config.DEBUG)
            return;

        lock (logList)
        {
            logList.Add(new LogInfo { now = Clock.Now, logType = type, track = track, content = log });
            if (logList.Count > LOG_LIST_MAX)
                logList.RemoveAt(0);
        }
    }

    public static void Update()
    {
        int touches = Touches.Count;
        if (touches == 0)
        {
            _touching = false;
            _devTouchTime = 0;
        }
        else if (touches >= Fingers && !_touching)
        {
            // A debug build switches once for each touch; a release build keeps counting the time held.
            _touching = Config.DEBUG;
            if (Config.CONSOLE_USE)
                OnSwitchDevConsole();
        }
    }

    public static void OnSwitchDevConsole()
    {
        Log.Debug("[OnSwitchDevConsole]");
        if (!Config.DEBUG && (_devTouchTime += Clock.DeltaTime) < ReleaseHoldSeconds)
            return;

        if (_console.IsAlive())
        {
            _console.Destroy();
            _console = null;
        }
        else
        {
            _console = UIMgr.Open(ResDefine.DEVELOP_CONSOLE_PREFAB);
        }

        _devTouchTime = 0;
    }
}
