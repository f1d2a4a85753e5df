/*
 * Checks the free rewards: sign-in tracks, the daily wheel, card welfare, mail, promoter awards
 * and tasks. Every test acts for one guest, and Accepted adds that guest's id to each request and
 * reads code 0 as success. Play settles hands with a score change of 0, so Gained, the score above
 * the starting score, shows only what rewards have paid. Days and weeks pass only when a test
 * advances the clock, which decides when a claim falls due.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class RewardTests : IDisposable
{
    private static readonly RoomPlan ThreePlayerRoom = RoomPlan.All.First(room => room.Game == GameKind.ThreePlayer);

    private readonly TestPlatform _platform = new();
    private readonly long _id;

    public RewardTests() => _id = _platform.NewGuest();

    private int Gained => _platform.Server.Accounts[_id].Score - Accounts.StartingScore;

    public void Dispose() => _platform.Dispose();

    /// <summary>
    /// A score of 0 marks a claim that must be refused outright. The setup earns one invited player
    /// and two wins, so one promoter award is due but not two, and the starting card earns tag 2's
    /// welfare but not tag 3's.
    /// </summary>
    [Theory]
    [InlineData(500, "r3o/signInReward", "type", 1, "day", 1)]
    [InlineData(2500, "r3o/signInReward", "type", 4, "normalDay", 1, "yinkaDay", 1, "jinkaDay", 1)]
    [InlineData(14_999, "vip/getVipCardWelfare2", "vipCardTag", 2)]
    [InlineData(5000, "api/promoterreward", "count", 1)]
    [InlineData(5000, "api/domail", "id", 1)]
    [InlineData(1000, "newapi/srddzTaskReceive", "taskType", 3)]
    [InlineData(0, "r3o/signInReward", "type", 1, "day", 2)]
    [InlineData(0, "r3o/signInReward", "type", 3, "day", 1)]
    [InlineData(0, "vip/getVipCardWelfare2", "vipCardTag", 3)]
    [InlineData(0, "api/promoterreward", "count", 2)]
    [InlineData(0, "api/promoterreward", "count", 8)]
    [InlineData(0, "api/delmail", "id", 1)]
    [InlineData(0, "newapi/srddzTaskReceive", "taskType", 6)]
    [InlineData(0, "newapi/dayTaskAwards", "area", 5, "count", 1)]
    public async Task A_claim_sent_twice_pays_once_and_only_what_was_earned(int score, string route, params object[] pairs)
    {
        _platform.Server.Feature<Invitations>().Bind(_platform.NewGuest(), _id);
        Play(GameResult.Win, GameResult.Win);

        // The first claim must succeed exactly when the row expects a score; the second must fail
        // in every row.
        Assert.Equal(score > 0, await Accepted(route, pairs));
        Assert.False(await Accepted(route, pairs));
        Assert.Equal(score, Gained);
    }

    [Fact]
    public async Task A_track_starts_over_on_the_day_after_its_seventh()
    {
        foreach (int day in new[] { 1, 2, 3, 4, 5, 6, 7, 1, 2 })
        {
            Assert.True(await Accepted("r3o/signInReward", "type", 1, "day", day));
            // The next day's reward can't be taken early. After day 7 the next is day 1, since 7 %
            // 7 + 1 = 1.
            Assert.False(await Accepted("r3o/signInReward", "type", 1, "day", day % 7 + 1));
            Assert.Equal(day, (await _platform.Post("r3o/signIn_r3o", "userid", _id))["normalReward"]!.AsArray().Count);
            // After day 3 a whole day is skipped, yet day 4 is still accepted next, so a gap
            // doesn't restart the track.
            _platform.Clock.Advance(TimeSpan.FromDays(day == 3 ? 2 : 1));
        }
        // A full track of seven pays 10,000, and the second round adds 500 for day 1 and 800 for
        // day 2.
        Assert.Equal(10_000 + 500 + 800, Gained);
    }

    [Fact]
    public async Task The_wheel_turns_once_a_day_and_its_third_day_earns_one_award()
    {
        for (int day = 1; day <= 3; day++)
        {
            // The award for three turns is refused before each day's turn, including the third,
            // when only two have been made.
            Assert.False(await Accepted("api/award", "count", 3));
            Assert.True(await Accepted("api/signTurn"));
            Assert.False(await Accepted("api/signTurn"));
            _platform.Clock.Advance(TimeSpan.FromDays(1));
        }
        // The turns pay varying amounts, so their sum is kept apart: three turns must give 300 to
        // 3,000 in all, and the award exactly 1,000 more.
        int fromTurns = Gained;

        Assert.InRange(fromTurns, 300, 3000);
        Assert.True(await Accepted("api/award", "count", 3));
        Assert.False(await Accepted("api/award", "count", 3));
        Assert.Equal(fromTurns + 1000, Gained);
    }

    [Fact]
    public async Task Tasks_count_finished_hands_within_their_day_or_week()
    {
        Play(GameResult.Win, GameResult.Escape, GameResult.Win, GameResult.Lose);
        // The escape isn't counted as a finished hand, so 4 results give 3. It still breaks the
        // run between the two wins, which leaves a best streak of 1.
        Assert.Equal((3, 1, 2), await Progress());

        // The clock starts on a Monday.
        _platform.Clock.Advance(TimeSpan.FromDays(6));
        // Six days on it is Sunday: the daily streak is gone but the week's 2 wins remain. One
        // more day begins a new week and clears them, while the new-user count stays.
        Assert.Equal((3, 0, 2), await Progress());
        _platform.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((3, 0, 0), await Progress());

        async Task<(int Hands, int Streak, int Wins)> Progress()
        {
            var data = (await _platform.Post("newapi/gameTask", "userid", _id, "gameType", 7))["data"]!;
            int Count(string group, string key) => (int)data[group]![key]![key]!;
            return (Count("newUserTask", "GameCount"), Count("srddzDayTask", "RowWinCount"), Count("srddzWeekTask", "WinCount"));
        }
    }

    [Fact]
    public async Task A_promoter_is_another_player_and_is_bound_once()
    {
        var (invited, other) = (_platform.NewGuest(), _platform.NewGuest());
        _platform.Server.Feature<Invitations>().Bind(invited, _id);

        // The guest has no promoter during the first three rows, so the first two refusals come
        // from who is named: the guest itself, then a player it invited. Only the last row fails
        // for being bound already.
        foreach (var (promoter, accepted) in new[] { (_id, false), (invited, false), (other, true), (other, false) })
            Assert.Equal(accepted, await Accepted("api/bindpromoterId", "myUserId", _id, "memberID", promoter));
        Assert.Equal(1, (int)(await _platform.Post("api/promoterAct", "userid", other))["code"]!);
    }

    private void Play(params GameResult[] results) =>
        Array.ForEach(results, result => _platform.Server.Hands.Settle(_id, ThreePlayerRoom, 10, new SeatOutcome(result, 0)));

    private async Task<bool> Accepted(string route, params object[] pairs) =>
        (int)(await _platform.Post(route, [.. pairs, "userid", _id]))["code"]! == 0;
}
