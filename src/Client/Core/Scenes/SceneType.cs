namespace DouDiZhu.Client;

/// <summary>The names are the scenes' names. The values are not their positions in the build list.</summary>
public enum SceneType
{
    StartScene,
    DebugScene,
    LoginScene,
    HallScene,
    MahjongScene,
    DdzScene,
    SHDDZScene,
    MatchScene,
    HotfixScene,
}
