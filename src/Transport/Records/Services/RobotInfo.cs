namespace DouDiZhu.Transport;

/// <summary>Which lobby the robots join, and how many of them.</summary>
public class RobotInfo
{
    public string? IPAddress { get; set; }
    public int PortalPort { get; set; }
    public string? RobotCount { get; set; }
}
