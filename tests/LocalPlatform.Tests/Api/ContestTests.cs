/*
 * Checks the hourly matches and the daily boards by moving the test clock and reading replies,
 * scores and mail. Sign-ups and rankings go through the HTTP commands, but hands are settled
 * directly on the server, so no table is played. Time only moves through Advance, and each test
 * counts its steps from 10:05, so their order and length decide which slot or day a hand falls in.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class ContestTests : IDisposable
{
    // The clock begins at 10:05 on 2 March 2026, Shanghai time.
    private const long TenOClock = 1_772_416_800;
    private const long Eleven = TenOClock + 3600;

    private readonly TestPlatform _platform = new();

    private PlatformServer Server => _platform.Server;

    public void Dispose() => _platform.Dispose();

    [Fact]
    public async Task Sign_up_takes_the_fee_once_and_closes_five_minutes_before_the_start()
    {
        var (anna, ben, late) = (_platform.NewGuest(), _platform.NewGuest(), _platform.NewGuest());
        async Task<int> SignUp(long id, int type, long slot) =>
            (int)(await _platform.Post("hourmatch/hourMatchSignupinfo", "userid", id, "type", type, "starttime", slot))["code"]!;

        // It is now 10:55:00, the last second at which sign-up for eleven is open.
        _platform.Advance(50 * 60);
        Assert.Equal(0, await SignUp(anna, 22, Eleven));
        Assert.Equal(1, await SignUp(anna, 22, Eleven));
        // Each pair breaks one condition: three other types for the right slot, then a slot off
        // the hour and one that has already begun.
        foreach (var (type, slot) in new[] { (23, Eleven), (24, Eleven), (20, Eleven), (22, Eleven + 1), (22, TenOClock) })
            Assert.Equal(1, await SignUp(ben, type, slot));
        _platform.Advance(1);
        Assert.Equal(1, await SignUp(late, 22, Eleven));
        Assert.Equal([10_000, 20_000, 20_000], new[] { anna, ben, late }.Select(id => Server.Accounts[id].Score));

        var referee = Server.Rooms.Referee;
        Assert.False(referee.Admits(anna, 1));
        // From 10:55:01 this reaches 11:00:00 exactly, when Anna's sign-up starts to count. Ben
        // has none, and is admitted to 0 only.
        _platform.Advance(299);
        Assert.Equal((true, false, true), (referee.Admits(anna, 1), referee.Admits(ben, 1), referee.Admits(ben, 0)));
    }

    [Fact]
    public async Task Three_hands_earn_a_rank_and_the_prizes_are_mailed_when_the_slot_ends()
    {
        var (anna, ben, brief) = (_platform.NewGuest(), _platform.NewGuest(), _platform.NewGuest());
        var room = RoomPlan.All.First(plan => plan.MatchTier == 0);
        Play(anna, room, 500, -200, 100);
        Play(ben, room, 300, 300, 300);
        // Two hands are too few for a rank, though their 18,000 is far above Ben's 900 and Anna's
        // 400.
        Play(brief, room, 9000, 9000);

        var ranking = (await _platform.Post("hourmatch/primaryMatchRank", "type", "ShanghaiDDZ"))["data"];
        Assert.Equal(["900", "400"], Column(ranking, "score"));
        _platform.Advance((55 * 60) - 1);
        Assert.Empty(Awards(ben, "比赛奖励"));
        // The clock goes from 10:59:59 to 12:59:59, past the end of two slots, yet each prize is
        // mailed once.
        _platform.Advance(7200);
        Assert.Equal([["2,100"], ["2,50"], []], new[] { ben, anna, brief }.Select(id => Awards(id, "比赛奖励")));
    }

    [Fact]
    public async Task The_boards_count_the_days_shanghai_hands_and_pay_at_midnight()
    {
        long anna = _platform.NewGuest();
        var room = RoomPlan.All.First(plan => plan.Game == GameKind.Shanghai);
        Server.Hands.Settle(anna, room, 100, new SeatOutcome(GameResult.Win, 900_000) { Landlord = true });
        // The loss brings the day's score down to 50 but leaves the weight at 900,000.
        Server.Hands.Settle(anna, room, 100, new SeatOutcome(GameResult.Lose, -899_950) { Landlord = true });
        // This hand and the match hand after it must not count, or the score would be more than
        // 50.
        Play(anna, RoomPlan.All[0], 5000);
        Play(anna, room with { MatchTier = 0 }, 7000);
        Server.Feature<Leaderboards>().NotePurchase(anna, 60_000);

        var today = await _platform.Post("rankingInfo/phoneGameRankList", "userid", anna);
        Assert.Equal("900000", $"{today["phoneMyWeightRankList"]!["weight"]}");
        Assert.Equal("50", $"{today["phoneMyScoreRankList"]!["winScore"]}");
        Assert.Equal($"{anna}", Column(today["phoneWeightRankList"], "uid").First());
        Assert.DoesNotContain($"{anna}", Column(today["phoneScoreRankList"], "uid"));

        // It is now 00:05 the next day, so today's board has become yesterday's and its prize is
        // paid.
        _platform.Advance(14 * 3600);
        var tomorrow = await _platform.Post("rankingInfo/phoneGameRankList", "userid", anna);
        Assert.Equal(Column(today["phoneWeightRankList"], "uid"), Column(tomorrow["phoneYesterdayWeightRankList"], "uid"));
        Assert.Equal(["1,18000"], Awards(anna, "排行榜奖励"));
        Assert.Equal(113, Server.Accounts[anna].Head);
    }

    private static IEnumerable<string> Column(JsonNode? rows, string key) => rows!.AsArray().Select(row => $"{row![key]}");

    private List<string> Awards(long id, string title) =>
        Server.Db.Query<string>($"SELECT award FROM mail WHERE account_id = {id} AND title = {title}");

    /// <summary>
    /// Settles one hand for each change, in order, at the room's lowest bet. A change of zero would
    /// count as a loss.
    /// </summary>
    private void Play(long id, RoomPlan room, params int[] changes)
    {
        foreach (int change in changes)
            Server.Hands.Settle(id, room, room.MinBet, new SeatOutcome(change > 0 ? GameResult.Win : GameResult.Lose, change));
    }
}
