/*
 * Pins the rules that players, rooms and matches apply to their own data: level thresholds,
 * running totals, cloning, sort order and derived names. The tests work on objects in memory
 * without a connection, and compare clones by their serialized bytes. The sorting tests list items
 * in the expected order and leave the pairwise check to AssertAscending.
 */
namespace DouDiZhu.Transport.Tests;

public class RecordTests
{
    /// <summary>
    /// A negative reputation still gets the lowest level. At the top level the next threshold is
    /// the level's own bound, 2088000, so it stops growing.
    /// </summary>
    [Theory]
    [InlineData(-5, "0级/平民百姓", 4200)]
    [InlineData(4199, "0级/平民百姓", 4200)]
    [InlineData(4200, "1级/初出江湖", 9000)]
    [InlineData(1287000, "11级/笑傲江湖", 2088000)]
    [InlineData(2088000, "12级/天下无敌", 2088000)]
    public void Reputation_levels_include_their_lower_bound(int reputation, string text, int next) => Assert.Equal(
        (text, next), (new GamePlayer { Reputation = reputation }.ReputationInfo, reputation.UpGradeReputation()));

    [Fact]
    public void An_escape_is_also_a_loss_and_only_the_table_tally_always_counts_the_score()
    {
        var player = new RoomPlayer();
        var minute = TimeSpan.FromMinutes(1);
        var win = new GameStatistic { GameResult = GameResult.Win, ScoreChanged = 30, VPointChanged = 12 };
        player.AddGameStatistic(win, minute, 10, true);
        // The last argument decides whether the player's own score moves. It is false here, so
        // Score stays at 30 and RoomAddUp at 30, while GameAddUp takes the loss too: 30 - 5 = 25.
        // One escape in two rounds gives the rate of 50.
        player.AddGameStatistic(new() { GameResult = GameResult.Escape, ScoreChanged = -5 }, minute, 10, false);

        Assert.Equal((1, 2, 50), (player.TotalLose, player.TotalRounds, player.EscapeRate));
        Assert.Equal((30, 2), (player.Score, player.VPoint));
        Assert.Equal((25, 30), (player.GameAddUp.ScoreChanged, player.RoomAddUp.ScoreChanged));
        Assert.True(player.NeedToRecord());
        player.Role = (int)Role.SuperGM;
        Assert.False(player.NeedToRecord());
    }

    [Fact]
    public void A_clone_travels_as_its_original()
    {
        // Comparing written bytes covers just the fields that Write emits; a field that is not
        // sent could differ unnoticed.
        var clone = new GamePlayer();
        clone.Clone(Samples.Player());
        Assert.Equal(Fields.ToBytes(Samples.Player().Write), Fields.ToBytes(clone.Write));
    }

    [Fact]
    public void Players_sort_by_type_then_relation_then_membership() => AssertAscending<GamePlayer>(
        new() { PlayerType = PlayerType.Friend }, new() { relation = 1 }, new() { MemberLevel = 2 }, new());

    /// <summary>
    /// Each neighbour differs at the deciding key, and later keys are set against it where
    /// possible: the last room has the game type of the first, yet its higher Index puts it at the
    /// end.
    /// </summary>
    [Fact]
    public void Rooms_sort_by_index_then_game_then_type_then_name() => AssertAscending<RoomInfo>(
        new() { GameType = "SanRenDDZ", RoomType = RoomType.Live },
        new() { RoomName = "b" },
        new() { RoomType = RoomType.Match, RoomName = "a" },
        new() { RoomType = RoomType.Match, RoomName = "b" },
        new() { Index = 1, GameType = "SanRenDDZ" });

    [Fact]
    public void Room_names_and_addresses_fall_back_to_what_was_given()
    {
        Assert.Equal("三人斗地主", RoomHelper.GetDisplayGameType("SanRenDDZ"));
        Assert.Equal("SiRenDDZMatch", RoomHelper.GetDisplayGameType("SiRenDDZMatch"));
        Assert.Equal(["10.0.0.1", ":80", "host"], new[] { "10.0.0.1:80", ":80", "host" }.Select(RoomHelper.GetPureIP));
        Assert.Equal("Game_X_Match", new RoomInfo { GameType = "X", RoomType = RoomType.Match }.GetDBTable());
        Assert.Equal("Game_X", new RoomInfo { GameType = "X", RoomType = RoomType.Friend }.GetDBTable());
        // The lookup is case-sensitive, as the lower-case name below finds no match type.
        Assert.Equal(kMatch.mid, MatchCommon.getMatchTypeByTableName("shddz_GameHourMid"));
        Assert.Equal(kMatch.none, MatchCommon.getMatchTypeByTableName("shddz_gamehourmid"));
    }

    /// <summary>
    /// Compares neighbours in both directions, so a tie or a one-sided CompareTo fails. Pairs
    /// further apart are not compared.
    /// </summary>
    private static void AssertAscending<T>(params T[] items) where T : IComparable =>
        Assert.All(items.Zip(items.Skip(1)), pair =>
            Assert.True(pair.First.CompareTo(pair.Second) < 0 && pair.Second.CompareTo(pair.First) > 0));
}
