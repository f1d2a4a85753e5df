/*
 * Plays through the mall's raffle: buying codes, waiting for the draws, claiming prizes and
 * reading the rows. Each test hands Journey.Run one or two stages, moves about with the MallSteps
 * extensions and checks what the client shows, in places against the local server's accounts,
 * orders and draws. To bring about refusals and unusual lists, Faults refuses a route or rewrites
 * its reply before the client reads it. Stepper and Countdown gather the fields of a panel or a
 * row into a tuple, so that one assertion compares them together.
 */
using System.Text.Json.Nodes;
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Journeys.MallSteps;

namespace DouDiZhu.Journeys;

public sealed class RaffleJourneys
{
    [Fact]
    public void Codes_are_bought_two_draws_won_and_their_prizes_addressed() => Journey.Run(game =>
    {
        game.Server.Feature<Draws>().HasRivals = false;
        game.EnterMall(cards: 200);
        int score = game.Account.Score;
        game.Click("幸运夺宝");
        game.BuyCodes(position: 0, count: 10);
        game.BuyCodes(position: 3, count: 2);
        game.BuyCodes(position: 1, count: 15);
        // Of the 200 cards 170 are spent: 10 on draw 0 at one each, 10 on draw 3, which come back
        // at the end, and 150 on the fifteen codes of draw 1.
        game.AssertCards(30);
        game.See("已夺<color=#F26C0C>15</color>次");

        game.Skip(TimeSpan.FromMinutes(14.9));
        game.CloseMall();
        game.OpenMall();
        game.Click("幸运夺宝");
        game.See("正在开奖");
        Assert.False(Player.IsShown(DrawRow(1).DuoBaoPanelCanvasGroup.Owner));
        game.Screenshot("mall-raffle-drawing");
        game.CloseMall();
        game.OpenMall();
        game.Click("幸运夺宝");
        game.See($"恭喜玩家 <color=#F26C0C>{game.Account.NickName}</color>");
        game.See($"中奖码 <color=#F26C0C>{game.Server.Feature<Draws>().At(1).WinningCode}</color>");
        game.Screenshot("mall-raffle-won");

        // The first prize's form opens by itself. A refusal leaves it ready to send again.
        game.Click("记录");
        game.FillRecipient("韩 梅梅");
        game.Choose("Province", "上海市");
        game.Choose("District", "浦东新区");
        game.Fill("Street", "世纪大道100号");
        // The refusal's data is the text the player sees. Nothing is filled in again before the
        // second press, and Assert.Single then shows that the refused press left no order behind.
        game.Server.Faults.Refuse("duobao/writeAddress", data: "请稍后再试");
        game.Click("确认提交");
        game.See("请稍后再试");
        game.Server.Faults.Clear();
        game.Click("确认提交");
        game.See("填写成功");
        var order = Assert.Single(game.Orders);
        // The steps above chose a province and a district; the city between them, the second 上海市,
        // came without a choice.
        Assert.Equal(("鎏金扑克礼盒", "韩 梅梅", "上海市上海市浦东新区世纪大道100号"), (order.Goods.Name, order.Name, order.Address));

        // The next follows. Put off, it keeps a button in its row.
        game.Wait(1.5f);
        Assert.Equal("2万积分", game.See<IndianaSelectAreaLayer>().ItemText.Text);
        game.Click("取消");
        game.Click("夺宝记录");
        game.See("未配送");
        game.See("等待开奖");
        game.Screenshot("mall-records-draws");
        game.Click("填写地址");
        game.FillRecipient("韩梅梅");
        game.Click("确认提交");
        game.UntilGone<IndianaSelectAreaLayer>();
        Assert.Null(game.FindControl("填写地址"));
        // This prize is 20,000 score, credited once its form is sent. The score noted at the start
        // still serves for comparison, as the codes were paid for in cards.
        Assert.Equal(score + 20_000, Me.userInfo.score);

        game.Click("ExchangeRecordLayer/Main/Close");
        game.Click("我的奖品");
        game.See("已签收");
        game.Screenshot("mall-prizes", settleSeconds: 1.5f);

        // Two codes don't make a draw.
        game.Skip(TimeSpan.FromMinutes(46));
        game.Wait(1);
        game.AssertCards(40);
    });

    [Fact]
    public void A_draw_outlives_a_restart() => Journey.Run(
        game =>
        {
            game.Server.Feature<Draws>().HasRivals = false;
            game.EnterMall(cards: 10);
            game.Click("幸运夺宝");
            game.BuyCodes(position: 0, count: 10);
        },
        game =>
        {
            // The hour passes before the mall is opened, so the form has to come from the codes
            // bought in the first stage.
            game.Time.Advance(TimeSpan.FromHours(1));
            game.EnterMall(cards: 0);
            game.Click("记录");
            Assert.Equal("2万积分", game.See<IndianaSelectAreaLayer>().ItemText.Text);
        });

    [Fact]
    public void The_count_keeps_to_both_limits_and_codes_are_those_of_the_draw() => Journey.Run(game =>
    {
        game.EnterMall(cards: 125);
        game.Click("幸运夺宝");
        game.Screenshot("mall-raffle", settleSeconds: 1);

        var purchase = game.OpenDraw(2);
        Assert.False(purchase.SubBtn.Interactable);
        game.Click(purchase.AddBtn);
        // At 50 cards a code, 125 cards pay for two but not for three (150), so plus goes off at
        // 2. Draw 0 below costs one card a code and stops at ten with cards to spare, which is the
        // other limit.
        Assert.Equal(("2", "100", true, false), Stepper(purchase));
        game.Screenshot("mall-purchase");
        game.Click(purchase.SubBtn);
        Assert.Equal(("1", "50", false, true), Stepper(purchase));
        // The reply speaks of 金币, yet the box must speak of 福卡, so the client may not show this
        // text as it came.
        game.Server.Faults.Refuse("duobao/sendRequestIndiana", data: "金币不足，请获取金币");
        game.Click("立即夺宝");
        game.See("福卡不足，请获取福卡");
        game.Server.Faults.Clear();
        game.Click("IndianaProductLayer/Main/Close");
        game.UntilGone<IndianaProductLayer>();

        // Read before buying, because the purchase raises Sold. The ten codes run from first to
        // first + 9, two to a line, and the text looked for below is the last two lines.
        int first = Draw.FirstCode + game.Server.Feature<Draws>().At(0).Sold;

        // The last two presses find the plus button disabled.
        game.BuyCodes(position: 0, count: 12);
        game.AssertCards(115);
        game.OpenDraw(0);
        game.Click("我的夺宝码");
        game.See($"{first + 6}    {first + 7}\n{first + 8}    {first + 9}    ");
        game.Screenshot("mall-codes", settleSeconds: 1.5f);
        game.Click("IndianaMyCodeLayer/Main/Close");
        game.UntilGone<IndianaMyCodeLayer>();

        game.Server.Faults.Refuse("duobao/myIndianaCode");
        game.Click("我的夺宝码");
        game.See("本期还没有您的夺宝码");

        game.Click("IndianaMyCodeLayer/Main/Close");
        game.SetBalance(0, Currency.VScore);
        game.Click("立即夺宝");
        game.See("福卡数量不足");
    });

    /// <summary>
    /// The cases sit on the borders. With 300 sold a row is hot, with 299 it isn't; 7199 seconds
    /// left give kill, 7200 don't; and hot wins in the first row, where both would fit. At 0
    /// seconds a row still sells, while below 0 the status picks the text. Due times are set from
    /// the list's own time, which keeps the borders exact whatever the clock says.
    /// </summary>
    [Fact]
    public void Rows_show_what_the_list_says_and_follow_a_refresh() => Journey.Run(game =>
    {
        (int Status, int Left, int Sold, string Badge, string Text, bool OnSale)[] cases =
        [
            (1, 3600, 300, "hot", "", true),
            (1, 7200, 299, "", "", true),
            (1, 7199, 0, "kill", "", true),
            (1, 0, 0, "", "", true),
            (1, -5, 0, "", "正在开奖", false),
            (7, -5, 0, "", "流拍", false),
            (99, -5, 0, "", "", false),
            (1, 90_090, 0, "", "", true),
        ];
        game.Server.Faults.RewriteReply = RewriteDraws((list, draws) =>
        {
            foreach (var (draw, (status, left, sold, _, _, _)) in draws.Zip(cases))
                (draw!["status"], draw["kj_time"], draw["productCount"]) = (status, (int)list["time"]! + left, sold);
        });
        var lists = game.Requests("duobao/initIndianInfo");
        game.EnterMall(cards: 10);
        Assert.Single(lists);
        game.Click("幸运夺宝");
        game.Wait(1);
        // The list of requests grows as they are made, so a count of 1 shows that opening the
        // raffle page fetched nothing more.
        Assert.Equal((1, cases.Length), (lists.Count, SceneObject.FindAll<IndianaItemChild>().Count));
        foreach (var (position, expected) in cases.Index())
        {
            var row = DrawRow(position);
            var badge = row.ItemStatusImgCanvasGroup;
            Assert.Equal(
                (expected.Badge, expected.Text, expected.OnSale),
                (badge.Alpha == 0 ? "" : badge.Get<Image>().Sprite!.Name.Split('_')[^1], row.StatusText.Text,
                    row.DuoBaoPanelCanvasGroup.BlocksTouches));
        }

        Assert.Equal(("0 59 59", "indiana_img_hour"), Countdown(DrawRow(0)));
        // 90,090 seconds are 1 day, 1 hour, 1 minute and 30 seconds. With the day image the fields
        // are days, hours and minutes, otherwise hours, minutes and seconds. The spare 30 seconds
        // keep the waiting from changing the minute.
        Assert.Equal(("1 1 1", "indiana_img_day"), Countdown(DrawRow(7)));

        // The first row gets another prize, and one that is days away.
        game.Server.Faults.RewriteReply = RewriteDraws((_, draws) => draws[0] = draws[2]!.DeepClone());
        // Buying makes the client fetch the list again, now through the new rewrite. That one
        // clones the node because a JsonNode can't have two parents.
        game.BuyCodes(position: 0, count: 1);
        game.Wait(1);
        Assert.EndsWith("phone.png", DrawRow(0).ItemImage.Sprite!.Name);
        Assert.Equal(cases.Length, SceneObject.FindAll<IndianaItemChild>().Count);
        Assert.Equal(("2 23 59", "indiana_img_day"), Countdown(DrawRow(0)));

        // A JSON null leaves the client without a list, and the callback must not run. The Until
        // holds the test open until that reply has been handled.
        game.Server.Faults.RewriteReply = (_, _) => "null";
        CtrMgr.indianaCtr.Http_initIndianInfo(() => Assert.Fail("There is no list."));
        game.Until(() => CtrMgr.indianaCtr.indianaList is null);
    });

    [Fact]
    public void Of_two_prizes_waiting_under_one_period_the_first_is_asked_for() => Journey.Run(game =>
    {
        game.Server.Faults.RewriteReply = (route, reply) => route switch
        {
            "duobao/upsetRecord" => """
                {"code":0,"data":[
                  {"period":7,"g_name":"先到的奖品","g_type":2,"kj_time":"2026-03-10 14:00:00","status":"未填写"},
                  {"period":7,"g_name":"重复的奖品","g_type":2,"kj_time":"2026-03-10 14:00:00","status":"未填写"},
                  {"period":9,"g_name":"下一期奖品","g_type":2,"kj_time":"2026-03-10 15:00:00","status":"未填写"}]}
                """,
            "duobao/writeAddress" => """{"code":0}""",
            _ => reply,
        };
        game.EnterMall(cards: 0);
        game.Click("记录");
        Assert.Equal("先到的奖品", game.See<IndianaSelectAreaLayer>().ItemText.Text);
        game.FillRecipient("韩梅梅");
        game.Click("确认提交");

        // Both rows of the period are sent, and the next period's prize is asked for.
        game.Until(() => game.Shown<IndianaSelectAreaLayer>()?.ItemText.Text == "下一期奖品");
        // A hidden status reads as an empty string, which is what the still unfilled row of period
        // 9 gives.
        Assert.Equal(
            ["未配送", "未配送", ""],
            SceneObject.FindAll<RecordIndianaItemChild>().Select(row => row.StatusCanvasGroup.Alpha == 1 ? row.StatusText.Text : ""));
    });

    private static (string Count, string Price, bool Minus, bool Plus) Stepper(IndianaProductLayer panel) =>
        (panel.CountText.Text, panel.IndianaCountText.Text, panel.SubBtn.Interactable, panel.AddBtn.Interactable);

    private static (string, string) Countdown(DrawView row) =>
        ($"{row.TimeText1.Text} {row.TimeText2.Text} {row.TimeText3.Text}", row.TimeImage.Sprite!.Name);

    private static Func<string, string, string> RewriteDraws(Action<JsonNode, JsonArray> change) => (route, reply) =>
    {
        if (route != "duobao/initIndianInfo")
            return reply;

        var list = JsonNode.Parse(reply)!;
        change(list, list["data"]!.AsArray());
        return list.ToJsonString();
    };
}
