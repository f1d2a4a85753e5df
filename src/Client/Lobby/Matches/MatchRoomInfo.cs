namespace DouDiZhu.Client;

/// <summary>One slot of a match tier. Its times are Unix seconds by the server's clock.</summary>
public sealed class MatchRoomInfo
{
    public int starttime, endtime;
    public string? Notice;
    public int num;

    /// <summary>The fee in score, which all slots of a tier share.</summary>
    public int money;
    public int bet;
    public int isSignup;

    public bool IsSignedUp => isSignup == 1;
}
