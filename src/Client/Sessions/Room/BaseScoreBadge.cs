namespace DouDiZhu.Client;

/// <summary>The picture on the three-player table that names its variant and its bracket of base scores.</summary>
public static class BaseScoreBadge
{
    private static readonly int[] BRACKETS = [10, 25, 60, 150];

    /// <summary>The lowest score of the base score's bracket; 0 below the first.</summary>
    public static int BracketOf(int baseScore) => BRACKETS.LastOrDefault(lowest => baseScore >= lowest);

    public static void Show(int baseScore)
    {
        if (GameEntity.Instance is not { gameType: { } badge } table)
            return;

        if (BracketOf(baseScore) is > 0 and var bracket)
            badge.Sprite = ResourceIO.GetSprite(DDZConfig.GAME_TYPE_SPRITE_PATH, table.gameName.Text, bracket);
        badge.Owner.Active = true;
    }
}
