namespace DouDiZhu.Client;

/// <summary>The application root: it outlives every scene, runs the frame hooks and hosts long routines.</summary>
public sealed class AppMgr : Component
{
    private const string QualityKey = "Quality";

    /// <summary>A subscriber that throws keeps the later ones from running in that frame.</summary>
    public static VoidDelegate? ON_APP_UPDATE;
    public static VoidDelegate? ON_APP_FIXEDUPDATE;
    public static VoidDelegate? ON_APP_ONGUI;

    /// <summary>For subscribers of <see cref="ON_APP_UPDATE"/>: how many seconds each has nothing to do.</summary>
    private static readonly Dictionary<Delegate, Func<double>> _restsFor = [];

    /// <summary>The qualities by their level in the settings panel.</summary>
    public static readonly QualityType[] QUALITY_MAP = [QualityType.Low, QualityType.Mid, QualityType.High];
    public static QualityType qualityType;

    public static AppMgr Instance
    {
        get => field ??= SceneObject.FindFirst<AppMgr>()!;
        set;
    }

    /// <summary>Whether the start-up sequence has run to its end.</summary>
    public static bool IsLaunched { get; private set; }

    public static void AppLaunch()
    {
        CtrMgr.TrySetReviewState();
        ResourceIO.Init();
        QualityInit();
        DevMgr.Init();
        Timer.Init();
        Tip.Init();
        App.Settings.SaveFailed += LocalCache.TellUnsaved;
        Template.Unreadable += template => DamagedFiles.FoundBundle(template.Bundle);
        IsLaunched = true;
    }

    public static void InitCrashReport() => SDKMgr.Init();

    public static void QualityInit()
    {
        qualityType = (QualityType)LocalCache.GetInt(QualityKey, (int)QualityType.Mid);
        DisposeQualitySetting();
    }

    public static void SetQuality(int level)
    {
        qualityType = level >= 0 && level < QUALITY_MAP.Length ? QUALITY_MAP[level] : QualityType.Mid;
        LocalCache.SetInt(QualityKey, (int)qualityType);
        DisposeQualitySetting();
    }

    public static int GetQualityLevel() => Math.Max(0, Array.IndexOf(QUALITY_MAP, qualityType));

    public static void DisposeQualitySetting()
    {
        App.TargetFrameRate = qualityType switch
        {
            QualityType.Low => 30,
            QualityType.Mid or QualityType.High => 60,
            _ => App.TargetFrameRate,
        };
        App.QualityLevel = (int)qualityType;
    }

    protected override void OnCreated()
    {
        Owner.OutlivesScenes = true;
        AppLaunch();
    }

    /// <summary>
    /// Tells how many seconds of frame time a subscriber of <see cref="ON_APP_UPDATE"/> has nothing to do, so that a
    /// still screen can sleep. While any subscriber hasn't told, every frame runs.
    /// </summary>
    /// <remarks>A subscriber that leaves passes null.</remarks>
    public static void RestsFor(VoidDelegate update, Func<double>? seconds)
    {
        if (seconds is null)
            _restsFor.Remove(update);
        else
            _restsFor[update] = seconds;
    }

    protected override double SecondsUntilDue()
    {
        if (ON_APP_FIXEDUPDATE is not null || ON_APP_ONGUI is not null)
            return 0;
        double due = double.PositiveInfinity;
        foreach (var update in Delegate.EnumerateInvocationList(ON_APP_UPDATE))
        {
            if (!_restsFor.TryGetValue(update, out var rest))
                return 0;
            due = Math.Min(due, rest());
        }
        return due;
    }

    protected override void OnUpdate() => ON_APP_UPDATE?.Invoke();

    protected override void OnFixedUpdate() => ON_APP_FIXEDUPDATE?.Invoke();

    protected override void OnGui() => ON_APP_ONGUI?.Invoke();

    protected override void OnDestroyed() => NetMgr.Close(NetType.All);
}

/// <summary>Each value is the engine's quality level, and is what the settings store.</summary>
public enum QualityType
{
    Low = 1,
    Mid = 8,
    High = 5,
}
