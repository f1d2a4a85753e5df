namespace DouDiZhu.Client;

/// <summary>The prizes of each tier, first place first.</summary>
public sealed class MatchRewardList
{
    public List<MatchReward>? primaryMatchRewards, midMatchRewards, highMatchRewards;

    public List<MatchReward>? Of(int tier) => tier switch
    {
        0 => primaryMatchRewards,
        1 => midMatchRewards,
        _ => highMatchRewards,
    };
}

public sealed class MatchReward
{
    /// <summary>The prize, such as "100福卡".</summary>
    public string? rewards;
    public string? type;

    /// <summary>The address of its picture, or empty.</summary>
    public string? img;
}
