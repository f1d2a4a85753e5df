/*
 * Carries a player's call for a game master, with the caller, the place and the text, and a
 * GMUserID that is 0 until it is set. All eight fields travel, in the order Read expects them.
 * Calls sort by GMEventID.
 */
namespace DouDiZhu.Transport;

/// <summary>A player's call for a game master.</summary>
public class GMEvent : IData, IComparable
{
    public int GMEventID { get; set; }
    public long UserID { get; set; }
    public string? NickName { get; set; }
    public string? RoomName { get; set; }
    public int TableID { get; set; }
    public string? Content { get; set; }
    public DateTime CallTime { get; set; }
    public long GMUserID { get; set; }

    public virtual void Write(BinaryWriter writer) =>
        writer.WriteFields(GMEventID, UserID, NickName, RoomName, TableID, Content, CallTime, GMUserID);

    public virtual void Read(BinaryReader reader)
    {
        GMEventID = reader.ReadInt32();
        UserID = reader.ReadInt64();
        NickName = reader.ReadString();
        RoomName = reader.ReadString();
        TableID = reader.ReadInt32();
        Content = reader.ReadString();
        CallTime = reader.ReadDate();
        GMUserID = reader.ReadInt64();
    }

    /// <summary>
    /// Lower IDs come first, so ID 3 sorts before ID 7; null or an object of another type gives -1.
    /// </summary>
    public int CompareTo(object? obj) => obj is GMEvent other ? GMEventID.CompareTo(other.GMEventID) : -1;

    public override string ToString() =>
        FormattableString.Invariant($"ID:{GMEventID}, UserID:{UserID}, RoomName:{RoomName}, TableID:{TableID}");
}
