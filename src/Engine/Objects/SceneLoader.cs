namespace DouDiZhu.Engine;

/// <summary>
/// Swaps scenes. A scene is a template in the package whose root's children become the top-level objects; what it
/// refers to comes from the package too, whatever an update has replaced.
/// </summary>
internal sealed class SceneLoader(GameLoop loop)
{
    private const string Folder = "Scenes/";
    private const float ProgressPerFrame = 0.3f;

    private readonly AssetRegistry _package = new(Path.Combine(loop.Host.PackageFolder, AssetBundle.PlatformFolder));
    private readonly List<SceneLoad> _loads = [];
    private string[]? _buildList;

    public event Action<string>? Loaded;

    public string ActiveName { get; private set; } = "";

    public int ActiveIndex { get; private set; }

    private string[] BuildList => _buildList ??=
        _package.Find<TextAsset>(Folder + "BuildList")?.Text.Split('\n', StringSplitOptions.TrimEntries) ?? [""];

    /// <summary>Whether a load moves on with each frame.</summary>
    public bool IsLoading => _loads.Count > 0;

    public bool Has(string name) => BuildList.Contains(name);

    public bool IsLoadingScene(string name) => _loads.Exists(load => load.Name == name);

    public void LoadFirst() => Activate(BuildList[0]);

    public SceneLoad Begin(string name, float progress)
    {
        var load = new SceneLoad(name, progress);
        _loads.Add(load);
        return load;
    }

    /// <summary>Moves every load on, and activates at most one: the oldest that may.</summary>
    public void Advance()
    {
        SceneLoad? due = null;
        foreach (var load in _loads)
        {
            if (load is { Progress: >= SceneLoad.Ready, AllowActivation: true })
                due ??= load;
            load.Progress = Math.Min(SceneLoad.Ready, load.Progress + ProgressPerFrame);
        }
        if (due is null)
            return;
        _loads.Remove(due);
        due.Progress = 1;
        Guard.Run(due.Name, Activate);
    }

    private void Activate(string name)
    {
        if (_package.Find<Template>(Folder + name) is not { } scene)
            return;
        foreach (var leaving in loop.Root.Children.Where(top => !top.OutlivesScenes))
            leaving.Destroy();
        loop.Lifecycle.RunDestructions();

        (ActiveName, ActiveIndex) = (name, Array.IndexOf(BuildList, name));
        loop.Root.Adopt(scene.Build());
        foreach (var receiver in Delegate.EnumerateInvocationList(Loaded))
            Guard.Run(name, receiver);
    }
}
