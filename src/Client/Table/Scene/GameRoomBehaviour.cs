/*
 * Turns room notifications into changes at the table. Most handlers first check that the event
 * concerns the player's own table, then update the Desk and finally the head at the matching
 * place. Server seat numbers become local positions through Desk.GetLocalPos or HeadOfSeat. When
 * the player's own leave notice arrives, MoveOn decides where to go next.
 */
using System.Globalization;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>Shows the room's events at the table: who sits down, is ready, talks, drops out or leaves.</summary>
public class GameRoomBehaviour : IRoomBehaviour
{
    private static RoomMgr Room => RoomMgr.Instance;

    /// <summary>
    /// Redraws the whole table from the desk. The heads after the first start to fade out, and
    /// ShowPlayer then cancels that fade for occupied seats, so only the empty ones go on to
    /// disappear. OfType drops the null entries of empty seats.
    /// </summary>
    public virtual void ShowOriginPlayers()
    {
        Desk.InitPlayerList();
        View.ShowBaseScore();
        View.tableRatio.Owner.Active = true;
        foreach (var head in Heads.Skip(1))
            head.LeaveTable();
        foreach (var player in Desk.playerList.OfType<GamePlayer>())
            ShowPlayer(Desk.GetLocalPos(player.SeatID), player);
    }

    public virtual void ShowPlayer(int localPos, GamePlayer? player)
    {
        Log.Debug("[GameRoomBehaviour.ShowPlayer] localPos = {0}", localPos);
        if (player is null)
            return;

        var head = HeadAt(localPos);
        head.SetInfo(player);
        head.JoinTable();
        // Needed although SetInfo handles readiness, because SetInfo never takes the mark off.
        head.SetReady(player.GameState == GamePlayerState.Ready);
    }

    /// <summary>
    /// The player's own head is updated without a desk lookup. For others the seat comes from the
    /// desk's record, and a player not at this desk is ignored.
    /// </summary>
    public virtual void OnReceiveUpdatePlayer(GamePlayer player)
    {
        if (player.UserID == OwnID)
            OwnHead.SetInfo(player);
        else if (Desk.GetPlayerByUserID(player.UserID) is { } seated)
            HeadOfSeat(seated.SeatID).SetInfo(player);
    }

    /// <summary>
    /// Another player is taken off the desk before the head fades, so later lookups by user ID no
    /// longer find them.
    /// </summary>
    public virtual void OnReceiveLeaveTableNtf(long userid, int tableID, int seatID)
    {
        if (userid == OwnID)
        {
            MoveOn();
        }
        else if (IsOwnTable(tableID) && Desk.GetPlayerByUserID(userid) is { } player)
        {
            Desk.RemovePlayer(player);
            HeadOfSeat(seatID).LeaveTable();
        }
    }

    public virtual void OnReceiveJoinTableNtf(long userid, int tableID, int seatID, string password)
    {
        if (userid == OwnID || !IsOwnTable(tableID))
            return;

        Log.Info("[GameRoomBehaviour.OnReceiveJoinTableNtf] {0} join table", userid);
        // The notice carries no profile, so the player is looked up in the room by table, seat and
        // user ID; without a match nobody is seated.
        if (Room.GetPlayerByInfo(tableID, seatID, userid) is not { } player)
            return;

        Desk.AddPlayer(player);
        ShowPlayer(Desk.GetLocalPos(seatID), player);
    }

    public virtual void OnReceiveGameReadyNtf(long userid, int tableID, int seatID)
    {
        var localPos = Desk.GetLocalPos(seatID);
        // The player's own readiness opens a fresh table. The redraw must come before the ready
        // mark below, because ShowPlayer sets the marks from each player's GameState and could
        // take it off again.
        if (userid == OwnID)
        {
            ShowOriginPlayers();
            DDZ.GameAction.Clear();
            NetMgr.ShowConnectLoading(false);
        }

        if (IsOwnTable(tableID))
            HeadAt(localPos).SetReady(true);
    }

    public virtual void OnReceiveGameStart(int tableID)
    {
        if (!IsOwnTable(tableID))
            return;

        Log.Debug("[GameRoomBehaviour.OnReceiveGameStart] tableID = {0}", tableID);
        foreach (var head in Heads)
            head.SetReady(false);
        if (Me.roomInfo?.GameType == "SanRenDDZ")
            DDZ.GameAction.DisposeSeviceScore();
    }

    /// <summary>
    /// Handles two kinds of message: text equal to a quick phrase gets a bubble and a voice, and
    /// text with a two-digit number after its first bracket gets an emoji. Other text is ignored.
    /// </summary>
    public virtual void OnReceiveTableChat(
        int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug)
    {
        // Keeps the part before the first space or 对, so "Ann对Bob" gives "Ann".
        var nickName = speaker.Split(' ', '对')[0];
        var player = Array.Find(Desk.playerList, seated => seated?.NickName == nickName);
        // A speaker who is not at the desk is shown at local position 0.
        var localPos = player is null ? 0 : Desk.GetLocalPos(player.SeatID);
        if (SoundDefine.GetSoundList(Room.gameIndex).FirstOrDefault(sound => sound.content == content) is { } phrase)
        {
            // Fills the placeholder in the phrase's sound path, which selects the male or female
            // voice.
            var sex = player is null ? "" : HeadUtil.IsMale(player.Head) ? "M" : "W";
            HeadAt(localPos).ShowChat(content);
            AudioMgr.Instance.PlayEffect(string.Format(CultureInfo.InvariantCulture, phrase.path, sex));
        }
        else if (content.Split('[', 2) is [_, [>= '0' and <= '9' and var tens, >= '0' and <= '9' and var ones, ..]])
        {
            // The digits are characters, so '0' is subtracted: "[07]" gives 0 * 10 + 7 = 7.
            ShowEmoji((tens - '0') * 10 + ones - '0', localPos);
        }
    }

    public virtual void OnReceivePlayerDisconnect(long userid) => SetOffline(userid, true);

    public virtual void OnReceivePlayerReconnect(long userid, int resumeTokenID) => SetOffline(userid, false);

    /// <summary>
    /// A negative ID matches no table, even when roomCache holds the same negative value.
    /// </summary>
    private static bool IsOwnTable(int tableID) => tableID >= 0 && tableID == Me.roomCache.tableID;

    /// <summary>Takes the player, who has just left the seat, to another table or to the lobby.</summary>
    private static void MoveOn()
    {
        Log.Info("[GameRoomBehaviour.OnReceiveLeaveTableNtf] I leave the table--SiRenDDZMatch");
        if (!IsMatch)
            Log.Info("[GameRoomBehaviour.OnReceiveLeaveTableNtf] I leave the table");

        // In a match the player moves to another table until the session has ended, then goes to
        // the lobby. Elsewhere isChangeTable decides, and an open shop keeps the player from being
        // sent to the lobby.
        if (IsMatch ? !MatchClock.HasEnded : Room.isChangeTable)
            RoomProcess.ChangeTable();
        else if (IsMatch || !LobbyPanels.IsShopOpen)
            LeaveForLobby();
    }

    private static void ShowEmoji(int number, int localPos)
    {
        // A number without an emoji shows nothing.
        if (ChatProcess.GetEmoji(number) is not { } emoji)
            return;

        emoji.SetParent(View.canvas.Owner);
        emoji.WorldPosition = View.heads[localPos].WorldPosition;
        emoji.Y -= localPos == 2 ? 60 : 50;
        // Places the emoji directly after the head layer in sibling order.
        emoji.SiblingIndex = View.headPanel.SiblingIndex + 1;
    }

    /// <summary>
    /// Records the state for a known player at any table, but marks the head only at the player's
    /// own table. A reconnect sets Playing, whatever the state was before the disconnect.
    /// </summary>
    private static void SetOffline(long userid, bool isOffline)
    {
        if (Room.GetPlayerByUserID(userid) is not { } player)
            return;

        player.GameState = isOffline ? GamePlayerState.Disconnect : GamePlayerState.Playing;
        if (IsOwnTable(player.TableID))
            HeadOfSeat(player.SeatID).SetState(isOffline);
    }
}
