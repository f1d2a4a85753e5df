namespace DouDiZhu.Client.Hall;

/// <summary>The player's record in each game.</summary>
public sealed class GameData
{
    public GameInfoData? shanghaiddz, sanrenddz;
}
