/*
 * Checks the client's HTTP layer from both ends: the parameter string that NetData builds, and
 * what NetHttp does with replies that are good, refused, unreadable or missing. The
 * loginStatistics route serves as the guinea pig; Faults decides its answer, and the journey's log
 * and a few client flags show the outcome.
 */
namespace DouDiZhu.Journeys;

public sealed class HttpJourneys
{
    private const string Review = "mjapi/loginStatistics";

    [Fact]
    public void A_request_is_sorted_signed_and_encoded() => Journey.Run(game =>
    {
        game.Deployment = game.Deployment with { SignKey = "0123456789abcdef0123456789abcdef" };
        game.Server.Faults.Stall(Review);
        game.Launch();
        Me.userInfo.userID = 7;

        // The wall clock says 2026-03-10 14:10:00, eight hours ahead of UTC.
        Assert.Equal(
            "bt=1&examPackage=official&source=ddz&time=1773151800&Userid=42&sign=662793e44c567d4bc20fa2c15b55bfb1",
            new NetData("user", "gameBehavior", "Userid", 42L, "source", "ddz", "bt", 1, "examPackage", "official").paramStr);
        // The time is the wall clock counted as if it were UTC: 1773100800 for midnight of that
        // day plus 51,000 seconds for 14:10. A boolean is written True, and the sign comes last.
        Assert.Equal(
            "isRenew=True&time=1773151800&sign=3acff718d353fd150c26367567f86a6a",
            new NetData("vip", "order", "isRenew", true).paramStr);
        Assert.Equal(
            "NickName=%E4%B8%8A%E6%B5%B7%20a%26b%3Dc&examPackage=7&time=1773151800&userID=8&sign=a8052d5cdb67597e884d59e9f6343e69",
            new NetData("api", "changeName2", "上海 a&b=c", "8", false).paramStr);
        // Without parameters there is neither a time nor a sign.
        Assert.Equal("", new NetData("api", "r3o_maintain").paramStr);
    });

    [Fact]
    public void A_failed_or_unreadable_reply_is_logged_once_and_calls_nothing_back() => Journey.Run(game =>
    {
        game.LogIn();
        game.Wait(5);
        game.Log.Expect($"[NetHttp] {Review}");
        int answered = 0;
        void Ask(NetData request)
        {
            NetHttp.Request(request, reply => answered += reply.Refused() ? 0 : reply.Data.As<int>());
            game.Step(2);
        }
        void Answer(string body)
        {
            game.Server.Faults.RewriteReply = (route, reply) => route == Review ? body : reply;
            Ask(new NetData("mjapi", "loginStatistics", "source", "a-secret", "version", "1"));
        }

        // Seven bodies fail here, from an empty one to a data array where a number is asked for.
        // The request without parameters is the eighth, hence Length + 1 lines in the log and an
        // answered that stays 0.
        string[] unreadable = ["", "<html>", "[0]", "{}", """{"code":"x"}""", """{"code":0}""", """{"code":0,"data":[]}"""];
        Array.ForEach(unreadable, Answer);
        Ask(new NetData("mjapi", "loginStatistics"));
        Assert.Equal((0, unreadable.Length + 1), (answered, game.Log.Count($"[NetHttp] {Review}")));

        Answer("""{"code":1,"data":"今天不行"}""");
        game.See("今天不行");
        // A code sent as the string "0" counts as success. The total of 5 also shows that the
        // refusal before it added nothing.
        Answer("""{"code":"0","data":5}""");
        Assert.Equal(5, answered);
        Assert.Equal(0, game.Log.Count("a-secret") + game.Log.Count("sign="));
    });

    [Fact]
    public void The_review_flag_follows_the_servers_code_and_stays_without_one() => Journey.Run(game =>
    {
        game.LogIn();
        Assert.False(Config.REVIEW_STATE);

        game.Server.Faults.Refuse(Review, code: 0);
        Config.iOS_FIRST_REVIEW = true;
        Assert.False(Check());
        Config.iOS_FIRST_REVIEW = false;
        Assert.True(Check());

        game.Log.Expect(Review);
        // With no reply the flag keeps its last value, here the true from the check before.
        game.Server.Faults.Drop(Review);
        Assert.True(Check());

        bool Check()
        {
            CtrMgr.TrySetReviewState();
            game.Step(2);
            return Config.REVIEW_STATE;
        }
    });

    [Fact]
    public void An_unencrypted_api_elsewhere_is_warned_of_once() => Journey.Run(game =>
    {
        // A scheme that the engine refuses, so that nothing leaves this computer.
        game.Deployment = game.Deployment with { ApiUrl = "ftp://api.example/" };
        game.Log.Expect(Review);
        game.Launch();
        // This turns to the API again after the launch, and the warning must still be there just
        // once.
        CtrMgr.TrySetReviewState();

        Assert.Equal(1, game.Log.Count("is not https"));
    });
}
