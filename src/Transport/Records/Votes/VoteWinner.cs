/*
 * Carries one player's part in a vote by position, in the same order in Write and Read. Vote sends
 * a list of these records, so a field added here changes the layout of Vote too.
 */
namespace DouDiZhu.Transport;

/// <summary>A winner of a vote, or one player's part in it.</summary>
public class VoteWinner : IData
{
    public string Choices { get; set; } = "";
    public string ResultRank { get; set; } = "";
    public int Result { get; set; }
    /// <summary>
    /// Stays out of Write and Read, so a read leaves it as it was. Sending it would nest a vote
    /// whose Winners are again records of this type.
    /// </summary>
    public Vote? vote { get; set; }
    public string NickName { get; set; } = "";
    public int VoteUnits { get; set; }
    public int Choice { get; set; }
    public string VoteRank { get; set; } = "";
    public int AllotRate { get; set; }

    public void Write(BinaryWriter writer) =>
        writer.WriteFields(Choices, ResultRank, Result, NickName, VoteUnits, Choice, VoteRank, AllotRate);

    public void Read(BinaryReader reader)
    {
        Choices = reader.ReadString();
        ResultRank = reader.ReadString();
        Result = reader.ReadInt32();
        NickName = reader.ReadString();
        VoteUnits = reader.ReadInt32();
        Choice = reader.ReadInt32();
        VoteRank = reader.ReadString();
        AllotRate = reader.ReadInt32();
    }
}
