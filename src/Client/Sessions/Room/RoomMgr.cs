namespace DouDiZhu.Client;

/// <summary>The chosen game and band, and what the client knows of the room it is in.</summary>
public sealed partial class RoomMgr
{
    public RoomMgr()
    {
        Clear();
        Init();
    }

    public static RoomMgr Instance { get; } = new();

    /// <summary>The chosen band: the lower and upper bound of the table's bet. It outlives a lobby session.</summary>
    public int[]? rankData { get; set; }

    /// <summary>The next room entry goes back into an interrupted game.</summary>
    public bool isResume { get; set; }

    public GameIndex gameIndex { get; set; }
    public GameEnum.RoomType roomType { get; set; }

    /// <summary>The room servers that the lobby listed last.</summary>
    public List<RoomInfo> roomInfoList { get; set; } = [];

    /// <summary>Everyone in the room, by user id.</summary>
    public Dictionary<long, GamePlayer> playerList { get; set; } = [];

    /// <summary>Indexed by table id.</summary>
    public Table[]? tables { get; set; }

    /// <summary>The player left the table in order to be seated at another.</summary>
    public bool isChangeTable { get; set; }

    public bool isClickHongBao { get; set; }

    /// <summary>The red envelope's prize: 1 lucky cards, 2 coins.</summary>
    public int HongBaoType { get; set; }
    public int HongBaoNum { get; set; }

    public void Clear()
    {
        isResume = false;
        isChangeTable = false;
        gameIndex = GameIndex.None;
        playerList.Clear();
        tables = null;
    }

    public void Init()
    {
        roomInfoList = [];
        isResume = false;
        isChangeTable = false;
        ClearHongBao();
    }

    public void ClearHongBao()
    {
        isClickHongBao = false;
        HongBaoType = 0;
        HongBaoNum = 0;
    }

    public GamePlayer? GetPlayerByUserID(long userID) => playerList.GetValueOrDefault(userID);

    /// <summary>The player with this id or, failing that, the one at this seat.</summary>
    public GamePlayer? GetPlayerByInfo(int tableID, int seatID, long userID) =>
        (userID > 0 ? GetPlayerByUserID(userID) : null)
        ?? playerList.Values.FirstOrDefault(player => player.TableID == tableID && player.SeatID == seatID);

    public void JoinTable(int tableID, int seatID, long userID)
    {
        if (GetPlayerByUserID(userID) is not { } player)
            return;

        player.TableID = tableID;
        player.SeatID = seatID;
    }

    public void LeaveTable(long userID)
    {
        if (userID == Me.userInfo.userID)
            Me.roomCache.Seat(-1, -1);
        JoinTable(-1, -1, userID);
    }

    public void RemovePlayer(long userID) => playerList.Remove(userID);

    public void UpdatePlayer(GamePlayer? player)
    {
        if (player is not null)
            playerList[player.UserID] = player;
    }

    public Table? GetTable(int tableID) => tables?.ElementAtOrDefault(tableID);

    public void SetBet(int tableID, int bet) => GetTable(tableID)?.Bet = bet;
}
