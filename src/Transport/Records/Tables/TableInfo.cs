/*
 * Carries one table's settings and state over a binary stream and supplies the texts that describe
 * it. Read takes the eight fields by position in the order Write lists them, so a change to one
 * needs the same change in the other.
 */
namespace DouDiZhu.Transport;

/// <summary>One table as its room describes it. With a negative fixed bet the master sets the bet.</summary>
public class TableInfo : IData
{
    public int TableID { get; set; }
    public int SeatCount { get; set; }
    public int MinPlayerCount { get; set; }
    public int FixedBet { get; set; }
    public int Bet { get; set; }
    public int MinBetRate { get; set; }
    public TableState State { get; set; }
    public string Password { get; set; } = "";

    public virtual void Write(BinaryWriter writer) =>
        writer.WriteFields(TableID, SeatCount, MinPlayerCount, FixedBet, Bet, MinBetRate, State, Password);

    public virtual void Read(BinaryReader reader)
    {
        TableID = reader.ReadInt32();
        SeatCount = reader.ReadInt32();
        MinPlayerCount = reader.ReadInt32();
        FixedBet = reader.ReadInt32();
        Bet = reader.ReadInt32();
        MinBetRate = reader.ReadInt32();
        State = reader.ReadEnum<TableState>();
        Password = reader.ReadString();
    }

    public override string ToString() => Title(TableID);

    /// <summary>
    /// Empty, Playing and undefined values fall through to an empty string.
    /// </summary>
    public static string GetTableStateString(TableState state) => state switch
    {
        TableState.Setting => "设置中",
        TableState.Waiting => "等待中",
        TableState.Ready => "准备中",
        _ => "",
    };

    /// <summary>
    /// Ids count from zero and titles from one, so id 0 gives 第1桌.
    /// </summary>
    internal static string Title(int tableID) => FormattableString.Invariant($"第{tableID + 1}桌");
}
