/*
 * Covers the sign-in panel with its three tracks: normal, silver and gold. A journey opens the
 * panel through OpenSignIn, reads the claimable days with DueDays, takes a reward with Claim and
 * moves the server's day on with NextDay. The helpers act on the panel that is open, so OpenSignIn
 * comes before the others. Balances are running sums from a start of 20,000.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class SignInJourneys
{
    [Fact]
    public void Each_track_is_signed_day_by_day_while_its_card_lasts() => Journey.Run(game =>
    {
        game.EnterLobby();
        OpenSignIn(game);
        game.See("剩余3天");
        // No gold day is due, because a new account has a silver card but no gold one.
        Assert.Equal(["signin_normal_1", "signin_silver_1"], DueDays());

        Claim(game, "Normal/Sign", 500);
        Claim(game, "Silver/Sign", 2000);
        game.ExpectBalance(22_500);
        // The list starts after the two good claims, so its being empty proves that the later
        // presses were answered without a request.
        var claims = game.Requests("signInReward");
        game.Click("Normal/Sign");
        game.See("今日已签到，请明日再来");
        game.Wait(1.1f);
        game.Click("一键领取");
        game.See("今天已经没有更多的奖励可以领取了");
        Assert.Empty(claims);

        game.Wait(1.1f);
        game.Click("Gold/Sign");
        game.Pictures("signin-cards");
        game.Click("￥300");
        game.GoToPay("支付宝");
        // The card reply is held while the payment completes, so the panel has to take up the new
        // gold card when the reply comes late.
        game.Server.Faults.Stall("vip/vipCardInfo");
        game.Click("确认支付");
        game.Wait(0.5f);
        game.Server.Faults.Clear();
        game.Close("SignInShopLayer");
        game.See("剩余30天");
        Assert.Equal(["signin_gold_1"], DueDays());
        Claim(game, "Gold/Sign", 10_000);
        game.ExpectBalance(32_500);
        Assert.False(Me.lobbyCache.HasSignIn());

        NextDay(game);
        // The one-press claim adds the day's reward of each live track: 800 + 2,500 + 12,000 =
        // 15,300.
        Claim(game, "一键领取", 800 + 2500 + 12_000);
        NextDay(game);
        game.See("剩余最后一天");
        Assert.Equal(["signin_normal_3", "signin_silver_3", "signin_gold_3"], DueDays());
        game.Pictures("signin");
        Claim(game, "一键领取", 1000 + 3000 + 15_000);
        NextDay(game);
        game.See("（未开通）");
        // The silver card's three days are over, so the fourth day pays 1,200 + 18,000 and nothing
        // for silver, though the request still names its day.
        Claim(game, "一键领取", 1200 + 18_000);
        game.ExpectBalance(32_500 + 15_300 + 19_000 + 19_200);
        Assert.Equal($"r3o/signInReward jinkaDay=4 normalDay=4 type=4 userid={game.UserId} yinkaDay=4", claims.Last());
    });

    [Fact]
    public void A_table_out_of_order_or_with_missing_lists_is_read_and_a_refusal_changes_nothing() => Journey.Run(game =>
    {
        game.EnterLobby();
        // The days come as 3, 1, 2 and must be shown as 1, 2, 3. Two reward records exist, one
        // with an unreadable date, and both count as signed, so day 3 is due.
        game.Server.Faults.RewriteReply = (route, reply) => route != "r3o/signIn_r3o" ? reply : """
            {"code":0,"normal":[{"day":3,"reward":33},{"day":1,"reward":11},{"day":2,"reward":22}],"yinka":null,
             "normalReward":[{"day":2,"creatime":"some day"},{"day":1,"creatime":"2026-03-10 09:00:00"}]}
            """;
        OpenSignIn(game);
        Assert.Equal(["11", "22", "33"], SceneObject.FindAll<SignItem>().Select(day => day.number.Text));
        Assert.Equal(["signin_normal_3"], DueDays());

        game.Click("Normal/Sign");
        game.See("没有可以领取的签到奖励");
        Assert.Null(game.Shown<SignInVipLayer>());
        game.ExpectBalance(20_000);
    });

    [Fact]
    public void A_new_player_is_told_of_the_silver_card_and_the_activity_follows_the_sign_in() => Journey.Run(game =>
    {
        game.LogIn();
        game.Wait(2);
        game.See("首次登录获赠您银卡会员");
        game.Screenshot("signin-silver-notice");
        game.Click("Sure");
        Assert.Equal(1, LocalCache.GetInt("luaThreedDayRegister"));

        game.Click("SignInLayer/Main/Close");
        var activities = game.See<ActionLayer>();
        // The picture loads after the panel appears, so the journey waits for the sprite before it
        // takes the screenshots.
        game.Until(() => activities.NewActionPanelCanvasgroup.Owner.Get<Image>().Sprite is not null);
        Assert.True(activities.NewActionToggle.IsOn);
        game.Pictures("activity");
    });

    /// <summary>
    /// A day is due when its button is active. The query runs anew for each caller, so it reflects
    /// the panel at that moment.
    /// </summary>
    private static IEnumerable<string> DueDays() =>
        SceneObject.FindAll<SignItem>().Where(day => day.itemBtn.Active).Select(day => day.Owner.Name);

    private static void OpenSignIn(Game game)
    {
        game.Click("福利");
        game.Click("去签到");
        game.See<SignItem>();
    }

    /// <summary>
    /// Takes the reward and fails unless the message names exactly this score, written without
    /// separators, for example 15300.
    /// </summary>
    private static void Claim(Game game, string control, int score)
    {
        game.Click(control);
        game.See($"获得{score}积分");
        game.Screenshot("signin-reward");
        game.Click("Sure");
        game.Wait(1.1f);
    }

    // Any push makes the lobby and the open panel read the new day's state.
    private static void NextDay(Game game)
    {
        game.Skip(TimeSpan.FromDays(1));
        // The balance is set to its present value, so the push leaves the sums alone. It must
        // follow the skip, or the old day would be read.
        game.SetBalance(game.Account.Score, Currency.Score);
        game.Wait(0.5f);
    }
}
