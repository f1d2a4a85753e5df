namespace DouDiZhu.Client;

/// <summary>The profile service's view of the player.</summary>
public sealed class PlayerInfoData
{
    public Hall.GameData? gamedata;
    public Hall.UserInfo? userInfo;
}
