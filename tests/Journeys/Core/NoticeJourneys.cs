/*
 * Drives toasts, message boxes and the connection spinner, and checks what is shown, which
 * callbacks run and what is logged. Each journey runs inside Journey.Run and begins with
 * LaunchEmpty, so the notices appear over a bare backdrop. The test then moves the game on with
 * Wait, Step or Until before it asserts, because notices open, move and vanish over time.
 */
namespace DouDiZhu.Journeys;

public sealed class NoticeJourneys
{
    [Fact]
    public void Toasts_stack_upwards_and_settle_when_a_younger_one_ends() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        Tip.Show("检测到您的网络波动，稍后请重新登录房间", 3);
        Tip.Show("密码不能为空", 1);
        Tip.Show("支付成功！", 3);
        game.Screenshot("core-toasts");
        // The heights come in order of creation: each new toast starts at 0 and lifts the older
        // ones by 50, so the first of three stands at 100.
        Assert.Equal([100, 50, 0], Heights());
        // The touch reaches the backdrop although a toast stands at height 0, so toasts must not
        // catch input.
        Assert.Equal("Backdrop", Touches.HitAt(Vector2.Zero)?.Name);

        game.Wait(1);
        // The middle toast lasted 1 second. The oldest sinks from 100 to 50 to close the gap, and
        // the youngest stays at 0.
        Assert.Equal([50, 0], Heights());
        game.Wait(2);
        Assert.Empty(Heights());

        static IEnumerable<float> Heights() =>
            UIMgr.SceneCanvas!.Children.Where(child => child.Name == "Tip").Select(tip => tip.Y);
    });

    [Fact]
    public void A_message_box_calls_back_as_its_type_says_and_once_for_a_double_click() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var calls = new List<string>();
        foreach (var type in Enum.GetValues<MsgType>())
        {
            foreach (string button in (string[])["Confirm", "Cancel", "Close"])
                DoubleClick(CommonMsg.Show("?", () => calls.Add($"{type} {button}"), type), button);
        }

        var question = CommonMsg.Ask(
            "您的积分不足，\n请前往商城充值后再战！", () => calls.Add("shop"), () => calls.Add("back"), isgame: true);
        UIMgr.Open(ResDefine.QUIT_GAME_PREFAB);
        game.Screenshot("core-message-ask");
        DoubleClick(question, "Cancel");
        // Nine clicks on three buttons of three types would give nine entries if each button
        // reported. The type picks the one button that does, and the second click adds no entry.
        Assert.Equal(["OK Confirm", "Cancle Cancel", "Both Confirm", "back"], calls);
        Assert.Contains("click", game.Host.Sounds);

        game.Screenshot("core-quit");
        game.Click("Quit");
        Assert.True(game.Loop.QuitRequested);

        void DoubleClick(CommonMsg box, string name)
        {
            game.Wait(0.3f);
            var button = game.FindControl(name)!;
            // Other boxes may have a control of the same name, so this makes sure that the one
            // found belongs to the box under test.
            Assert.True(button.IsWithin(box.Owner));
            game.Click(button);
            // The first click may already have destroyed the box, so the second is aimed at the
            // button's position and made only while the box stands.
            if (!box.IsDestroyed)
                game.ClickAt(button.WorldPosition);
            game.Until(() => box.IsDestroyed, 0.3f);
        }
    });

    [Fact]
    public void The_buttons_that_every_box_shares_log_the_box_they_are_in() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        (Func<MessageBox> Open, string Button, string Line)[] cases =
        [
            (() => CommonMsg.Show("?", type: MsgType.Both), "Cancel", "[CommonMsg.OnClickCancel]"),
            (() => CommonMsg.Show("?"), "CommonMsg/Main/Close", "[CommonMsg.OnClickClose]"),
            (Shortfall, "取消", "[IndianaMsg.OnClickCancel]"),
            (Shortfall, "IndianaMsg/Main/Close", "[IndianaMsg.OnClickClose]"),
        ];
        foreach (var (open, button, line) in cases)
        {
            var box = open();
            game.Wait(0.3f);
            game.Click(button);
            game.Until(() => box.IsDestroyed, 0.3f);
            // The log grows over the cases, but each case expects a different line, so a count of
            // one still holds.
            Assert.Equal(1, game.Log.Count(line));
        }

        static MessageBox Shortfall() => UIMgr.Create<IndianaMsg>(ResDefine.INDIANA_MSG_PREFAB, UIMgr.SceneCanvas);
    });

    [Fact]
    public void The_other_boxes_offer_only_their_own_buttons() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        int confirmed = 0;
        CommonMsg.Tell("你已被管理员封停账号", () => confirmed++, haveclose: false);
        game.Screenshot("core-message-tell");
        // With no Cancel beside it, the confirm button sits in the middle.
        Assert.Equal(0, game.FindControl("Confirm")!.WorldPosition.X);
        Assert.Null(game.FindControl("Cancel") ?? game.FindControl("Close"));
        Confirm("Confirm");

        foreach (bool isUpdate in (bool[])[true, false])
        {
            UIMgr.Open<CommonMsg>(ResDefine.UPDATE_MSG_PREFAB,
                box => box.UpdateInit(isUpdate, "游戏有新的版本升级，是否现在更新", () => confirmed++, null));
            game.Screenshot($"core-message-update-{isUpdate}");
            // The prefab has an Update and a Fail part, and the flag shows one of them; the path
            // of the other must find nothing.
            Assert.Null(game.FindControl(isUpdate ? "Fail/Confirm" : "Update/Confirm"));
            Confirm(isUpdate ? "Update/Confirm" : "Fail/Confirm");
        }

        RealNameMsg.Show("您的实名认证正在认证中", () => confirmed++);
        Confirm("Confirm");
        // One call from Tell, two from the update box and one from the real-name box.
        Assert.Equal(4, confirmed);

        void Confirm(string path)
        {
            game.Click(path);
            // Waits until no box is left, so that the next search for a button can't find one in
            // the old box.
            game.Until(() => game.Shown<MessageBox>() is null);
        }
    });

    [Theory]
    [InlineData(GameEnum.GameIndex.SanRenDDZ, "正在加载中", 6, true)]
    [InlineData(GameEnum.GameIndex.SiRenDDZMatch, "正在匹配中", 40, false)]
    public void The_spinner_times_out_unless_it_is_removed(
        GameEnum.GameIndex index, string text, int seconds, bool blocks) => Journey.Run(game =>
    {
        game.LaunchEmpty();
        RoomMgr.Instance.gameIndex = index;
        int timeOuts = 0;
        NetMgr.ShowConnectLoading(true, () => timeOuts++);
        game.Screenshot("core-spinner", 0.9f);
        // This removal comes before the limit, so the first callback must not run; the final count
        // of 1 belongs to the second spinner.
        NetMgr.ShowConnectLoading(false, null);
        game.Step();

        NetMgr.ShowConnectLoading(true, () => timeOuts++);
        game.Wait(seconds - 0.2f);
        // At 0.2 seconds before the limit the spinner must still stand, and whether it catches
        // touches depends on the game index. The next check comes 0.2 seconds after the limit.
        Assert.Equal((true, blocks, 0), (game.Sees(text), Touches.HitAt(Vector2.Zero)?.Name != "Backdrop", timeOuts));
        game.Wait(0.4f);
        Assert.Equal((false, 1), (game.Sees(text), timeOuts));
    });
}
