namespace DouDiZhu.Client;

/// <summary>The reply of the sign-in query: for each track, its rewards and the days already claimed.</summary>
public sealed class SignChildInfo
{
    public int code;
    public List<SignInReward>? normal = [];
    public List<AlreadyReward>? normalReward = [];
    public List<SignInReward>? yinka = [];
    public List<AlreadyReward>? yinkaReward = [];
    public List<SignInReward>? jinka = [];
    public List<AlreadyReward>? jinkaReward = [];
}

/// <summary>One day of a sign-in track.</summary>
public sealed class SignInReward : IComparable<SignInReward>
{
    public int reward;
    public int rewardType;
    public int type;
    public int day;

    public int CompareTo(SignInReward? other) => day.CompareTo(other?.day);
}

/// <summary>One claimed day of a sign-in track.</summary>
public sealed class AlreadyReward(int RewardType, int Reward, string? Creatime, int Day) : IComparable<AlreadyReward>
{
    public int rewardType = RewardType;
    public int reward = Reward;

    /// <summary>The local date and time of the claim.</summary>
    public string? creatime = Creatime;
    public int day = Day;

    public int CompareTo(AlreadyReward? other) => day.CompareTo(other?.day);
}
