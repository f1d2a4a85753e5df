namespace DouDiZhu.Client;

/// <summary>The result panel's pictures, by the player's result.</summary>
public static class GameOverDefine
{
    public const string GAME_OVER_BG = "DDZ/DDZCommon/{0}_bg";
    public const string GAME_OVER_CHILD = "DDZ/DDZCommon/{0}_sign";
}
