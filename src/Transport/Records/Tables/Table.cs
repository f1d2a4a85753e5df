/*
 * Runs one table through its states and keeps seats, master, bet and password in step with them.
 * The first player moves an empty table to Setting, or straight to Waiting when the bet is fixed;
 * SetBet, PlayerReady, GameStart and GameOver lead on through Ready and Playing and back to
 * Waiting. PlayerLeave and PlayerStandUp both end in CarryOnWithout, which settles the state and
 * the master for those who remain. PlayerList and SeatStatusList share the seat number as index,
 * and each state change goes through SetState so that listeners hear of it.
 */
namespace DouDiZhu.Transport;

public delegate void OnTableStateChangedEvent(int tableID, TableState enState);
public delegate void OnPlayerStateChangedEvent(int tableID, long userid);
public delegate void OnTableGameOverEvent(int tableID);
public delegate bool OnPlayerIsOnline(long sessionid);

/// <summary>A table with its seats, as a room server keeps it. Only the <see cref="TableInfo"/> travels.</summary>
public class Table : TableInfo
{
    private readonly Lock seatLock = new();

    /// <summary>A table without seats, to be read from the wire.</summary>
    public Table()
    {
    }

    public Table(int tableID, int seatCount)
    {
        TableID = tableID;
        SeatCount = seatCount;
        // A negative FixedBet means that the first player sets the bet; PlayerJoin branches on it.
        Bet = FixedBet = -1;
        PlayerList = new GamePlayer?[seatCount];
        SeatStatusList = new ESeatStatus[seatCount];
    }

    /// <summary>For callers that change the table from several threads; the table itself never takes it.</summary>
    public object SyncObject { get; } = new();

    /// <summary>Raised before the new state is stored.</summary>
    public OnTableStateChangedEvent? OnTableStateChanged { get; set; }

    /// <summary>Raised when a player leaves or stands up during a game.</summary>
    public OnPlayerStateChangedEvent? OnPlayerStateChanged { get; set; }
    /// <summary>
    /// Raised at the start of GameOver, while the players are still Playing and DiedInGame still
    /// holds.
    /// </summary>
    public OnTableGameOverEvent? OnTableGameOver { get; set; }
    /// <summary>
    /// Asked with the seat holder's RoomSessionID. Without it, no holder is ever unseated by
    /// IsSeatCanUsed.
    /// </summary>
    public OnPlayerIsOnline? mOnPlayerIsOnline { get; set; }

    /// <summary>
    /// Null marks a seat without a player; a locked seat does have one.
    /// </summary>
    public GamePlayer?[] PlayerList { get; set; } = [];
    public ESeatStatus[] SeatStatusList { get; set; } = [];
    /// <summary>
    /// Entries are matched by UserID, so another object for the same user finds them too.
    /// </summary>
    public List<GamePlayer> StandUpPlayerList { get; set; } = [];
    public DateTime GameStartTime { get; set; }
    public long MasterID { get; set; }

    /// <summary>
    /// Evaluated anew at each use, in seat order, so it reflects seats emptied a line earlier.
    /// </summary>
    private IEnumerable<GamePlayer> Seated => PlayerList.OfType<GamePlayer>();

    /// <summary>
    /// One seated player who is not ready holds up the rest: with a minimum of 2, three seated and
    /// two ready is not enough.
    /// </summary>
    private bool EnoughAreReady =>
        Seated.All(player => player.GameState == GamePlayerState.Ready) && Seated.Count() >= MinPlayerCount;

    /// <summary>
    /// Runs even if the state is unchanged. A handler that needs the new state must take it from
    /// its argument.
    /// </summary>
    public void SetState(TableState state)
    {
        OnTableStateChanged?.Invoke(TableID, state);
        State = state;
    }

    /// <summary>Whether the user may take the seat. Between games this also unseats a player who is offline.</summary>
    public bool IsSeatCanUsed(int seatID, long userid)
    {
        if (seatID < 0 || seatID >= SeatCount)
            return false;

        if (PlayerList[seatID] is { } holder && holder.UserID != userid && mOnPlayerIsOnline is not null)
        {
            if (mOnPlayerIsOnline(holder.RoomSessionID))
                return false;

            // During a game an offline player keeps the seat, so he can return to it.
            if (State != TableState.Playing)
            {
                holder.LeaveTable();
                PlayerList[seatID] = null;
                if (GetOnlineCount() == 0)
                    SetState(TableState.Empty);
            }
        }

        // A locked seat still has its holder, so the user who locked it passes here and can then
        // sit down through PlayerJoin.
        return PlayerList[seatID] is null || SeatStatusList[seatID] == ESeatStatus.SEAT_LOCKED;
    }

    /// <summary>
    /// Puts the player into the seat whoever holds it, so callers check IsSeatCanUsed first.
    /// </summary>
    public void PlayerJoin(GamePlayer gameplayer, int seatID, string password)
    {
        SetSeat(seatID, gameplayer, ESeatStatus.SEAT_NORMAL);
        gameplayer.JoinTable(TableID, seatID);
        // Only the player who opens the table sets its password and state; later ones just sit
        // down.
        if (State != TableState.Empty)
            return;

        Password = password;
        if (FixedBet < 0)
        {
            // The table waits here until SetBet; the player who opened it becomes master.
            SetState(TableState.Setting);
            MasterID = gameplayer.UserID;
        }
        else
        {
            SetState(TableState.Waiting);
            // With a fixed bet there is nobody to set up the table, so it stays open to all.
            Password = "";
        }
    }

    /// <summary>
    /// Reserves the seat without moving the player or the state. The table stays Empty, so the
    /// later PlayerJoin still opens it in the normal way.
    /// </summary>
    public void PlayerLockSeat(GamePlayer gameplayer, int seatID, string password)
    {
        SetSeat(seatID, gameplayer, ESeatStatus.SEAT_LOCKED);
        if (State != TableState.Empty)
            return;

        Password = password;
        MasterID = gameplayer.UserID;
    }

    /// <returns>The new master, if the master left and someone remains.</returns>
    public GamePlayer? PlayerLeave(GamePlayer gameplayer, int seatID)
    {
        // The seat is emptied before CarryOnWithout counts who remains.
        SetSeat(seatID, null, ESeatStatus.SEAT_EMPTY);
        gameplayer.LeaveTable();
        return CarryOnWithout(gameplayer);
    }

    /// <inheritdoc cref="PlayerLeave"/>
    public GamePlayer? PlayerStandUp(GamePlayer gameplayer, int seatID)
    {
        SetSeat(seatID, null, ESeatStatus.SEAT_EMPTY);
        StandUpPlayerList.Add(gameplayer);
        // The player keeps the TableID and gets the state StandUp, unlike in PlayerLeave.
        gameplayer.StandUpTable();
        return CarryOnWithout(gameplayer);
    }

    public void PlayerReady(GamePlayer gameplayer, int seatID)
    {
        gameplayer.GameState = GamePlayerState.Ready;
        // In other states the player is only marked. With a minimum of 2, the master is ready
        // through SetBet, and the second player's call here moves the table to Ready.
        if (State == TableState.Waiting && EnoughAreReady)
            SetState(TableState.Ready);
    }

    /// <summary>
    /// False for no spectator or an empty seat; seatID must lie within the table, or the array
    /// access throws.
    /// </summary>
    public bool PlayerWatch(GamePlayer? spectator, int seatID)
    {
        if (spectator is null || PlayerList[seatID] is not { } target)
            return false;

        spectator.WatchTable(target, TableID, seatID);
        spectator.GameState = GamePlayerState.Watching;
        return true;
    }

    public void SetBet(GamePlayer Master, int bet)
    {
        // Setting the bet counts as being ready, so the master need not call PlayerReady.
        Master.GameState = GamePlayerState.Ready;
        Bet = bet;
        SetState(TableState.Waiting);
    }

    public void GameStart()
    {
        // Seated players who are not ready keep their state and sit this game out.
        foreach (var player in Seated.Where(player => player.GameState == GamePlayerState.Ready))
            player.GameState = GamePlayerState.Playing;

        // Set before the state changes, so a handler of Playing already sees the new start time.
        GameStartTime = TransportHost.Now();
        SetState(TableState.Playing);
    }

    public void GameOver()
    {
        OnTableGameOver?.Invoke(TableID);
        foreach (var player in Seated)
        {
            // Players go back to Idle and must get ready again; other states, such as Disconnect,
            // are kept.
            if (player.GameState == GamePlayerState.Playing)
                player.GameState = GamePlayerState.Idle;
            player.DiedInGame = false;
        }

        SetState(TableState.Waiting);
    }

    /// <summary>
    /// Counts the taken seats, locked ones included; it does not ask whether their holders are
    /// connected.
    /// </summary>
    public int GetOnlineCount()
    {
        lock (seatLock)
            return Seated.Count();
    }

    public int GetSeatIDByUserID(long userid)
    {
        // An empty seat matches no user, and -1 means that the user has no seat.
        lock (seatLock)
            return Array.FindIndex(PlayerList, player => player?.UserID == userid);
    }

    /// <summary>The lowest seat that is empty or the user's own; -1 when there is none.</summary>
    public int GetSeatID(long userid) => Array.FindIndex(PlayerList, player => player is null || player.UserID == userid);

    /// <summary>
    /// Goes by the status, so a locked seat is passed over; -1 when none is empty.
    /// </summary>
    public int GetEmptySeatID() => Array.IndexOf(SeatStatusList, ESeatStatus.SEAT_EMPTY);

    /// <summary>Whether the player could be added; only <see cref="PlayerStandUp"/> adds to the list.</summary>
    public bool AddStandUpList(GamePlayer? player) => player is not null && !PlayerIsStandUpList(player);

    /// <summary>
    /// Removes all entries of the user; a null player matches none and gives false.
    /// </summary>
    public bool RemoveStandUpList(GamePlayer? player) =>
        StandUpPlayerList.RemoveAll(entry => entry.UserID == player?.UserID) > 0;

    public bool PlayerIsStandUpList(GamePlayer? player) =>
        StandUpPlayerList.Exists(entry => entry.UserID == player?.UserID);

    private void SetSeat(int seatID, GamePlayer? player, ESeatStatus status)
    {
        PlayerList[seatID] = player;
        SeatStatusList[seatID] = status;
    }

    /// <summary>
    /// Expects the leaver's seat to be emptied already. Returns a player only if the master role
    /// passes on.
    /// </summary>
    private GamePlayer? CarryOnWithout(GamePlayer leaver)
    {
        // Any other seat of the leaver goes first, or the leaver would count as present and could stay master.
        while (Array.IndexOf(PlayerList, leaver) is >= 0 and var seatID)
            SetSeat(seatID, null, ESeatStatus.SEAT_EMPTY);

        // The leaver is no longer seated and has to be added by hand. Only the table's tally is
        // cleared; the tally for the room goes on.
        foreach (var player in Seated.Append(leaver))
            player.GameAddUp.Clear();

        if (State == TableState.Playing)
            OnPlayerStateChanged?.Invoke(TableID, leaver.UserID);

        if (Seated.FirstOrDefault() is not { } successor)
        {
            // Returns the table to its opening state; a bet chosen by a master falls back to -1,
            // so the next player sets it again.
            MasterID = -1;
            Bet = FixedBet;
            SetState(TableState.Empty);
            Password = "";
            return null;
        }

        // A departure can work both ways: if the only unready player leaves, the table becomes
        // Ready, and if too few ready players remain, it returns to Waiting.
        if (EnoughAreReady)
            SetState(TableState.Ready);
        else if (State == TableState.Ready)
            SetState(TableState.Waiting);

        if (leaver.UserID != MasterID || State == TableState.Empty)
            return null;

        // The successor is the remaining player with the lowest seat number.
        MasterID = successor.UserID;
        return successor;
    }
}
