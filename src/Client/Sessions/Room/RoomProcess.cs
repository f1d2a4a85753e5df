namespace DouDiZhu.Client;

/// <summary>Carries the player from a chosen game and band into a room, from table to table, and out again.</summary>
public static class RoomProcess
{
    /// <summary>The match's room servers, in the order of its bands.</summary>
    private static readonly string[] MATCH_TABLE_NAMES =
        ["shddz_GameHourLow", "shddz_GameHourMid", "shddz_GameHourHigh"];

    static RoomProcess() => SceneMgr.AddGameSceneCallBacks();

    private static RoomMgr Room => RoomMgr.Instance;

    private static int[] Band => Room.rankData ?? throw new InvalidOperationException("No band has been chosen.");

    public static void EnterGame(GameIndex gameIndex, int[] range)
    {
        Log.Trace();
        Log.Debug("[RoomProcess.EnterGame] previous game = {0}", Room.gameIndex);
        Room.gameIndex = gameIndex;
        Room.rankData = range;
        GameCommon.SetLastGameIndex(gameIndex);
        GameCommon.SetLastGameRange(range);
        SceneMgr.EnterGame(gameIndex, []);
    }

    /// <summary>With the table scene loaded: finds the room server and connects to it.</summary>
    public static void EnterRoomProcess()
    {
        Log.Trace();
        if (Room.isResume)
        {
            Log.Debug("[RoomProcess.EnterRoomProcess] resume game = {0}", Room.gameIndex);
            NetMgr.Connect(NetType.Room);
            Room.isResume = false;
        }
        else if (Room.gameIndex == GameIndex.SiRenDDZMatch)
        {
            EnterMatchProcess();
        }
        else
        {
            FindRoom();
        }
    }

    /// <summary>Without a listed room for the tier nothing is sent, and the overlay's time-out leads back.</summary>
    public static void EnterMatchProcess()
    {
        if (Room.gameIndex == GameIndex.SiRenDDZMatch)
        {
            var bands = GameEnum.GAME_SCORE_RANGE_MAP[GameIndex.SiRenDDZMatch];
            var tableName = MATCH_TABLE_NAMES.Where((_, row) => bands[row, 0] == Band[0]).FirstOrDefault();
            Me.roomInfo = Room.roomInfoList.Find(room => room.TableName == tableName);
        }

        if (Me.roomInfo is not null)
            NetMgr.Connect(NetType.Room);
    }

    public static void ChangeTable()
    {
        Room.isChangeTable = false;
        DeskMgr.Instance.Clear();
        Band[0] = Math.Max(Band[0], GameEnum.GetBetLimitMin(Room.gameIndex));
        AskForTable();
    }

    /// <summary>Lets the room server choose a table in the player's band.</summary>
    public static void AskForTable() => RoomSocket.Instance.SendAutoJoinTable(Band);

    /// <summary>A seated player asks to leave, and the table acts on the answer; any other goes at once.</summary>
    public static void LeaveTableOrRoom()
    {
        if (Me.roomCache.tableID != -1)
        {
            RoomSocket.Instance.SendLeaveTable(Me.roomCache.tableID, Me.roomCache.seatID);
            return;
        }

        LeaveRoomAndClear();
        SceneMgr.EnterHall();
    }

    public static void LeaveRoomAndClear()
    {
        Room.Clear();
        DeskMgr.Instance.Clear();
    }

    public static void ExitRoomProcess()
    {
        RoomSocket.Instance.Disconnect();
        LeaveRoomAndClear();
    }

    public static void DisposeTableScoreInadequate(VoidDelegate? callback = null) =>
        OfferShop("您当前积分不足，请充值后再进入", callback);

    public static void DisposeScoreInadequate(string field, string entryScore, VoidDelegate? callback = null) =>
        OfferShop($"进入{field}至少需要{entryScore}积分，您当前积分不足，请充值后再进入。", callback);

    public static void DisposeScoreTooMuch(VoidDelegate? callback = null) =>
        CommonMsg.Ask("您的积分太高啦,\n请前去其他场次再战哟！", callback, SceneMgr.EnterHall);

    private static void FindRoom()
    {
        var roomType = GameEnum.GetGameNameByIndex(Room.gameIndex);
        if (Room.gameIndex == GameIndex.SanRenDDZ)
            roomType += Room.roomType == GameEnum.RoomType.Classic ? "#经典场" : "#不洗牌";

        Log.Debug(
            "room={0}RoomMgr.Instance.rankData[0]={1} RoomMgr.Instance.rankData[1]={2}", roomType, Band[0], Band[1]);
        PortalSocket.Instance.SendFindRoom(roomType, Band[0], Band[1]);
    }

    private static void OfferShop(string text, VoidDelegate? callback)
    {
        CommonMsg.Ask(text, OpenShop, SceneMgr.EnterHall, isgame: true);

        void OpenShop()
        {
            LobbyPanels.OpenShop(ShopType.ShopType_Score);
            callback?.Invoke();
        }
    }
}
