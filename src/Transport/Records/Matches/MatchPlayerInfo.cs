/*
 * Carries one ranking row over the wire; Write and Read go through the four fields in the same
 * order, and both are virtual so a derived row can append its own.
 */
namespace DouDiZhu.Transport;

/// <summary>One row of a match ranking.</summary>
public class MatchPlayerInfo : IData
{
    public int OrderIndex { get; set; }
    public string? NickName { get; set; }
    public int Score { get; set; }
    public int CurrentCount { get; set; }

    public virtual void Write(BinaryWriter writer) => writer.WriteFields(OrderIndex, NickName, Score, CurrentCount);

    public virtual void Read(BinaryReader reader)
    {
        OrderIndex = reader.ReadInt32();
        NickName = reader.ReadString();
        Score = reader.ReadInt32();
        CurrentCount = reader.ReadInt32();
    }
}
