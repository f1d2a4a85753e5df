/*
 * Reacts to the room messages that RoomProtocolParse has decoded. Entry runs as a chain of
 * answers: connected, join room, ask for a table, join the offered seat, then set a bet or report
 * ready. Along the way the handlers update shared state in RoomMgr, the player's own RoomCache and
 * DeskMgr. Table events change that state first and are then passed to the registered
 * IRoomBehaviour, so the view can read current values. With no view registered, the state is still
 * kept.
 */
namespace DouDiZhu.Client;

/// <summary>The handlers of the room server's messages: they keep the room's state, then tell the table.</summary>
public sealed partial class RoomReceive : IRoomClientReceive, ISocketReceive
{
    private const float BAN_NOTICE_SECONDS = 3;

    private static RoomMgr Room => RoomMgr.Instance;
    private static RoomSocket Server => RoomSocket.Instance;
    private static RoomCache Own => Me.roomCache;
    private static IRoomBehaviour? TableView => RoomProtocolProcess.Instance.roomBehaviour;

    public void CatchException() => NetMgr.RaiseException();

    public void OnReceiveRoomHeartbeat3(int tokenID) => RoomKeepAlive.OnReceiveAlive();

    // The way to a seat, in the order in which the server leads it.

    public void OnReceiveRoomConnected(string key) => Server.SendJoinRoom(Me.serverUserInfo, key);

    public void OnReceiveTableList(Table[] tables)
    {
        Log.Info("=====[RoomReceive.OnReceiveTableList]=====");
        Room.tables = tables;
    }

    /// <summary>
    /// TryAdd leaves a player who is already known untouched, so this list cannot overwrite a
    /// record that is in place. OnReceiveUpdatePlayer, in contrast, replaces the record.
    /// </summary>
    public void OnReceivePlayerList(List<GamePlayer> playerList)
    {
        Log.Info("=====[RoomReceive.OnReceivePlayerList]=====");
        foreach (var player in playerList)
            Room.playerList.TryAdd(player.UserID, player);
    }

    /// <summary>
    /// A fresh entry still needs a table and asks for one. A resumed player already has a seat,
    /// which is copied from the player list, so that list must have arrived before this result;
    /// otherwise the own seat stays as it was.
    /// </summary>
    public void OnReceiveJoinRoomResult(int result)
    {
        switch ((LoginResult)result)
        {
            case LoginResult.Success:
                RoomProcess.AskForTable();
                RoomKeepAlive.KeepAlive();
                break;
            case LoginResult.Resume:
                RoomKeepAlive.KeepAlive();
                if (Room.GetPlayerByUserID(Me.userInfo.userID) is { } me)
                    Own.Seat(me.TableID, me.SeatID);
                break;
            default:
                Log.Warning("[RoomReceive.OnReceiveJoinRoomResult] error, result = {0}", result);
                break;
        }
    }

    /// <summary>
    /// Only requests the offered seat. The own seat is stored when the join result or the join
    /// notice confirms it.
    /// </summary>
    public void OnReceiveAutoJoinTableAck(int ret, int tableID, int seatID) => Server.SendJoinTable(tableID, seatID, "");

    /// <summary>
    /// If someone else took the seat, the search for a table starts again. Success stores the own
    /// seat, which the bet and ready requests send later, and takes the base score from the listed
    /// table.
    /// </summary>
    public void OnReceiveJoinTableResult(int result, int tableID, int seatID)
    {
        var outcome = (JoinTableResult)result;
        if (outcome is JoinTableResult.JoinTableResultSomeone or JoinTableResult.JoinTableResultPassWord)
            Log.Warning("[RoomReceive.OnReceiveJoinTableResult] result == {0}", outcome);

        if (outcome == JoinTableResult.JoinTableResultSomeone)
        {
            RoomProcess.AskForTable();
        }
        else if (outcome == JoinTableResult.JoinTableResultOK)
        {
            Own.Seat(tableID, seatID);
            if (Room.GetTable(tableID) is { } table)
                SetBaseScore(table.Bet);
            else
                Log.Error("[RoomReceive.OnReceiveJoinTableResult] table {0} is not listed", tableID);
        }
    }

    public void OnReceiveTableBetEvent(TableState Estate)
    {
        Log.Info("[RoomReceive.OnReceiveTableBetEvent] Estate = {0}", Estate);
        switch (Estate)
        {
            // No bet is put on a table that the room never listed.
            case TableState.Empty when Room.GetTable(Own.tableID) is not null:
                // The first player at a table sets its bet. In the Shanghai game, outside debug
                // mode, a band starting at 100 and a score of 12,000 give a bet of 500.
                Server.SendSetBet(Own.tableID, Room.GetEmptyBet(Room.gameIndex));
                break;
            case TableState.Setting:
                Log.Warning("[RoomReceive.OnReceiveTableBetEvent] state = {0}", "setting");
                break;
            case TableState.Waiting or TableState.Playing:
                // Uses the stored seat, so the seat must be known before this event; unseated,
                // both values are -1.
                Server.SendGameReady(Own.tableID, Own.seatID);
                break;
        }
    }

    /// <summary>
    /// The base score on show follows only the player's own bet notice, while the table's stored
    /// bet follows everyone's. SetBet ignores a table that is not listed.
    /// </summary>
    public void OnReceiveSetBetNtf(long userid, int tableID, int bet)
    {
        if (IsMe(userid))
            SetBaseScore(bet);
        Room.SetBet(tableID, bet);
    }

    // Events at the tables.

    public void OnReceiveJoinTableNtf(long userid, int tableID, int seatID, string password)
    {
        if (IsMe(userid))
            Own.Seat(tableID, seatID);
        Room.JoinTable(tableID, seatID, userid);
        TableView?.OnReceiveJoinTableNtf(userid, tableID, seatID, password);
    }

    public void OnReceiveLeaveTableNtf(long userid, int tableID, int seatID)
    {
        // For the player's own id this also sets the own seat to -1 before the view hears of it,
        // so a LeaveTableOrRoom call made from there goes straight to the hall.
        Room.LeaveTable(userid);
        TableView?.OnReceiveLeaveTableNtf(userid, tableID, seatID);
    }

    public void OnReceiveGameReadyNtf(long userid, int tableID, int seatID)
    {
        // The sender must be known and at this very table. If the player's own record fails that
        // test, the room state is cleared, game index included, and the view is still told. For
        // anyone else the message ends here.
        if (Room.GetPlayerByUserID(userid) is { } player && player.TableID == tableID)
        {
            player.SeatID = seatID;
            player.GameState = GamePlayerState.Ready;
        }
        else if (IsMe(userid))
        {
            Log.Warning("[RoomReceive.OnReceiveGameReadyNtf] Why kick off the room because that I'm not in the room !");
            Room.Clear();
        }
        else
        {
            Log.Warning(
                "[RoomReceive.OnReceiveGameReadyNtf] {0} is not in the room,but receive his ready message!", userid);
            return;
        }

        TableView?.OnReceiveGameReadyNtf(userid, tableID, seatID);
    }

    public void OnReceiveGameStart(int tableID) => TableView?.OnReceiveGameStart(tableID);

    public void OnReceiveUpdatePlayer(GamePlayer player)
    {
        Room.UpdatePlayer(player);
        // The check against 0 is needed because -1 means unseated on both sides: without it, an
        // unseated player would count as a table mate while the own seat is also -1.
        if (player.TableID >= 0 && player.TableID == Own.tableID)
            DeskMgr.Instance.UpdatePlayer(player);

        if (IsMe(player.UserID))
        {
            // The fields are copied before the event is raised, so that its listeners read the new
            // score, head and name.
            Me.userInfo.score = player.Score;
            Me.userInfo.vScore = player.VScore;
            Me.userInfo.head = player.Head;
            Me.userInfo.nickName = player.NickName;
            GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
        }

        TableView?.OnReceiveUpdatePlayer(player);
    }

    public void OnReceivePlayerDisconnect(long userid) => TableView?.OnReceivePlayerDisconnect(userid);

    public void OnReceivePlayerReconnect(long userid, int resumeTokenID) =>
        TableView?.OnReceivePlayerReconnect(userid, resumeTokenID);

    public void OnReceiveLeaveRoom(long userid) => Room.RemovePlayer(userid);

    public void OnReceiveTableChat(
        int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug)
    {
        Log.Info("[RoomReceive.OnReceiveTableChat] tableID = {0}", tableID);
        TableView?.OnReceiveTableChat(tokenID, tableID, targetTokenID, speaker, content, isDebug);
    }

    // Notices and rewards.

    public void OnReceivePopUpMessage(string message)
    {
        Log.Info("[RoomReceive.OnReceivePopUpMessage] message = {0}", message);
        MatchNotice.Handle(message);
    }

    /// <summary>Whatever its text says, this is how a room announces a ban.</summary>
    public void OnReceiveErrorMessage(string message)
    {
        // The box's button and the timer both lead to the hall, so the player leaves after three
        // seconds even without pressing anything.
        Me.serverUserInfo.State = UserState.BanLogin;
        CommonMsg.Tell("你已被管理员封停账号", SceneMgr.EnterHall, haveclose: true);
        Timer.DelayCallBack(BAN_NOTICE_SECONDS, _ => SceneMgr.EnterHall());
    }

    public void OnReceiveRewardPlayer()
    {
        if (SceneMgr.IsTableScene())
            HongBaoLayer.Offer();
    }

    public void OnReceiveRewardType(int type, int count)
    {
        Log.Error("抢到红包消息{0} {1}", type, count);
        // Stored before the layer is asked to show the prize, and kept in the room state even when
        // no layer is open.
        Room.HongBaoType = type;
        Room.HongBaoNum = count;
        HongBaoLayer.Current?.ShowPrize();
    }

    private static bool IsMe(long userid) => userid == Me.userInfo.userID;

    /// <summary>
    /// Keeps the desk's value and the badge in step; both the join result and the bet notice come
    /// through here.
    /// </summary>
    private static void SetBaseScore(int bet)
    {
        DeskMgr.Instance.baseScore = bet;
        BaseScoreBadge.Show(bet);
    }
}
