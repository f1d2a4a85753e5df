using System.Collections;

namespace DouDiZhu.Client;

/// <summary>
/// A second bundle loader, which reads from the update mirror in the background and evicts the least used bundle.
/// The client's own resources all come through <see cref="ResourceIO"/>.
/// </summary>
public sealed class VuskAssetManager : Component
{
    private static VuskAssetManager? _instance;

    public static VuskAssetManager Instance =>
        _instance.IsAlive() ? _instance : _instance = new SceneObject("LoadAssetManager").Add<VuskAssetManager>();

    /// <summary>The bundle whose load was started last.</summary>
    public VuskAssetBundle? NewAssetBundle { get; private set; }

    public void Init() => StartRoutine(LoadManifestBundle());

    public IEnumerator LoadManifestBundle() =>
        LoadLevelAsync(PathConfig.GetManifestFileName(), BundleManifest.AssetName);

    /// <param name="assetName">Not used: a bundle is loaded whole.</param>
    public IEnumerator LoadLevelAsync(string bundleName, string assetName)
    {
        if (VuskAssetCache.GetBundleCache(bundleName) is { } cached)
            cached.RetainCall();
        else
            yield return LoadAssetBundleProgress(LoadAssetBundleAtInternal(bundleName));
    }

    public VuskAssetBundle LoadAssetBundleAtInternal(string name)
    {
        if (VuskAssetCache.GetBundleCache(name) is { } cached)
            return cached;

        MustBundleHandle();
        var load = AssetBundle.OpenInBackground($"{PathConfig.localUrl}/{PathConfig.GetManifestFileName()}/{name}");
        return NewAssetBundle = VuskAssetCache.SetWWWCache(name, load);
    }

    /// <summary>Makes room for one more bundle.</summary>
    public void MustBundleHandle()
    {
        if (VuskAssetCache.AssetBundleCache.Count >= PathConfig.MAXBUNDLECOUNT)
            VuskAssetCache.AssetBundleCache.Values.MinBy(bundle => bundle.RetainCount())?.Release();
    }

    /// <summary>Starts one dependency a frame. Without a loaded manifest it loads and records nothing.</summary>
    public IEnumerator LoadDependencies(string name)
    {
        if (GetAsset<BundleManifest>(PathConfig.GetManifestFileName(), BundleManifest.AssetName) is not { } manifest)
            yield break;

        string[] dependencies = manifest.DependenciesOf(name);
        if (dependencies is [])
            yield return null;

        VuskAssetCache.SetDependCache(name, dependencies);
        foreach (string dependency in dependencies)
        {
            LoadAssetBundleAtInternal(dependency);
            yield return null;
        }
    }

    /// <summary>Waits for the bundle, and tells the hot-update driver whether it has opened.</summary>
    public IEnumerator LoadAssetBundleProgress(VuskAssetBundle? bundle)
    {
        TestManager.Instance?.IsBundleSuccess = bundle != null;
        while (bundle is { IsDone: false })
        {
            // A routine that yields the frame's end again is resumed at the end of the next frame.
            yield return Wait.EndOfFrame;
        }

        TestManager.Instance?.IsBundleSuccess = bundle?.AssetBundle != null;
    }

    public T? GetAsset<T>(string bundleName, string assetName) where T : Asset
    {
        if (VuskAssetCache.GetBundleCache(bundleName)?.AssetBundle is { } bundle)
            return bundle.Load<T>(assetName);

        Log.Info($"资源: {bundleName} 未加载或正在加载!");
        return null;
    }

    protected override void OnUpdate() => VuskAssetCache.Update();
}
