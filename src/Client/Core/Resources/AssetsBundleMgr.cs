/*
 * Opens bundles on demand and counts their users, so that a shared one stays until its last user
 * lets go. Load looks in bundlesDic and calls LoadBundle on a miss, which retains the dependencies
 * before it records the bundle itself. BundleData reads all assets as it is created, so later
 * loads come from memory. UnLoadBundle walks the same dependencies and lowers their counts.
 * AssetsManifestMgr.Init has to run before the first load, because GetIsDepend doesn't start it.
 */
namespace DouDiZhu.Client;

/// <summary>The bundles that have been opened. A file that was missing is remembered and not tried again.</summary>
public static class AssetsBundleMgr
{
    private const float SecondsUntilFileRelease = 1;

    public static readonly Dictionary<string, BundleData> bundlesDic = [];

    public static T? Load<T>(string bundleName, string assetName) where T : Asset => Find(bundleName).Load<T>(assetName);

    public static T? Load<T>(string bundleName) where T : Asset => Find(bundleName).Load<T>();

    public static string GetBundlePath(string bundleName) => FileTool.GetLocalABRoot() + bundleName;

    public static bool LoadAllBundles(string[] bundleNames)
    {
        foreach (string name in bundleNames)
            LoadBundle(name);
        return true;
    }

    public static BundleData LoadBundle(string bundleName)
    {
        if (AssetsManifestMgr.GetIsDepend(bundleName))
            return LoadRelyBundle(bundleName);

        VisitDependencies(bundleName, Retain);
        return AddBundle(bundleName, AssetBundle.Open(GetBundlePath(bundleName)));
    }

    public static BundleData LoadRelyBundle(string bundleName)
    {
        VisitDependencies(bundleName, Retain);
        Retain(bundleName);
        return bundlesDic[bundleName];
    }

    /// <summary>Records a bundle that nothing depends on, whose file is not needed for long.</summary>
    public static BundleData AddBundle(string bundleName, AssetBundle? bundle)
    {
        if (bundle != null)
        {
            bundle.Name = bundleName;
            // The assets are in memory by then, since AddRelyBundle creates the BundleData within
            // this same call. Closing with unloadAssets false leaves them loaded.
            Timer.DelayCallBack(SecondsUntilFileRelease, _ => bundle.Close(unloadAssets: false));
        }

        return AddRelyBundle(bundleName, bundle);
    }

    public static BundleData AddRelyBundle(string bundleName, AssetBundle? bundle)
    {
        if (bundle is null)
        {
            Log.Error($"[AssetsBundleMgr.AddBundle] .{bundleName}not exist!");
            DamagedFiles.FoundBundle(bundleName);
        }

        // A missing file gives an entry with no assets and a count of 0, so Find gets a hit next
        // time and doesn't open the path again.
        return bundlesDic[bundleName] = new BundleData(bundle);
    }

    public static void UnLoad(string path) { }

    public static void UnLoadBundle(string bundleName)
    {
        // Without this check, unloading a bundle that was never loaded would lower the counts that
        // its dependencies hold for other bundles.
        if (bundlesDic.ContainsKey(bundleName))
            UnLoadRelyBundle(bundleName);
    }

    public static void UnLoadRelyBundle(string bundleName)
    {
        VisitDependencies(bundleName, Release);
        Release(bundleName);
    }

    public static bool UnLoadBundle(BundleData data) => data.allAssets.All(UnLoadObject) && UnLoadObject(data.bundle);

    /// <summary>False for something that can't be unloaded.</summary>
    public static bool UnLoadObject(object? target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                sceneObject.Destroy();
                break;
            case Component component:
                component.Remove();
                break;
            case AssetBundle bundle:
                bundle.Close(unloadAssets: true);
                break;
            case Asset asset:
                asset.Unload();
                break;
            case not null:
                return false;
        }

        // Null gets here too, which lets Release drop the entry of a missing file.
        return true;
    }

    private static BundleData Find(string bundleName) =>
        bundlesDic.GetValueOrDefault(bundleName) ?? LoadBundle(bundleName);

    /// <summary>
    /// Visits each dependency after its own, once for every path to it. Folders may refer to each other.
    /// </summary>
    private static void VisitDependencies(string bundleName, Action<string> visit, params string[] above)
    {
        string[] path = [.. above, bundleName];
        // Leaving out the path so far ends a cycle: from A to B and back, A isn't visited again.
        // If A lists B and D, and B lists D, then D is visited twice: Retain takes its count to 2,
        // and Release, on the same walk, back to 0.
        foreach (string dependency in AssetsManifestMgr.GetAllDepends(bundleName).Except(path))
        {
            VisitDependencies(dependency, visit, path);
            visit(dependency);
        }
    }

    private static void Retain(string bundleName)
    {
        if (bundlesDic.TryGetValue(bundleName, out var data))
            data.relyCount++;
        else
            AddRelyBundle(bundleName, AssetBundle.Open(GetBundlePath(bundleName)));
    }

    private static void Release(string bundleName)
    {
        if (bundlesDic.TryGetValue(bundleName, out var data) && --data.relyCount <= 0 && UnLoadBundle(data))
            bundlesDic.Remove(bundleName);
    }
}
