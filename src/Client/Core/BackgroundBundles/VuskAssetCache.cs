/*
 * Tracks bundles from the start of their load until they are released. SetWWWCache enters a load
 * together with an unfinished bundle, Update copies the load's progress and result into that
 * bundle in each frame, and a finished load leaves the table while its bundle stays. Dependency
 * names are kept apart, for unloading.
 */
namespace DouDiZhu.Client;

/// <summary>The background loader's tables, by bundle name.</summary>
public static class VuskAssetCache
{
    private const float Loaded = 1.1f;

    public static readonly Dictionary<string, VuskAssetBundle> AssetBundleCache = [];
    public static readonly Dictionary<string, BundleLoad> WwwCache = [];
    public static readonly Dictionary<string, string[]> DependCache = [];

    private static readonly List<string> keysToRemove = [];

    public static bool InCache(string name) => AssetBundleCache.ContainsKey(name);

    public static VuskAssetBundle? GetBundleCache(string name) => AssetBundleCache.GetValueOrDefault(name);

    public static string[]? GetDependCache(string name) => DependCache.GetValueOrDefault(name);

    public static BundleLoad? GetWWWCache(string name) => WwwCache.GetValueOrDefault(name);

    public static void SetBundleCache(string name, VuskAssetBundle bundle) => AssetBundleCache[name] = bundle;

    /// <summary>
    /// The first list recorded for a name stays until the bundle is unloaded; later ones are
    /// ignored.
    /// </summary>
    public static void SetDependCache(string name, string[] names) => DependCache.TryAdd(name, names);

    public static VuskAssetBundle SetWWWCache(string name, BundleLoad load)
    {
        WwwCache[name] = load;
        return AddBundle(name);
    }

    public static void FreeBundle(string name) => AssetBundleCache.Remove(name);

    public static void UnloadAssetBundle(string name)
    {
        UnloadAssetBundleInternal(name);
        UnloadDependencies(name);
    }

    public static void Update()
    {
        foreach (var (name, load) in WwwCache)
        {
            // A bundle can be released while its load still runs; it then gets a new entry here,
            // so the result has somewhere to go.
            var bundle = GetBundleCache(name) ?? AddBundle(name);
            bundle.Progress = load.IsDone ? Loaded : load.Progress;
            bundle.AssetBundle = load.Bundle;
            bundle.IsDone = load.IsDone;
            if (load.IsDone)
                keysToRemove.Add(name);
        }

        // Finished loads leave only after the walk, so the table isn't changed while it is
        // enumerated.
        keysToRemove.ForEach(name => WwwCache.Remove(name));
        keysToRemove.Clear();
    }

    private static VuskAssetBundle AddBundle(string name) => AssetBundleCache[name] = new VuskAssetBundle(name);

    /// <summary>
    /// Release also takes the bundle out of AssetBundleCache; a name that isn't there is passed
    /// over.
    /// </summary>
    private static void UnloadAssetBundleInternal(string name) => GetBundleCache(name)?.Release();

    private static void UnloadDependencies(string name)
    {
        // Goes one level deep: the dependencies' own lists stay in the table.
        if (DependCache.Remove(name, out string[]? dependencies))
            Array.ForEach(dependencies, UnloadAssetBundleInternal);
    }
}
