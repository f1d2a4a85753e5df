namespace DouDiZhu.Transport;

/// <summary>Progress in the tasks of one area.</summary>
public class TaskInfo
{
    public int wholeCount { get; set; }
    public int winCount { get; set; }
    public int rewardCount { get; set; }
    public kTaskAreaIndex area { get; set; }
}
