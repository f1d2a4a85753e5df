namespace DouDiZhu.Client;

/// <summary>The manifest of bundles and their dependencies. It is read once, at start-up.</summary>
public static class AssetsManifestMgr
{
    /// <summary>The bundles that some other bundle depends on.</summary>
    private static readonly HashSet<string> s_relationData = [];
    private static BundleManifest? s_manifest;
    private static bool _isInit;

    public static void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        if (Config.AB_USE)
            LoadAssetsManifest();
    }

    /// <exception cref="InvalidDataException">The manifest is missing or damaged.</exception>
    public static void LoadAssetsManifest()
    {
        string path = FileTool.GetLocalAssetsManifestPath();
        var bundle = AssetBundle.Open(path);
        s_manifest = bundle?.Load<BundleManifest>("AssetBundleManifest")
            ?? throw new InvalidDataException($"The bundle manifest '{path}' can't be read.");
        bundle.Close(unloadAssets: false);
        InitRelationData();
    }

    public static void InitRelationData()
    {
        s_relationData.Clear();
        s_relationData.UnionWith(s_manifest?.Bundles.SelectMany(s_manifest.DependenciesOf) ?? []);
    }

    public static bool GetIsDepend(string bundleName) => s_relationData.Contains(bundleName);

    /// <summary>Everything that the bundle needs, directly or not.</summary>
    public static string[] GetAllDepends(string bundleName) => GetManifest()?.DependenciesOf(bundleName) ?? [];

    public static BundleManifest? GetManifest()
    {
        Init();
        return s_manifest;
    }

    public static string GetABPlatformFolder() => AssetBundle.PlatformFolder;
}
