/*
 * Checks the harness itself: that state carries over from one launch to the next, and that the
 * manual clock holds still for replies on their way but runs on past requests stalled on purpose.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>What every other journey relies on.</summary>
public sealed class HarnessJourneys
{
    [Fact]
    public void A_guests_balance_and_the_time_outlive_a_restart() => Journey.Run(
        game =>
        {
            game.SetBalance(1234);
            game.LogIn();
            Assert.Equal(1234, Me.userInfo.score);
            game.Skip(TimeSpan.FromDays(2));
            game.SetBalance(56, Currency.VScore);
            Assert.Equal(56, Me.userInfo.vScore);
        },
        game =>
        {
            game.LogIn();
            // The first launch starts on the 10th at 14:10, so the two days skipped make it the
            // 12th.
            Assert.Equal((56, 12), (Me.userInfo.vScore, Clock.Now.Day));
        });

    [Fact]
    public void The_clock_waits_for_a_slow_answer_but_not_for_a_stalled_one() => Journey.Run(game =>
    {
        const string route = "mjapi/loginStatistics";
        game.LogIn();
        var faults = game.Server.Faults;
        faults.RewriteReply = (_, reply) =>
        {
            // This is real time, not the game's clock, so a single step must wait for the reply
            // before it returns.
            System.Threading.Thread.Sleep(50);
            return reply;
        };

        using var slow = WebRequest.Post(game.Deployment.ApiUrl + route);
        game.Step();
        Assert.True(slow.IsDone);

        faults.Stall(route);
        using var stalled = WebRequest.Post(game.Deployment.ApiUrl + route);
        using (WebRequest.Post(game.Deployment.ApiUrl + route))
            game.Step();
        // Settling accepts requests in flight as long as their number equals the stalled ones.
        game.Wait(60);
        Assert.False(stalled.IsDone);
        faults.Clear();
        game.Step();
        Assert.True(stalled.IsDone);
        Assert.True(game.Server.Lobby.IsOnline(game.UserId));
    });
}
