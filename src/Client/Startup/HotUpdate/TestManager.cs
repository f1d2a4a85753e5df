using System.Collections;

namespace DouDiZhu.Client;

/// <summary>Drives the hot-update scene: runs the update, shows its progress and goes on to the login scene.</summary>
public sealed class TestManager : Component
{
    public UpdateAssets? updateAssets;
    public Label progressText = null!;
    public Slider progressBar = null!;
    public Label tip = null!;

    /// <summary>Written by the asset framework while it loads a scene's bundle.</summary>
    public bool IsBundleSuccess;

    private int jindu;
    private float showjindu;
    private bool _isFinished;
    private SceneLoad? _asyncOperation;

    public static TestManager? Instance { get; private set; }

    /// <summary>One fixed step of the shown percentage: it reaches a steady target in four seconds.</summary>
    public static float NumberChange(float initNum, float showNum, float targetNum)
    {
        var increment = (targetNum - initNum) * Clock.FixedStep;
        return Math.Min(showNum + (targetNum == 1 ? increment / 0.4f : increment * 0.25f), targetNum);
    }

    /// <summary>For scripts: loads a scene's bundle, runs the action, and then enters the scene.</summary>
    public IEnumerator LoadSceneCoroutine(string sceneName, Action? action)
    {
        EngineLog.Info("开始加载场景.............");
        yield return VuskAssetManager.Instance.LoadLevelAsync(sceneName + AssetBundle.Suffix, sceneName);
        if (!IsBundleSuccess)
        {
            EngineLog.Error("场景加载出现了问题!");
            yield break;
        }

        action?.Invoke();
        LoadScene(sceneName);
    }

    public void LoadScene(string sceneName) => StartRoutine(LoadAsync(sceneName));

    /// <summary>Loads a scene in the background and holds it back for at least fifty frames.</summary>
    public IEnumerator LoadAsync(string sceneName)
    {
        if (!Scenes.Has(sceneName))
        {
            EngineLog.Error("没有找到场景: " + sceneName);
            yield break;
        }

        _asyncOperation = Scenes.LoadInBackground(sceneName);
        _asyncOperation.AllowActivation = false;
        for (var counter = 0f; counter < 1;)
        {
            counter = Math.Min(counter + 0.02f, _asyncOperation.Progress < SceneLoad.Ready ? _asyncOperation.Progress : 1);
            yield return null;
        }

        _asyncOperation.AllowActivation = true;
        yield return Wait.Seconds(1);
    }

    protected override void OnCreated()
    {
        if (!Instance.IsAlive())
            Instance = this;
    }

    protected override void OnStart()
    {
        // The login screen that follows starts the scripts; their interpreter is made meanwhile, and what its first
        // frame would compile is compiled aside.
        LuaManager.PrepareAside();
        Task.Run(CompileAhead);
        StartRoutine(InitUpdate(LoadScene));
    }

    protected override void OnFixedUpdate()
    {
        if (updateAssets is null || _isFinished)
            return;

        jindu = (int)(updateAssets.HotfixProgress * 100);
        ShowPercent(showjindu);
        showjindu = NumberChange(0, showjindu, jindu);
    }

    /// <summary>
    /// Beside the engine's, the stubs that raise the events of the client's own delegates with several handlers, and the
    /// comparers of its tables' keys (<see cref="KeyComparers"/>).
    /// </summary>
    private static void CompileAhead()
    {
        CompiledAhead.Prepare();
        EventHandle none = static _ => { };
        (none + none)([]);
        TimerCallback nothing = static _ => { };
        (nothing + nothing)([]);
        KeyComparers.CompileAhead();
    }

    private IEnumerator InitUpdate(Action onFinished)
    {
        jindu = 0;
        ShowPercent(0);
        tip.Text = GameCommon.SetTip();
        if (updateAssets != null)
        {
            bool again;
            do
            {
                updateAssets.isFirst = updateAssets.IsFirstMethod() ? 1 : 0;

                // A routine of its own: whatever ends it, this one goes on to the login scene, unless a full disk
                // has the player try it again.
                yield return StartRoutine(updateAssets.OnStart());
                again = false;
                if (updateAssets.IsDiskFull)
                    yield return DiskNotice.Ask(updateAssets, answer => again = answer);
            }
            while (again);

            // The player has quit, rather than start a game whose files are missing.
            if (updateAssets is { IsDiskFull: true, IsMirrorWhole: false })
                yield break;
            if (updateAssets.UnwritableFolder is { } folder)
                yield return DamagedFiles.TellUnrepaired(folder);
        }

        onFinished();
    }

    private void LoadScene()
    {
        _isFinished = true;
        ShowPercent(100);
        updateAssets?.JinDu = 1;

        // What has been drawn so far came from the package, and would hide the mirror's newer bundles.
        AssetsBundleMgr.bundlesDic.Clear();
        SceneMgr.EnterLogin();
    }

    private void ShowPercent(float percent)
    {
        progressText.Text = $"{(int)percent}%";
        progressBar.Value = percent / 100;
    }
}
