/*
 * Plays through the ways a player is rewarded outside a hand: mail, tasks, card welfare,
 * invitations and sign-in. Each journey prepares server state or faults, enters the lobby, presses
 * controls by their text, and then checks the screen, the account balance and sometimes the
 * requests that were sent. A new account starts with 20,000 score, so the expected balances are
 * that sum plus the rewards. Several journeys stall a route, act while its reply is held, and then
 * clear the fault to see that a late reply pays once and leaves no stray panel.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

public sealed class RewardJourneys
{
    [Fact]
    public void Mail_is_claimed_or_read_and_then_goes_with_the_closing_mailbox() => Journey.Run(game =>
    {
        const string Notice = "今晚二十四点起停机维护约一小时，请提前结束对局。";
        game.Server.Feature<Mailboxes>().Send(game.UserId, "维护通知", Notice);
        game.EnterLobby();
        var red = SceneObject.Find("btnEmail")!.Child("Red");
        Assert.True(red.Active);
        game.Click("邮件");
        // The row cuts the 24-character notice to its first 20 characters and three dots; opening
        // it shows the full text.
        game.See("今晚二十四点起停机维护约一小时，请提前结...");
        game.Pictures("mail");

        var rows = SceneObject.FindAll<EmailChild>();
        game.Click(rows[0].btnReward);
        game.See(Notice);
        game.Close("EmailRewardEffect");
        // Holding the claim route lets the row be pressed twice before a reply. Once released, one
        // press brings the reward and the other the already-claimed message, so the balance is
        // 20,000 + 5,000 and a single reward effect is shown.
        game.Server.Faults.Stall("api/domail");
        game.Click(rows[1].btnReward);
        game.Click(rows[1].btnReward);
        game.Server.Faults.Clear();
        game.See("附件已经领取过了");
        game.See("恭喜您获得");
        game.ExpectBalance(25_000, luckyCards: 10);
        Assert.Single(SceneObject.FindAll<RewardEffect>());
        game.Click("EmailRewardEffect/Main/Close");
        game.DismissReward(5000);
        game.Close("EmailRewardEffect");
        game.Screenshot("mail-done");

        game.Close("EmailLayer");
        // The red dot is still checked after the mailbox closes, because both mails have been
        // dealt with by then; reopening the mailbox finds it empty.
        Assert.False(red.Active);
        game.Click("邮件");
        game.See("暂无邮件");
        game.Screenshot("mail-empty");
    });

    [Fact]
    public void Malformed_attachments_are_skipped_and_a_missing_body_is_empty() => Journey.Run(game =>
    {
        game.EnterLobby();
        // Split at the semicolons, the award gives "1,5", "", "x,2", "3", "2,7" and "". Just the
        // first and fifth are pairs of numbers, so the row shows x5 and x7. The null mail must
        // read as empty text.
        game.Server.Faults.RewriteReply = (route, reply) =>
            route == "api/listmail" ? """{"code":0,"data":[{"id":77,"award":"1,5;;x,2;3;2,7;","mail":null}]}""" : reply;
        game.Click("邮件");
        var row = game.See<EmailChild>();
        Assert.Equal(["x5", "x7"], row.Owner.GetInTree<EmailReward>().Select(icon => icon.currencyCount.Text));
        Assert.Equal("", row.content.Text);

        // The mail with id 77 exists just in the rewritten list, so the server refuses the claim.
        // The button must stay for another try and the loading sign must go.
        game.Click(row.btnReward);
        game.See("邮件不存在");
        game.Step();
        Assert.True(row.btnReward.Owner.Active);
        Assert.Null(game.Shown<LoadingRotation>());
    });

    [Fact]
    public void Two_wins_at_the_table_earn_the_daily_task() => Journey.Run(game =>
    {
        game.EnterLobby();
        // One prepared deal is queued for each of the two hands, before the table is entered, so
        // that the streak of two wins doesn't depend on chance.
        game.Server.Rooms.Deals.Enqueue(SureWin());
        game.Server.Rooms.Deals.Enqueue(SureWin());
        game.EnterTable(GameIndex.SanRenDDZ);
        var table = new TableDriver(game);
        table.PlayOut();
        game.Click("继续游戏");
        // The second hand can be played out once it has been dealt, so the driver waits for the
        // start flag first.
        table.Until(() => TableParts.Hand.isGameStart);
        table.PlayOut();
        game.Click("返回大厅");
        game.CloseOpeningPopups();
        var red = SceneObject.Find("btnTask")!.Child("Red");
        Assert.True(red.Active);

        // The score is read after both hands, since their winnings have changed it; the task must
        // add exactly 1,000 to that value.
        int score = game.Account.Score;
        game.Click("任务");
        game.See("连胜2局");
        game.See("2/2");
        game.Pictures("tasks");
        game.Click("领取");
        game.DismissReward(1000);
        game.ExpectBalance(score + 1000);
        Assert.False(red.Active);

        game.See("打1局上海斗地主");
        game.Click("三人斗地主");
        // The same two hands also count towards the three-player task of five. Its go button leads
        // to the room list, and the task panel closes behind it.
        game.See("2/5");
        game.Click("前往");
        game.See<RoomLayer>();
        game.Until(() => game.Shown<TaskLayer>() is null);

        static FixedDeal SureWin() => new("x KKKK JJJ TTT 34567 9")
        {
            FirstSeat = 0,
            Scripts = { [1] = SeatScript.Passive, [2] = SeatScript.Passive },
        };
    });

    [Fact]
    public void Every_task_tab_shows_its_own_rows_in_order_in_the_step_that_chooses_it() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("任务");
        var panel = game.See<TaskLayer>();

        // A newcomer has nothing to claim: the panel opens on the Shanghai cumulative tab; a game's tab, when
        // pressed, shows its first tab (the three-player new-player tasks, the Shanghai cumulative ones).
        (string Press, List<CanvasGroup?> Pages, int Page, string[] Rows)[] tabs =
        [
            ("普通场", panel.SiRenDDZPanelList, 2, ["赢5局上海斗地主 x1000", "赢20局上海斗地主 x1"]),
            ("高级场", panel.SiRenDDZPanelList, 3, ["赢5局上海斗地主 x1", "赢20局上海斗地主 x3", "赢50局上海斗地主 x5"]),
            ("大师场", panel.SiRenDDZPanelList, 4, ["赢5局上海斗地主 x5", "赢20局上海斗地主 x10", "赢50局上海斗地主 x25"]),
            ("三人斗地主", panel.SanRenDDZPanelList, 0, ["完成对局5局 x1", "当地主5次 x1500"]),
            ("每日任务", panel.SanRenDDZPanelList, 1, ["连胜2局 x1000", "打出20个炸弹 x1"]),
            ("每周任务", panel.SanRenDDZPanelList, 2, ["累积胜利50局 x1000", "打出80个炸弹 x2"]),
            ("新手任务", panel.SanRenDDZPanelList, 0, ["完成对局5局 x1", "当地主5次 x1500"]),
            ("上海斗地主", panel.SiRenDDZPanelList, 0, ["打1局上海斗地主 x100", "打10局上海斗地主 x200", "打50局上海斗地主 x1"]),
        ];
        // The order of the cases matters: the daily and weekly tabs belong to the three-player
        // page chosen just before them, and the last case returns to the Shanghai game and its
        // first tab.
        foreach (var (press, pages, index, rows) in tabs)
        {
            // The page is read straight after the press, with no wait between, so a tab that
            // filled its rows in a later step would fail here.
            game.Click(press);
            var page = pages[index]!;
            var shown = page.Owner.Child("ItemTaskScoll/ItemTaskList").Children
                .Select(row => row.Get<TaskChildItem>())
                .Select(row => $"{row.DescribeText.Text} {row.RewardText.Text}");
            Assert.Equal(1, page.Alpha);
            Assert.Equal(rows, shown);
            // The reward after the space is cut off, which leaves the task's description to be
            // looked for on the screen.
            Assert.All(rows, row => Assert.True(game.Sees(row.Split(' ')[0]), $"{press}: {row}"));
        }
    });

    [Fact]
    public void The_task_panel_turns_to_each_waiting_Shanghai_reward() => Journey.Run(game =>
    {
        var senior = RoomPlan.All.First(room => room is { Game: GameKind.Shanghai, Title: "高级场" });
        // Five wins are settled on the server before the lobby opens. Each changes the score by 0,
        // so the final balance holds nothing but the start and the claimed rewards.
        for (int hand = 0; hand < 5; hand++)
            game.Server.Hands.Settle(game.UserId, senior, senior.MinBet, new SeatOutcome(GameResult.Win, 0));
        game.EnterLobby();
        // The name is a common part of both claim routes, dayTaskAwards and dayTaskAward1, so one
        // list catches both claims in order.
        var claims = game.Requests("dayTaskAward");
        game.Click("任务");
        game.See("5/10");
        game.Screenshot("tasks-shanghai");
        game.Click("领取");
        game.DismissReward(100);
        // After the daily reward is claimed, the panel turns by itself to the senior tab, where
        // five wins have earned one lucky card. With 100 score from the first claim, the result is
        // 20,100 and 1.
        game.See("赢20局上海斗地主");
        game.Click("领取");
        game.DismissReward(1);

        game.ExpectBalance(20_100, luckyCards: 1);
        Assert.Null(game.FindControl("领取"));
        Assert.Equal(
            [
                $"newapi/dayTaskAwards area=5 count=1 examPackage=official gameType=1 userid={game.UserId}",
                $"newapi/dayTaskAward1 area=3 count=1 examPackage=official gameType=1 userid={game.UserId}",
            ],
            claims);
    });

    [Fact]
    public void Tasks_without_any_progress_record_show_as_not_begun() => Journey.Run(game =>
    {
        // One progress source is refused and the other answers with empty data, so the panel has
        // to show counts of 0 and still offer the go button.
        game.Server.Faults.Refuse("api/taskFind");
        game.Server.Faults.RewriteReply = (route, reply) => route == "newapi/gameTask" ? """{"code":0,"data":{}}""" : reply;
        game.EnterLobby();
        game.Click("任务");
        game.See("0/50");
        game.Click("三人斗地主");
        game.See("0/5");
        Assert.NotNull(game.FindControl("前往"));
    });

    [Fact]
    public void A_card_gives_its_gift_once_a_day_however_often_it_is_pressed() => Journey.Run(game =>
    {
        game.EnterLobby();
        var claims = game.Requests("getVipCardWelfare2");
        game.Click("福利");
        game.Pictures("welfare");
        // While the first claim is held, the second press must send nothing: the list ends with
        // one request, and the balance is 20,000 + 14,999.
        game.Server.Faults.Stall("vip/getVipCardWelfare2");
        game.Click("领取");
        game.Click("领取");
        game.Server.Faults.Clear();
        game.DismissReward(14_999);
        game.ExpectBalance(34_999);
        Assert.Equal([$"vip/getVipCardWelfare2 userid={game.UserId} vipCardTag=2"], claims);

        game.Close("WelfareLayer");
        // The gold card's gift is separate from the silver one taken today, so it adds 199,999 to
        // 34,999. No claim button is left afterwards.
        game.Server.Feature<VipCards>().Grant(game.UserId, LocalPlatform.VipCard.Gold, 1);
        game.Wait(0.5f);
        game.Click("福利");
        game.Click("领取");
        game.DismissReward(199_999);
        game.ExpectBalance(234_998);
        Assert.Null(game.FindControl("领取"));
    });

    [Fact]
    public void Invited_friends_earn_a_tier_and_a_promoter_is_bound_once() => Journey.Run(game =>
    {
        // With no current activity, the panel hides its activity tab and opens on the invitations.
        game.Server.Feature<Activities>().Current = null;
        // Five bound friends complete the tier in the second row, worth 50,000, while the next one
        // shows 5/10.
        for (int friend = 0; friend < 5; friend++)
            game.Server.Feature<Invitations>().Bind(game.Server.Accounts.Create(AccountKind.Guest).Id, game.UserId);
        long promoter = game.Server.Accounts.Create(AccountKind.Guest).Id;
        game.EnterLobby();
        game.Click("活动");
        game.See("5/10");
        Assert.False(game.See<ActionLayer>().NewActionToggle.Owner.Active);
        game.Click(SceneObject.FindAll<ActionChild>()[1].getBtn);
        game.DismissReward(50_000);
        game.ExpectBalance(70_000);
        game.Pictures("invitations");

        game.Click("去邀请");
        game.Screenshot("invitations-share");
        game.Click("朋友圈");
        Assert.Contains($"{game.UserId}", game.Host.Clipboard);
        game.Click("知道了");
        game.Click("InviteLayer/Dimmer");

        game.Click("绑定推荐人");
        game.Screenshot("invitations-bind");
        foreach (var (typed, refusal) in new[] { ("  ", "推荐人序列号不能为空"), ("12", "推荐人序列号不存在") })
        {
            game.Fill("Promoter", typed);
            game.Click("确认绑定");
            game.See(refusal);
        }
        // A space is put after the third digit of the id; the binding must still succeed, unlike
        // the blank and the unknown id before it.
        game.Fill("Promoter", $"{promoter}".Insert(3, " "));
        game.Click("确认绑定");
        game.Until(() => game.See<ActionLayer>().completeCanvasGroup.Alpha == 1);
        Assert.Null(game.FindControl("确认绑定"));
    });

    [Fact]
    public void A_panel_can_be_closed_before_its_reply_arrives() => Journey.Run(game =>
    {
        var senior = RoomPlan.All.First(room => room is { Game: GameKind.Shanghai, Title: "高级场" });
        for (int hand = 0; hand < 5; hand++)
            game.Server.Hands.Settle(game.UserId, senior, senior.MinBet, new SeatOutcome(GameResult.Win, 0));
        game.EnterLobby();
        (string Route, string Panel, string[] Clicks)[] cases =
        [
            ("newapi/firstrecharge", "ShopLayer", ["商城"]),
            ("api/promoterAct", "ActionLayer", ["活动"]),
            ("api/listmail", "EmailLayer", ["邮件"]),
            ("api/domail", "EmailLayer", ["邮件", "Open"]),
            ("newapi/dayTaskAwards", "TaskLayer", ["任务", "领取"]),
            ("vip/getVipCardWelfare2", "WelfareLayer", ["福利", "领取"]),
            ("r3o/signIn_r3o", "SignInLayer", ["福利", "去签到"]),
            ("r3o/signInReward", "SignInLayer", ["去签到", "一键领取"]),
        ];
        // The cases share one lobby and build on each other: the last one starts with the sign-in
        // button because the welfare panel is still open from the case before.
        foreach (var (route, panel, clicks) in cases)
        {
            game.Server.Faults.Stall(route);
            Array.ForEach(clicks, control => game.Click(control));
            // Without this wait the panel could close before its request was sent, and the late
            // reply would not be tested.
            game.Until(() => game.Server.Faults.StalledRequests > 0);
            game.Close(panel);
            game.Server.Faults.Clear();
            game.Wait(0.5f);
            Assert.Null(game.FindControl($"{panel}/Main/Close"));
            Assert.Null(game.Shown<RewardEffect>());
        }
        // Closing a panel doesn't undo its claim on the server: 5,000 and 10 lucky cards from
        // mail, 14,999 from welfare, 2,500 from sign-in and 100 from a task.
        game.ExpectBalance(20_000 + 5000 + 14_999 + 2500 + 100, luckyCards: 10);
    });
}
