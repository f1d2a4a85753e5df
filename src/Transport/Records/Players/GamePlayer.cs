/*
 * Holds what a room knows about a user: totals, table and seat, game state, and who watches whom.
 * Table drives the seat changes through JoinTable, WatchTable, LeaveTable and StandUpTable, the
 * last two sharing LeaveSeat. Watching is kept on both sides, as WatchTarget in the watcher and as
 * an entry in the target's Spectators, so the two must change together. Write and Read carry the
 * wire form, while Clone copies the same state between two objects in memory.
 */
namespace DouDiZhu.Transport;

/// <summary>A user inside a room. Table, seat and watched token are -1 for none.</summary>
public class GamePlayer : User
{
    public int Delay { get; set; }
    public int GameLevel { get; set; }
    public string GameTitle { get; set; } = "";
    public int TotalWin { get; set; }

    /// <summary>Escapes included.</summary>
    public int TotalLose { get; set; }
    public int TotalDraw { get; set; }
    public int TotalEscape { get; set; }
    public int GameInfoScore { get; set; }
    public int TableID { get; set; } = -1;
    public int SeatID { get; set; } = -1;
    public GamePlayerState GameState { get; set; }
    /// <summary>
    /// Does not travel; a player fresh from the wire is Normal until the receiver sets it.
    /// </summary>
    public PlayerType PlayerType { get; set; } = PlayerType.Normal;
    public bool DiedInGame { get; set; }

    /// <summary>The tally at the current table.</summary>
    public Statistic GameAddUp { get; set; } = new();
    public bool AllowedWatch { get; set; }
    /// <summary>
    /// The list is also its own lock, so code that walks it while others watch or leave needs the
    /// same lock.
    /// </summary>
    public List<GamePlayer> Spectators { get; set; } = [];
    public GamePlayer? WatchTarget { get; set; }
    /// <summary>
    /// The only trace of the watched player on the wire, since WatchTarget itself is not sent.
    /// </summary>
    public int WatchTargetTokenID { get; set; } = -1;

    /// <summary>
    /// TotalEscape is left out because an escape is already in TotalLose; adding it would count
    /// that round twice.
    /// </summary>
    public int TotalRounds => TotalWin + TotalLose + TotalDraw;
    /// <summary>
    /// A whole percentage, rounded down: 1 escape in 3 rounds gives 33. Without rounds it is 0,
    /// which avoids a division by zero.
    /// </summary>
    public int EscapeRate => TotalRounds == 0 ? 0 : TotalEscape * 100 / TotalRounds;
    public string DelayInfo => FormattableString.Invariant($"{Delay}毫秒");
    /// <summary>
    /// The type needs its namespace here, because this property hides it by name.
    /// </summary>
    public string TableInfo => TableID < 0 ? "" : Transport.TableInfo.Title(TableID);
    public string Watch => WatchTarget?.NickName ?? "";

    /// <summary>
    /// A reputation of 5000 lies between 4200 and 9000, so it shows level 1 with the title of that
    /// level.
    /// </summary>
    public string ReputationInfo =>
        FormattableString.Invariant($"{Reputation.ToReputationLevel()}级/{Reputation.ToReputationTitle()}");

    // The settings and the role travel a second time after the user's part; on reading, the second copy wins.
    public override void Write(BinaryWriter writer)
    {
        base.Write(writer);
        writer.WriteFields(
            TokenID, Delay, GameLevel, GameTitle ?? "", TotalWin, TotalLose, TotalDraw, TotalEscape, GameInfoScore,
            TableID, SeatID, GameState, GameAddUp, GameConfig, AllowedWatch, WatchTargetTokenID, Role, DiedInGame);
    }

    public override void Read(BinaryReader reader)
    {
        base.Read(reader);
        // Values are told apart by position alone, so a field added to Write needs its read at the
        // same place here.
        TokenID = reader.ReadInt32();
        Delay = reader.ReadInt32();
        GameLevel = reader.ReadInt32();
        GameTitle = reader.ReadString();
        TotalWin = reader.ReadInt32();
        TotalLose = reader.ReadInt32();
        TotalDraw = reader.ReadInt32();
        TotalEscape = reader.ReadInt32();
        GameInfoScore = reader.ReadInt32();
        TableID = reader.ReadInt32();
        SeatID = reader.ReadInt32();
        GameState = reader.ReadEnum<GamePlayerState>();
        // Fills the existing tally in place, so a player that shares it through Clone sees the new
        // numbers too.
        GameAddUp.Read(reader);
        GameConfig.Read(reader);
        AllowedWatch = reader.ReadBoolean();
        WatchTargetTokenID = reader.ReadInt32();
        Role = reader.ReadInt32();
        DiedInGame = reader.ReadBoolean();
    }

    /// <summary>By player type, then the higher relation first, then the higher member level first.</summary>
    public override int CompareTo(object? obj) => obj is GamePlayer other
        ? (PlayerType, other.relation, other.MemberLevel).CompareTo((other.PlayerType, relation, MemberLevel))
        : -1;

    public void JoinTable(int tableID, int seatID)
    {
        TableID = tableID;
        SeatID = seatID;
    }

    /// <summary>
    /// Leaves GameState alone; Table.PlayerWatch sets Watching afterwards. The watcher takes the
    /// watched player's seat number without entering the table's PlayerList.
    /// </summary>
    public void WatchTable(GamePlayer watchTarget, int tableID, int seatID)
    {
        JoinTable(tableID, seatID);
        WatchTarget = watchTarget;
        watchTarget.AddSpectator(this);
        WatchTargetTokenID = watchTarget.TokenID;
    }

    public void AddSpectator(GamePlayer player)
    {
        lock (Spectators)
        {
            // Watching the same player again must not list the watcher twice.
            if (!Spectators.Contains(player))
                Spectators.Add(player);
        }
    }

    public void RemoveSpectator(GamePlayer player)
    {
        lock (Spectators)
            Spectators.Remove(player);
    }

    public void LeaveTable()
    {
        // Reset here and not in LeaveSeat, because a player who stands up still belongs to the
        // table.
        TableID = -1;
        LeaveSeat(GamePlayerState.Idle);
    }

    public void StandUpTable() => LeaveSeat(GamePlayerState.StandUp);

    /// <summary>Takes over another player's wire fields; the tally and the settings are shared, not copied.</summary>
    public void Clone(GamePlayer player)
    {
        CopyProfile(player);
        TokenID = player.TokenID;
        Delay = player.Delay;
        GameLevel = player.GameLevel;
        GameTitle = player.GameTitle;
        TotalWin = player.TotalWin;
        TotalLose = player.TotalLose;
        TotalDraw = player.TotalDraw;
        TotalEscape = player.TotalEscape;
        GameInfoScore = player.GameInfoScore;
        TableID = player.TableID;
        SeatID = player.SeatID;
        GameState = player.GameState;
        GameAddUp = player.GameAddUp;
        GameConfig = player.GameConfig;
        AllowedWatch = player.AllowedWatch;
        WatchTargetTokenID = player.WatchTargetTokenID;
        DiedInGame = player.DiedInGame;
        // Type and relation describe a player as one viewer sees him, so the copy starts neutral
        // instead of taking over the other viewer's.
        PlayerType = PlayerType.Normal;
        relation = 0;
    }

    /// <summary>
    /// The common end of a seat: drops the player's own spectators and ends his own watching.
    /// </summary>
    private void LeaveSeat(GamePlayerState state)
    {
        SeatID = -1;
        GameState = state;
        lock (Spectators)
            Spectators.Clear();

        // Must come before WatchTarget is cleared, or the target would keep this player in its
        // list. The player's own lock is already released, so two players who watch each other
        // cannot block one another here.
        WatchTarget?.RemoveSpectator(this);
        WatchTarget = null;
        WatchTargetTokenID = -1;
        AllowedWatch = false;
    }
}
