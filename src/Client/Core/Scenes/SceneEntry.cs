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
    /// The resource folders whose templates a scene's next scene and the panels that it opens build first, planned
    /// while the scene shows, from the package's copies: a bundle that an update has changed is planned when first
    /// built, as before. Plans made ahead and not yet taken are held, so the lists name only what costs a frame: a
    /// lobby panel's own templates, planned in the frame that opens it, took 1 to 4.5 ms of it.
    /// </summary>
    private static readonly Dictionary<string, string[]> FoldersAhead = new(StringComparer.OrdinalIgnoreCase)
    {
        ["hotfix"] = ["Login", "Login/Prefabs", "Hall/Prefabs/Login"],
        ["login"] = ["Hall", "Hall/Prefabs/Welfare", "Hall/Prefabs/SignIn"],
        ["hall"] =
        [
            "DDZ", "DDZ/Prefabs",
            "Hall/Prefabs/Task", "Hall/Prefabs/Setting", "Hall/Prefabs/Indiana", "Hall/Prefabs/PlayerInfo",
            "Hall/Prefabs/Shop", "Hall/Prefabs/Rank", "Hall/Prefabs/Email", "Hall/Prefabs/Customer",
            "Hall/Prefabs/Room", "Hall/Prefabs/Match",
        ],
    };

    public string sceneName = "";

    protected override void OnCreated()
    {
        Log.Debug($"[SceneEntry] {sceneName}");
        if (RootTemplates.TryGetValue(sceneName, out string? path))
            UIMgr.Create(path);
        if (FoldersAhead.TryGetValue(sceneName, out var folders))
            Template.PlanAhead(folders.Select(folder => Path.Combine(App.PackageFolder, AssetBundle.PlatformFolder, AssetBundle.NameFor(folder))));
    }
}
