/*
 * Carries a vote with its stakes, units and winners over a binary stream and renders it as a short
 * title. The stream order is not the declaration order: Tax and State come before Max, and Write
 * and Read must agree on that. Players and ReasonID are not sent, so a received vote keeps its
 * local values for them. The VoteWinner records come last and bring their own layout with them.
 */
namespace DouDiZhu.Transport;

/// <summary>A vote that players stake on. The result and the own choice are -1 while there is none.</summary>
public class Vote : IData
{
    public int VoteID { get; set; }
    public string? Name { get; set; }
    public string? Type { get; set; }
    public string? Choices { get; set; }
    public int Result { get; set; } = -1;
    public string? Rank { get; set; }
    public long BetPool { get; set; }
    public int Bet { get; set; }
    public int Max { get; set; }
    public string Time1 { get; set; } = "18:00:00";
    public string Time2 { get; set; } = "18:15:00";
    public int Tax { get; set; }
    public int Players { get; set; }
    public int State { get; set; }
    public int MyChoice { get; set; } = -1;
    public string? Link { get; set; }
    public int ReasonID { get; set; }
    public List<int> VoteUnits { get; set; } = [];
    public List<VoteWinner> Winners { get; set; } = [];

    /// <summary>
    /// A null name, type, choices or link goes out as an empty string, so the reader cannot tell
    /// null from empty.
    /// </summary>
    public void Write(BinaryWriter writer) => writer.WriteFields(
        VoteID, Name ?? "", Type ?? "", Choices ?? "", Result, Rank, BetPool, Bet, Tax, State, Max, Time1, Time2,
        MyChoice, Link ?? "", VoteUnits, Winners);

    public void Read(BinaryReader reader)
    {
        VoteID = reader.ReadInt32();
        Name = reader.ReadString();
        Type = reader.ReadString();
        Choices = reader.ReadString();
        Result = reader.ReadInt32();
        Rank = reader.ReadString();
        BetPool = reader.ReadInt64();
        Bet = reader.ReadInt32();
        Tax = reader.ReadInt32();
        State = reader.ReadInt32();
        Max = reader.ReadInt32();
        Time1 = reader.ReadString();
        Time2 = reader.ReadString();
        MyChoice = reader.ReadInt32();
        Link = reader.ReadString();
        VoteUnits.AddRange(reader.ReadList(r => r.ReadInt32()));
        Winners.AddRange(reader.ReadList<VoteWinner>());
    }

    /// <summary>
    /// A vote named A in state 1 gives "A - 投票中"; a null name leaves the part before the dash
    /// empty.
    /// </summary>
    public override string ToString() => $"{Name} - {StateWord}";

    /// <summary>
    /// State is a plain integer, so a number outside 0 to 4 is possible and yields an empty word
    /// instead of an exception.
    /// </summary>
    private string StateWord => State switch
    {
        0 => "未开始",
        1 => "投票中",
        2 => "投票截止",
        3 => "竞猜结果",
        4 => "活动结束",
        _ => "",
    };
}
