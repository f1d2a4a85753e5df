/*
 * Carries one user's choice in one vote, with its units and rank. Read follows the field order of
 * Write; UserID takes eight bytes where the other numbers take four, so swapping it with a
 * neighbour breaks the layout.
 */
namespace DouDiZhu.Transport;

/// <summary>A user's stored vote.</summary>
public class VoteRecord : IData
{
    public int ID { get; set; }
    public long UserID { get; set; }
    public int VoteID { get; set; }
    public int Choice { get; set; }
    public int VoteUnits { get; set; }
    public string? Rank { get; set; }

    public void Write(BinaryWriter writer) => writer.WriteFields(ID, UserID, VoteID, Choice, VoteUnits, Rank);

    public void Read(BinaryReader reader)
    {
        ID = reader.ReadInt32();
        UserID = reader.ReadInt64();
        VoteID = reader.ReadInt32();
        Choice = reader.ReadInt32();
        VoteUnits = reader.ReadInt32();
        Rank = reader.ReadString();
    }
}
