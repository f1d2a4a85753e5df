/*
 * Double-clicks each listed button while the server withholds its reply, and checks that a single
 * request arrives. A row of Buttons names the case, its route and its control; Prepare walks the
 * game to that button and sets up what it needs, and the test then stalls the route, clicks,
 * waits, releases the reply and counts. Prepare has to finish before the counting and stalling
 * begin, since some of its steps use the same buttons themselves.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Journeys.MallSteps;

namespace DouDiZhu.Journeys;

/// <summary>Every button that spends or claims, double-clicked while its reply is held: the server hears it once.</summary>
public sealed class DoubleClickJourneys
{
    /// <summary>
    /// The columns are the case that Prepare switches on, the route to listen to and hold, and the
    /// control to click. The control is empty where Prepare returns the object itself.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { "raffle", "duobao/sendRequestIndiana", "立即夺宝" },
        { "exchange", "api/shopChangeNew", "确认提交" },
        { "shop", "api/initWeChatOrder", "Confirm" },
        { "sign-in", "r3o/signInReward", "Normal/Sign" },
        { "sign-in all", "r3o/signInReward", "一键领取" },
        { "task", "newapi/dayTaskAwards", "领取" },
        { "card gift", "vip/getVipCardWelfare2", "领取" },
        { "invitation", "api/promoterreward", "" },
        { "match", "hourmatch/hourMatchSignupinfo", "Confirm" },
        { "rename", "api/changeName2", "确定" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_double_click_with_its_reply_held_is_sent_once(string button, string route, string control) =>
        Journey.Run(game =>
        {
            var target = Prepare(game, button);
            // Listening starts only now because getting there can send the same request: the
            // rename case has already changed the name once. The score is read here for the same
            // reason.
            var heard = game.Requests(route);
            int score = game.Account.Score;

            game.Server.Faults.Stall(route);
            game.Wait(0.5f);
            if (target is null)
                game.DoubleClick(control);
            else
                game.DoubleClick(target);
            // Waits until the first request is really held. The further second leaves room for a
            // second one to arrive while the first is unanswered.
            game.Until(() => game.Server.Faults.StalledRequests > 0);
            game.Wait(1);
            game.Server.Faults.Clear();
            // Time for the released reply to take effect, and for a request sent late to be
            // counted too.
            game.Wait(2);

            Assert.Single(heard);
            if (button == "match")
            {
                // One entry fee of 10,000 is gone. The 55,000 set in Prepare would cover several,
                // so a double charge would show and not be refused for want of points.
                Assert.Equal(score - 10_000, game.Account.Score);
                Assert.False(game.Sees("确认报名比赛"), "a second box asks again");
            }
            else if (button == "rename")
            {
                Assert.Equal(score - 200_000, game.Account.Score);
            }
        });

    /// <summary>Goes to the button and readies what it spends or claims; gives the button where no name finds it.</summary>
    internal static SceneObject? Prepare(Game game, string button)
    {
        // An unknown name falls through to null without an error, so a new row in Buttons needs
        // its case here.
        switch (button)
        {
            case "raffle":
                game.Server.Feature<Draws>().HasRivals = false;
                game.EnterMall(cards: 200);
                game.Click("幸运夺宝");
                game.OpenDraw(0);
                break;
            case "exchange":
                game.EnterMall(cards: 270);
                game.Click("2万积分");
                game.FillRecipient("王芳");
                break;
            case "shop":
                game.EnterLobby();
                game.Click("商城");
                game.Click("￥68");
                game.Click("微信支付");
                break;
            case "sign-in" or "sign-in all":
                game.EnterLobby();
                game.Click("福利");
                game.Click("去签到");
                game.See<SignItem>();
                game.Wait(1.1f);
                break;
            case "task":
                var senior = RoomPlan.All.First(room => room is { Game: GameKind.Shanghai, Title: "高级场" });
                // Five wins settled on the server before the lobby is entered bring the task to
                // the 5/10 awaited below, where its reward can be claimed.
                for (int hand = 0; hand < 5; hand++)
                    game.Server.Hands.Settle(game.UserId, senior, senior.MinBet, new SeatOutcome(GameResult.Win, 0));
                game.EnterLobby();
                game.Click("任务");
                game.See("5/10");
                break;
            case "card gift":
                game.EnterLobby();
                game.Click("福利");
                break;
            case "invitation":
                game.Server.Feature<Activities>().Current = null;
                // Five fresh guest accounts, bound to the player as invited friends, make up the 5
                // of 5/10.
                for (int friend = 0; friend < 5; friend++)
                    game.Server.Feature<Invitations>().Bind(game.Server.Accounts.Create(AccountKind.Guest).Id, game.UserId);
                game.EnterLobby();
                game.Click("活动");
                game.See("5/10");
                // Picks the second entry's button by position, so the order of the entries matters
                // here.
                return SceneObject.FindAll<ActionChild>()[1].getBtn.Owner;
            case "match":
                game.Time.Advance(TimeSpan.FromMinutes(44));
                game.SetBalance(55_000);
                game.EnterLobby();
                game.Click("四人比赛");
                game.Wait(1);
                game.Click("1000福卡赛");
                game.Click("报名");
                game.Wait(0.5f);
                // The sign-up button is double-clicked as well and must open one confirmation box;
                // the test later checks that no second one is left.
                game.DoubleClick(game.See<MatchSignUpLayer>().Owner.GetInTree<SignUpItemChild>()[1].SignUpBtn.Owner);
                game.See("确认报名比赛");
                break;
            case "rename":
                game.SetBalance(450_000);
                game.EnterLobby();
                game.Click("HeadImg");
                game.See("我的战绩");
                game.Wait(0.5f);
                game.Click("修改昵称");
                // The first change is free, so it is made here and the paid second one is left for
                // the test to confirm. 450,000 would cover two payments of 200,000, which lets a
                // double charge show in the score.
                game.See("第一次修改昵称免费");
                game.Fill("NewName", "静安小囡囡");
                game.Click("确定");
                game.See("恭喜修改成功!");
                game.Wait(1);
                game.Click("修改昵称");
                game.See("本次修改昵称需要花费积分:200000");
                game.Fill("NewName", "徐家汇");
                break;
        }

        return null;
    }
}
