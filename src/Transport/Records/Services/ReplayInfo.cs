namespace DouDiZhu.Transport;

/// <summary>A game to be replayed, as one of its players saw it.</summary>
public class ReplayInfo
{
    public string? GameType { get; set; }
    public RoomType RoomType { get; set; }
    public string? RoomName { get; set; }
    public int TableID { get; set; }
    public int SeatCount { get; set; }
    public int Bet { get; set; }
    public int MySeatID { get; set; }
    public GamePlayer?[]? PlayerList { get; set; }
    public GamePlayer? Me { get; set; }
}
