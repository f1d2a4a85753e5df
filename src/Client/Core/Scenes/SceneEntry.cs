namespace DouDiZhu.Client;

/// <summary>Builds a scene's root UI, which comes from a bundle so that updates can replace it.</summary>
public sealed class SceneEntry : Component
{
    private static readonly Dictionary<string, string> RootTemplates = new(StringComparer.OrdinalIgnoreCase)
    {
        ["hall"] = "Hall/HallScene",
        ["login"] = "Login/LoginScene",
        ["ddz"] = "DDZ/DDZScene",
        ["shddz"] = "DDZ/SHDDZScene",
        ["match"] = "DDZ/MatchScene",
        ["mahjong"] = "Mahjong/MahjongScene",
        ["debug"] = "Debug/DebugScene",
        ["hotfix"] = "Hotfix/Prefabs/HotfixScene",
    };

    /// <summary>
    /// The resource folders whose templates a scene's next scenes and panels build first, planned while the scene
    /// shows, from the package's copies: a bundle that an update has changed is planned when it opens, as before.
    /// </summary>
    private static readonly Dictionary<string, string[]> FoldersAhead = new(StringComparer.OrdinalIgnoreCase)
    {
        ["hotfix"] = ["Login", "Login/Prefabs"],
        ["login"] = ["Hall", "Hall/Prefabs/Welfare", "Hall/Prefabs/SignIn"],
        ["hall"] = ["DDZ", "DDZ/Prefabs", "Hall/Prefabs/*"],
    };

    public string sceneName = "";

    protected override void OnCreated()
    {
        Log.Debug($"[SceneEntry] {sceneName}");
        if (RootTemplates.TryGetValue(sceneName, out string? path))
            UIMgr.Create(path);
        if (FoldersAhead.TryGetValue(sceneName, out var folders))
            Template.PlanAhead(folders.SelectMany(BundleFiles));
    }

    /// <summary>The package's bundle of a resource folder; with "/*", those of the folders inside it.</summary>
    private static IEnumerable<string> BundleFiles(string folder)
    {
        string package = Path.Combine(App.PackageFolder, AssetBundle.PlatformFolder);
        if (!folder.EndsWith("/*", StringComparison.Ordinal))
            return [Path.Combine(package, AssetBundle.NameFor(folder))];
        string inside = Path.Combine(package, folder[..^2].ToLowerInvariant());
        return Directory.Exists(inside) ? Directory.EnumerateFiles(inside, "*" + AssetBundle.Suffix, SearchOption.AllDirectories) : [];
    }
}
