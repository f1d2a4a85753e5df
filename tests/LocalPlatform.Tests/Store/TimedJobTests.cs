/*
 * Sets up one timed job per case, lets it fall due while FullStore makes every write fail, and
 * checks that it is retried until it succeeds. Arrangements holds the set-up for each job and
 * Contest serves the two that pay out a period. Time moves only through TestPlatform.Advance, so
 * the exact second at which a job falls due can be tested.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>Every job that the platform sets for a later time meets a full store when it falls due.</summary>
public sealed class TimedJobTests : IDisposable
{
    private readonly TestPlatform _test = new();

    private PlatformServer Server => _test.Server;

    public void Dispose() => _test.Dispose();

    /// <summary>Each job: how to set it, which gives how long until it falls due, and whether it is done.</summary>
    public static TheoryData<string> Jobs => [.. Arrangements.Keys];

    /// <summary>
    /// Reading the keys sets nothing up; a job is arranged only when its function is called with
    /// the running test. From 10:05, the match slot ends 55 minutes on, at 11:00, and the boards
    /// after 13 hours 55 minutes, at midnight.
    /// </summary>
    private static Dictionary<string, Func<TimedJobTests, (TimeSpan Due, Func<bool> Done)>> Arrangements => new()
    {
        ["the close of a raffle draw"] = test =>
        {
            var draws = test.Server.Feature<Draws>();
            var draw = draws.At(position: 0);
            // Looks the draw up again on each call, since its state has to be read after the
            // close.
            return (draw.ClosesAt - test.Server.Time.GetUtcNow(), () => draws.Find(draw.Period)!.State != DrawState.OnSale);
        },
        ["the end of a match slot"] = test => test.Contest(
            RoomPlan.All.First(plan => plan.MatchTier == 0), "match", TimeSpan.FromMinutes(55)),
        ["the end of the day's boards"] = test => test.Contest(
            RoomPlan.All.First(plan => plan is { Game: GameKind.Shanghai, MatchTier: null }), "boards", TimeSpan.FromHours(14) - TimeSpan.FromMinutes(5)),
        ["the lapse of a trial member card"] = test =>
        {
            var id = test._test.NewGuest();
            // Three days less 10 hours 5 minutes is the midnight that ends the second day after
            // today.
            return (TimeSpan.FromDays(3) - TimeSpan.FromHours(10) - TimeSpan.FromMinutes(5),
                () => test.Server.Accounts[id].MemberLevel == 0);
        },
    };

    [Theory]
    [MemberData(nameof(Jobs))]
    public void A_job_that_falls_due_on_a_full_store_is_done_once_there_is_room(string job)
    {
        var (due, done) = Arrangements[job](this);
        // Stops one second short, to show that the job does not run early.
        _test.Advance((due - TimeSpan.FromSeconds(1)).TotalSeconds);
        Assert.False(done());

        FullStore full;
        lock (Server.Gate)
            full = new FullStore(Server.Db, everyWrite: true);
        // Now one second past due: the first try has failed, and the next minute's retries fail
        // too.
        _test.Advance(2);
        Assert.False(done());
        _test.Advance(60);
        Assert.False(done());
        Assert.Equal(
            [
                "A timed job: not done, the disk is full where the store is kept (in memory). Free some room on it.",
                "It is tried again every 5 seconds until it is done.",
            ],
            _test.Lines.Distinct());

        lock (Server.Gate)
            full.Dispose();
        // Tries are 5 seconds apart, so this step is sure to contain one.
        _test.Advance(5);
        Assert.True(done());
    }

    [Fact]
    public async Task A_draw_whose_close_is_held_up_sells_no_code_after_its_closing_time()
    {
        var id = _test.NewGuest();
        Server.Accounts.SetBalance(id, Currency.VScore, 1000);
        var draw = Server.Feature<Draws>().At(position: 0);
        // Advance takes the same lock again, which its owning thread may do. The store has room
        // again before the lock is released, so the purchase below is not refused for a full disk.
        lock (Server.Gate)
        {
            using var full = new FullStore(Server.Db, everyWrite: true);
            _test.Advance((draw.ClosesAt - Server.Time.GetUtcNow()).TotalSeconds);
        }

        var reply = await _test.Post(
            "duobao/sendRequestIndiana", "userid", id, "period", draw.Period, "count", 1, "position", 0);

        // The close has not been recorded, so the refusal has to come from comparing the time, and
        // nothing is charged.
        Assert.Equal((1, "本期夺宝已结束"), ((int)reply["code"]!, (string?)reply["data"]));
        Assert.Equal(1000, Server.Accounts[id].VScore);
    }

    /// <summary>A hand in a contest, which is paid out at the end of its period; the clock stands at 10:05.</summary>
    private (TimeSpan Due, Func<bool> Done) Contest(RoomPlan room, string contest, TimeSpan due)
    {
        var id = _test.NewGuest();
        Server.Hands.Settle(id, room, room.MinBet, new SeatOutcome(GameResult.Win, 100));
        // The job is done when the contest has no unpaid period left; settling the hand above
        // created one.
        return (due, () => !Server.Db.Exists($"SELECT 1 FROM unpaid_periods WHERE contest = {contest}"));
    }
}
