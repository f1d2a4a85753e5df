namespace DouDiZhu.Transport;

/// <summary>A reward that comes with membership.</summary>
public class rewardVip
{
    public string? count { get; set; }
    public int type { get; set; }
    public int leftDays { get; set; }
}
