/*
 * Carries a scrolling text and its schedule over the wire. platform, CurNumber and CurStartTime
 * are not sent, so a receiver's copy keeps its own values for them.
 */
namespace DouDiZhu.Transport;

/// <summary>A scrolling text.</summary>
public class Marquee : IData
{
    public int ID { get; set; }
    public string? Content { get; set; }
    public DateTime StartTime { get; set; }
    public int IntervalTime { get; set; }
    public int Times { get; set; }
    public int IsDeleted { get; set; }
    public string? LinkUrl { get; set; }
    public int platform { get; set; }
    public int CurNumber { get; set; }
    public DateTime CurStartTime { get; set; }

    /// <summary>
    /// Null text and a null link are sent as empty strings, so the receiver cannot tell null from
    /// empty.
    /// </summary>
    public virtual void Write(BinaryWriter writer) =>
        writer.WriteFields(ID, Content ?? "", StartTime, IntervalTime, Times, IsDeleted, LinkUrl ?? "");

    public virtual void Read(BinaryReader reader)
    {
        ID = reader.ReadInt32();
        Content = reader.ReadString();
        StartTime = reader.ReadDate();
        IntervalTime = reader.ReadInt32();
        Times = reader.ReadInt32();
        IsDeleted = reader.ReadInt32();
        LinkUrl = reader.ReadString();
    }
}
