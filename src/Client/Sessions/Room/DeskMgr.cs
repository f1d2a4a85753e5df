namespace DouDiZhu.Client;

/// <summary>
/// The table that the player sits at. The server numbers its seats from 0; the view shows the player at local
/// position 0 and the others after that, in the server's order.
/// </summary>
public sealed class DeskMgr
{
    public const int DEFAULT_SEAT_COUNT = 4;

    public bool bLandFirstStep;
    public bool isShowCardsStart;

    /// <summary>The player chose to leave during a hand.</summary>
    public bool isClickGameBack;

    public DeskMgr() => Init();

    public static DeskMgr Instance { get; } = new();

    public int baseScore { get; set; }
    public int ratio { get; set; }
    public int doubleCount { get; set; }
    public int seatCount { get; set; }
    public int landLordSeatID { get; set; }

    /// <summary>Indexed by server seat; null is an empty seat.</summary>
    public GamePlayer?[] playerList { get; set; } = [];

    public int PlayerCount => playerList.Length;

    public void Init()
    {
        baseScore = 0;
        ratio = 0;
        doubleCount = 0;
        FitSeatsToGame();
        bLandFirstStep = true;
        isShowCardsStart = false;
        isClickGameBack = false;
        ClearPlayerList();
    }

    public void Clear() => Init();

    public void FitSeatsToGame() =>
        seatCount = RoomMgr.Instance.gameIndex == GameIndex.SanRenDDZ ? 3 : DEFAULT_SEAT_COUNT;

    /// <summary>Seats everyone whom the room has at the player's table, leaving out those who only watch.</summary>
    public void InitPlayerList()
    {
        Log.Info("InitPlayerList");
        ClearPlayerList();
        foreach (var player in RoomMgr.Instance.playerList.Values)
        {
            if (player.TableID == Me.roomCache.tableID && player.WatchTargetTokenID == -1)
                AddPlayer(player);
        }
    }

    public void ClearPlayerList() => playerList = new GamePlayer?[seatCount];

    public void AddPlayer(GamePlayer? player)
    {
        // The seat count can be set without renewing the seats.
        if (player is { SeatID: >= 0 } && player.SeatID < Math.Min(seatCount, playerList.Length))
            playerList[player.SeatID] = player;
    }

    public void UpdatePlayer(GamePlayer? player) => AddPlayer(player);

    public void RemovePlayer(GamePlayer? player)
    {
        for (var seat = 0; seat < playerList.Length; seat++)
        {
            if (playerList[seat]?.UserID == player?.UserID)
                playerList[seat] = null;
        }
    }

    public int GetLocalPos(int serverPos) => (seatCount + serverPos - Me.roomCache.seatID) % seatCount;

    public int GetServerPos(int localPos) => (localPos + Me.roomCache.seatID) % seatCount;

    public GamePlayer? GetPlayerByLocalPos(int localPos) => GetPlayer(Me.roomCache.tableID, GetServerPos(localPos));

    /// <summary>The seated player with this id or, failing that, the one at this seat.</summary>
    public GamePlayer? GetPlayer(int tableID, int seatID, long userID = 0) =>
        (userID > 0 ? GetPlayerByUserID(userID) : null)
        ?? Array.Find(playerList, player => player?.TableID == tableID && player.SeatID == seatID);

    public GamePlayer? GetPlayerByUserID(long userID) => Array.Find(playerList, player => player?.UserID == userID);

    /// <summary>The user's local position; 0, the player's own, for a user who is not at the table.</summary>
    public int GetLocPosByUserID(long userID) =>
        GetPlayerByUserID(userID) is { } player ? GetLocalPos(player.SeatID) : 0;
}
