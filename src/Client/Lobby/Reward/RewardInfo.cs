namespace DouDiZhu.Client;

/// <summary>One reward: type 1 is score, any other the second currency.</summary>
public sealed class RewardInfo(int type, int count)
{
    public int type = type;
    public int count = count;
}
