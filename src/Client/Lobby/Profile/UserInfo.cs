namespace DouDiZhu.Client.Hall;

/// <summary>The account as the profile service sees it. The real name is never shown or logged.</summary>
public sealed class UserInfo
{
    public int UserId;
    public string? Name, NickName;
    public int Head, type, Score, VScore;
    public string? RealName, IdCard;

    /// <summary>Null or empty while no number is bound.</summary>
    public string? mobile;
}
