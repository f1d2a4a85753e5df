using System.Collections;

namespace DouDiZhu.Client;

/// <summary>Changes scenes, and runs the callbacks that wait for a scene to load.</summary>
public static class SceneMgr
{
    private const int BundlesPerFrame = 7;

    private static readonly SceneType[] GameScenes =
        [SceneType.MahjongScene, SceneType.DdzScene, SceneType.SHDDZScene, SceneType.MatchScene];

    /// <summary>The game that each card table's scene plays.</summary>
    private static readonly Dictionary<SceneType, GameIndex> TableGames = new()
    {
        [SceneType.DdzScene] = GameIndex.SanRenDDZ,
        [SceneType.SHDDZScene] = GameIndex.ShanghaiDDZ,
        [SceneType.MatchScene] = GameIndex.SiRenDDZMatch,
    };

    private static readonly Dictionary<SceneType, List<VoidDelegate?>> _sceneCallBackDic = [];
    private static SceneLoad? _gameOperation;
    private static LoadingLayer? _loadingLayer;

    static SceneMgr() => Scenes.Loaded += SceneCallback;

    private static SceneType? Active => Enum.TryParse(Scenes.ActiveName, out SceneType type) ? type : null;

    public static bool IsLobbyScene() => Active is SceneType.HallScene or SceneType.LoginScene;

    public static bool IsTableScene() => Active is SceneType.DdzScene or SceneType.SHDDZScene or SceneType.MatchScene;

    /// <summary>The game of the card table that is loaded; <see cref="GameIndex.None"/> elsewhere.</summary>
    public static GameIndex TableGame() => Active is { } type ? TableGames.GetValueOrDefault(type, GameIndex.None) : GameIndex.None;

    public static void EnterStart() => Scenes.Load(nameof(SceneType.StartScene));

    public static void EnterDebug() => Scenes.Load(nameof(SceneType.DebugScene));

    /// <param name="callback">Not used.</param>
    public static void EnterHotfix(VoidDelegate? callback = null) => Scenes.Load(nameof(SceneType.HotfixScene));

    public static void EnterLogin(VoidDelegate? callback = null)
    {
        Scenes.Load(nameof(SceneType.LoginScene));
        if (callback is null)
            return;

        AddCallBack(SceneType.LoginScene, () =>
        {
            callback();
            RemoveCallBack(SceneType.LoginScene, null);
        });
    }

    public static void EnterHall() => Scenes.LoadInBackground(nameof(SceneType.HallScene));

    /// <summary>
    /// Loads the lobby, unless a login is about to, and runs the callback once the last load of the lobby that is due
    /// has come: another would put an end to what the callback begins.
    /// </summary>
    public static void EnterHallThen(VoidDelegate callback)
    {
        VoidDelegate once = null!;
        once = () =>
        {
            if (IsHallDue())
                return;
            RemoveCallBack(SceneType.HallScene, once);
            callback();
        };
        AddCallBack(SceneType.HallScene, once);
        if (!IsHallDue())
            EnterHall();
    }

    /// <summary>
    /// Loads a game's scene behind a progress panel. Only the match scene can be left for another game.
    /// </summary>
    public static void EnterGame(GameIndex gameIndex, params object[] args)
    {
        if (Active is SceneType.MahjongScene or SceneType.DdzScene or SceneType.SHDDZScene || _loadingLayer.IsAlive())
            return;

        ShowgGameLoadingSceneLayer();
        var scene = gameIndex switch
        {
            GameIndex.ShanghaiDDZ => SceneType.SHDDZScene,
            GameIndex.SanRenDDZ => SceneType.DdzScene,
            GameIndex.SiRenDDZMatch => SceneType.MatchScene,
            _ => SceneType.MahjongScene,
        };
        if (Config.AB_USE)
            AsyncLoadScene(AssetBundle.NameFor(scene == SceneType.MahjongScene ? "mahjong" : "ddz"), scene.ToString());
        else
            BeginHeldLoad(scene.ToString());
    }

    public static void AddCallBack(SceneType type, VoidDelegate? callback)
    {
        if (!_sceneCallBackDic.TryAdd(type, [callback]))
            _sceneCallBackDic[type].Add(callback);
    }

    /// <summary>
    /// Without a callback, this empties the lists of all scenes, not only that of <paramref name="type"/>.
    /// </summary>
    public static void RemoveCallBack(SceneType type, VoidDelegate? callback)
    {
        if (!_sceneCallBackDic.TryGetValue(type, out var callbacks))
            return;

        if (callback is null)
            _sceneCallBackDic.Clear();
        else
            callbacks.RemoveAll(entry => entry == callback);
    }

    public static void SceneCallback(string sceneName)
    {
        if (!Enum.TryParse(sceneName, out SceneType type))
            return;

        bool isCardTable = type is SceneType.DdzScene or SceneType.SHDDZScene or SceneType.MatchScene;
        if (isCardTable && !_sceneCallBackDic.ContainsKey(type))
            AddGameSceneCallBacks();

        foreach (var callback in _sceneCallBackDic.GetValueOrDefault(type, []).ToArray())
            callback?.Invoke();
    }

    /// <summary>
    /// Makes every game scene wait for its room behind the connection spinner. Asking twice adds nothing.
    /// </summary>
    public static void AddGameSceneCallBacks()
    {
        foreach (var scene in GameScenes)
        {
            RemoveCallBack(scene, AwaitRoom);
            AddCallBack(scene, AwaitRoom);
        }
    }

    public static void ShowgGameLoadingSceneLayer() => ShowLoadingLayer(ResDefine.LOADING_DDZ_LAYER_PREFAB);

    public static void ShowLoadingSceneLayer() => ShowLoadingLayer(ResDefine.LOADING_LAYER_PREFAB);

    /// <summary>Opens what the bundle depends on, a few bundles a frame, and then loads the scene.</summary>
    public static void AsyncLoadScene(string assetbundle, string sceneName) =>
        AppMgr.Instance.StartRoutine(Preload(assetbundle, sceneName));

    public static void LoadGameSceneEvent()
    {
        if (_gameOperation is null)
            return;

        int percent = _gameOperation.Progress >= SceneLoad.Ready ? 100 : (int)(_gameOperation.Progress * 100);
        ShowProgress(percent / 100f, $"加载场景{percent}%");
        if (percent < 100)
            return;

        _gameOperation.AllowActivation = true;
        _gameOperation = null;
        _loadingLayer = null;
        AppMgr.ON_APP_UPDATE -= LoadGameSceneEvent;
    }

    /// <summary>Shows the connection spinner, whose time-out leads back to the lobby.</summary>
    public static void AwaitRoom() => NetMgr.ShowConnectLoading(true, () =>
    {
        Tip.Show("检测到您的网络波动，稍后请重新登录房间 ", 2);
        Timer.DelayCallBack(2, _ => EnterHall());
    });

    private static bool IsHallDue() => PortalReceive.IsGoingToHall || Scenes.IsLoading(nameof(SceneType.HallScene));

    private static IEnumerator Preload(string assetbundle, string sceneName)
    {
        string[] dependencies = AssetsManifestMgr.GetAllDepends(assetbundle);
        for (int i = 0; i < dependencies.Length; i++)
        {
            float share = (float)i / dependencies.Length;
            ShowProgress(share, $"加载资源{(int)(share * 100)}%");
            AssetsBundleMgr.LoadBundle(dependencies[i]);
            if (i > 0 && i % BundlesPerFrame == 0)
                yield return null;
        }

        BeginHeldLoad(sceneName);
    }

    private static void BeginHeldLoad(string sceneName)
    {
        _gameOperation = Scenes.LoadInBackground(sceneName);
        _gameOperation.AllowActivation = false;
        AppMgr.ON_APP_UPDATE += LoadGameSceneEvent;
    }

    private static void ShowLoadingLayer(string path)
    {
        _loadingLayer = UIMgr.Open<LoadingLayer>(path);
        ShowProgress(0, "加载场景0%");
    }

    private static void ShowProgress(float share, string text)
    {
        _loadingLayer?.loadingBar.Value = share;
        _loadingLayer?.loadingText.Text = text;
    }
}
