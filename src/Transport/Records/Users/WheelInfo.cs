namespace DouDiZhu.Transport;

/// <summary>A user's progress on the prize wheel.</summary>
public class WheelInfo
{
    public int signCount { get; set; } = -1;
    public int wholeCount { get; set; } = -1;
    public bool isWheelFinished { get; set; }
}
