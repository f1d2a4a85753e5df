/*
 * Carries a repeated notice with its window, its interval and the time it was last updated. It
 * only holds these values: nothing here checks the window or moves LastUpdateTime on.
 */
namespace DouDiZhu.Transport;

/// <summary>A notice repeated at an interval within a window of time.</summary>
public class CircleNotice : IData
{
    public string Notice { get; set; } = "霁川棋牌欢迎你！";
    public DateTime StartTime { get; set; }
    /// <summary>
    /// With StartTime left at its minimum and EndTime at its maximum, a notice without set dates
    /// has an open window.
    /// </summary>
    public DateTime EndTime { get; set; } = DateTime.MaxValue;
    public TimeSpan Interval { get; set; } = TimeSpan.FromMinutes(60);
    public DateTime LastUpdateTime { get; set; }

    public virtual void Write(BinaryWriter writer) =>
        writer.WriteFields(Notice, StartTime, EndTime, Interval, LastUpdateTime);

    public virtual void Read(BinaryReader reader)
    {
        Notice = reader.ReadString();
        StartTime = reader.ReadDate();
        EndTime = reader.ReadDate();
        Interval = reader.ReadTimeSpan();
        LastUpdateTime = reader.ReadDate();
    }

    public override string ToString() => Notice;
}
