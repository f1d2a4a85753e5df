namespace DouDiZhu.Client;

/// <summary>Short names for the single objects of the running table, to be imported with <c>using static</c>.</summary>
public static class TableParts
{
    public static GameEntity View => GameEntity.Instance;
    public static DDZGameMgr Hand => GameEntry.Instance.gameMgr;
    public static ISendRequestBase Sender => GameEntry.Instance.gameSend;
    public static DeskMgr Desk => DeskMgr.Instance;
    public static SelectMgr Selection => SelectMgr.Instance;
    public static OperateLayer Buttons => View.operateLayer.Get<OperateLayer>();
    public static DeskTimer Countdown => View.deskTimer.Get<DeskTimer>();
    public static DeskTimerDirection Clocks => View.deskTimer.Get<DeskTimerDirection>();
    public static PlayEffectAni Effects => View.effectPanel.Get<PlayEffectAni>();

    /// <summary>In the server's numbering. In the view's, the player is always at 0.</summary>
    public static int OwnSeat => Me.roomCache.seatID;

    public static long OwnID => Me.userInfo.userID;
    public static Head OwnHead => HeadAt(0);
    public static List<SceneObject> OwnCards => View.handsCards[0];

    public static bool HasSeat => OwnSeat >= 0 && OwnSeat < Me.roomInfo?.SeatCount;
    public static bool IsTrusteeship => OwnHead.trusteeship.Active;
    public static bool IsMatch => RoomMgr.Instance.gameIndex == GameIndex.SiRenDDZMatch;
    public static bool IsThreePlayer => RoomMgr.Instance.gameIndex == GameIndex.SanRenDDZ;

    /// <summary>True in the match too.</summary>
    public static bool IsShanghai => RoomMgr.Instance.gameIndex is GameIndex.ShanghaiDDZ or GameIndex.SiRenDDZMatch;

    public static IEnumerable<Head> Heads => View.heads.Select(head => head.Get<Head>());

    public static Head HeadAt(int localPos) => View.heads[localPos].Get<Head>();

    public static Head HeadOfSeat(int serverSeat) => HeadAt(Desk.GetLocalPos(serverSeat));

    /// <summary>Every server seat once, in playing order.</summary>
    public static IEnumerable<int> SeatsFrom(int first) =>
        Enumerable.Range(first, Desk.seatCount).Select(seat => seat % Desk.seatCount);

    /// <summary>Plays a voice line in the player's voice; an empty seat says nothing.</summary>
    public static void Say(GamePlayer? player, string line)
    {
        if (player is not null)
            AudioMgrEx.PlayGameMusic(player.Male, line);
    }

    /// <summary>Calls back later, unless the table has closed by then.</summary>
    public static void After(float seconds, Action callback) => Tween.Sequence().InsertCall(seconds, callback);

    public static void LeaveTable() => RoomSocket.Instance.SendLeaveTable(Me.roomCache.tableID, OwnSeat);

    public static void LeaveForLobby()
    {
        RoomProcess.LeaveRoomAndClear();
        SceneMgr.EnterHall();
    }
}
