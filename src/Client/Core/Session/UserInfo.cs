namespace DouDiZhu.Client.Common;

/// <summary>The player's own profile.</summary>
public sealed class UserInfo
{
    public long userID { get; set; }

    /// <summary>The account name: a mobile number for accounts registered by phone.</summary>
    public string name { get; set; } = "";
    public string nickName { get; set; } = "";
    public int score { get; set; }

    /// <summary>The second currency, spent in the exchange mall and the raffle.</summary>
    public int vScore { get; set; }
    public int head { get; set; }

    public void Init(Transport.UserInfo info)
    {
        userID = info.UserID;
        name = info.Name ?? "";
        nickName = info.NickName ?? "";
        score = info.Score;
        vScore = info.VScore;
        head = info.Head;
    }
}
