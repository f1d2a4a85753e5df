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

    public string sceneName = "";

    protected override void OnCreated()
    {
        Log.Debug($"[SceneEntry] {sceneName}");
        if (RootTemplates.TryGetValue(sceneName, out string? path))
            UIMgr.Create(path);
    }
}
