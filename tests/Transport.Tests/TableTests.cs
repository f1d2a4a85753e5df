/*
 * Plays through the life of a game table: joining, betting, getting ready, playing, leaving,
 * standing up and watching. xUnit creates a new instance of the class for each test, so the table
 * and the three players in its fields start fresh every time. Calls name both the player and the
 * seat, and the checks look at the table and the player, since both keep track of the seating.
 */
namespace DouDiZhu.Transport.Tests;

public class TableTests
{
    /// <summary>
    /// Table 3 has seats 0 to 3, and two players are enough for a game.
    /// </summary>
    private readonly Table table = new(3, 4) { MinPlayerCount = 2 };
    private readonly GamePlayer ann = new() { UserID = 1 };
    private readonly GamePlayer bo = new() { UserID = 2 };
    private readonly GamePlayer cy = new() { UserID = 3 };

    [Fact]
    public void A_table_goes_from_empty_through_a_game_and_back()
    {
        List<string> changes = [];
        List<long> deserters = [];
        // The callback runs before State is assigned, so table.State is still the old value here.
        // Assigning it first would turn the entries into "Setting>Setting".
        table.OnTableStateChanged = (_, state) => changes.Add($"{table.State}>{state}");
        table.OnPlayerStateChanged = (_, userid) => deserters.Add(userid);

        table.PlayerJoin(ann, 0, "secret");
        table.PlayerJoin(bo, 3, "ignored");
        table.PlayerJoin(cy, 2, "");
        Assert.Equal((1, "secret", 1), (table.MasterID, table.Password, table.GetEmptySeatID()));

        // The bet ends the Setting state. Ann never calls PlayerReady, yet the table becomes Ready
        // after Bo and Cy do.
        table.SetBet(ann, 50);
        table.PlayerReady(bo, 3);
        Assert.Equal(TableState.Waiting, table.State);
        table.PlayerReady(cy, 2);
        table.GameStart();
        // PlayerLeave returns the new master, or null if there is none to announce. Ann leaves
        // during the game, so she alone counts as a deserter.
        Assert.Same(cy, table.PlayerLeave(ann, 0));
        table.GameOver();
        Assert.Equal(GamePlayerState.Idle, bo.GameState);
        Assert.Null(table.PlayerLeave(bo, 3));
        Assert.Null(table.PlayerLeave(cy, 2));

        Assert.Equal([1], deserters);
        Assert.Equal((-1, -1, ""), (table.MasterID, table.Bet, table.Password));
        Assert.Equal(
            "Empty>Setting Setting>Waiting Waiting>Ready Ready>Playing Playing>Waiting Waiting>Empty",
            string.Join(' ', changes));
    }

    [Fact]
    public void A_fixed_bet_needs_no_master_and_keeps_no_password()
    {
        table.FixedBet = 100;
        table.PlayerJoin(ann, 0, "secret");
        Assert.Equal((TableState.Waiting, ""), (table.State, table.Password));
    }

    [Theory]
    [InlineData(true, TableState.Waiting, false)]
    [InlineData(false, TableState.Playing, false)]
    [InlineData(false, TableState.Waiting, true)]
    public void Only_an_offline_player_outside_a_game_loses_the_seat(bool online, TableState state, bool usable)
    {
        table.PlayerJoin(ann, 0, "");
        table.State = state;
        table.mOnPlayerIsOnline = _ => online;
        // Asking about a seat can change the table: when the answer is yes, the offline holder is
        // removed first.
        Assert.Equal(usable, table.IsSeatCanUsed(0, bo.UserID));
        Assert.Equal(usable ? (-1, TableState.Empty) : (3, state), (ann.TableID, table.State));
    }

    [Fact]
    public void A_leaver_who_also_held_another_seat_does_not_stay_master()
    {
        table.PlayerLockSeat(ann, 0, "");
        table.PlayerJoin(ann, 1, "");
        // Ann holds seat 0 by lock and seat 1 by joining. Leaving seat 1 has to release both, or
        // the table would stay occupied.
        Assert.Null(table.PlayerLeave(ann, 1));
        Assert.Equal((TableState.Empty, -1, 0), (table.State, table.MasterID, table.GetEmptySeatID()));
    }

    [Fact]
    public void Standing_up_keeps_the_table_and_drops_the_spectators()
    {
        table.PlayerJoin(ann, 0, "");
        Assert.True(table.PlayerWatch(bo, 0));
        Assert.Equal([bo], ann.Spectators);

        table.PlayerStandUp(ann, 0);
        Assert.Equal((3, -1, GamePlayerState.StandUp), (ann.TableID, ann.SeatID, ann.GameState));
        Assert.Empty(ann.Spectators);
        // A new object with the same UserID is enough, so the list is matched by id and not by
        // reference.
        Assert.True(table.RemoveStandUpList(new GamePlayer { UserID = ann.UserID }));
        Assert.False(table.PlayerIsStandUpList(ann));
    }
}
