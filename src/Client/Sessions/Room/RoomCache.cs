namespace DouDiZhu.Client;

/// <summary>The player's own place in the room.</summary>
public sealed class RoomCache
{
    public RoomCache() => Clear();

    /// <summary>-1 while not seated.</summary>
    public int tableID { get; set; }

    /// <summary>In the server's numbering; -1 while not seated.</summary>
    public int seatID { get; set; }

    public bool isResume { get; set; }

    public void Clear()
    {
        Seat(-1, -1);
        isResume = false;
    }

    public void Seat(int table, int seat)
    {
        tableID = table;
        seatID = seat;
    }
}
