/*
 * Walks the game's screens in three theories, each run at 1280x720 and again at 1024x768, and
 * takes a named picture at each stop. The methods assert nothing about the pictures: a run fails
 * when a click, a See or an Until doesn't meet what it expects. Within a script the steps share
 * one game and build on each other, so a panel opened over another has to be closed before the one
 * beneath can be clicked. Balances, mails and deals are set up on the server side before the
 * screen that shows them is opened.
 */
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Journeys.MallSteps;

namespace DouDiZhu.Journeys;

/// <summary>
/// Every screen and panel, filled as a player finds them, at a wide and at a squarer window. The pictures are
/// artifacts/screens/looks-{screen}-{aspect}.png. Each control is clicked where it shows, so a journey fails on one
/// that the layout has pushed off screen or under another. The lobby's own panels are pictured by its tour.
/// </summary>
public sealed class LooksJourneys
{
    [Theory]
    [InlineData("16x9", 1280, 720)]
    [InlineData("4x3", 1024, 768)]
    public void The_road_in_and_the_rewards(string aspect, int width, int height) => Journey.Run(game =>
    {
        // The aspect goes into the file name so that the two runs don't overwrite each other:
        // "login" at 1024x768 becomes looks-login-4x3. Screens that open slowly or load pictures
        // pass a longer settling time.
        void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

        // Sent before the launch, so that the notice is already in the mailbox when the mail panel
        // opens and its title is looked for.
        game.Server.Feature<Mailboxes>().Send(game.UserId, "维护通知", "今晚二十四点起停机维护约一小时，请提前结束对局。");
        game.Launch();
        // Set once the game is launched and before the first picture, so that all the pictures of
        // a run have the size of its row.
        game.Host.SurfaceSize = new(width, height);
        // The splash plays on while the pictures are taken, so the waits add up: they fall at
        // about 0.4, 2.0 and 2.9 seconds. Changing one wait moves the later pictures too.
        Look("splash-advice", 0.4f);
        Look("splash-cards", 1.6f);
        Look("splash-logo", 0.9f);
        game.UntilScene(SceneType.HotfixScene, seconds: 1);
        Look("hot-update", 1);
        game.See<PrivacyLayer>();
        Look("consent");
        game.Click("Policy");
        Look("consent-policy");
        game.Click("Close");
        game.Click("Agree");
        Look("login");
        game.Click("手机注册");
        Look("register", 1);
        game.Click("PhoneRegisterLayer/Main/Close");
        game.Click("忘记密码");
        Look("reset-password", 1);
        game.Click("Close");
        game.Click("游客登录");

        game.See("首次登录获赠您银卡会员");
        Look("signin-silver-notice");
        game.Click("Sure");
        game.See<SignItem>();
        Look("signin");
        // The card shop opens from the sign-in panel and has to go first, since the sign-in's own
        // close button is clicked next, where it shows.
        game.Click("开通会员");
        Look("signin-card-shop", 1);
        game.Close("SignInShopLayer");
        game.Click("SignInLayer/Main/Close");
        game.See<ActionLayer>();
        Look("activity-new", 1);
        game.Close("ActionLayer");
        // Clears whatever else greets the player after a login, so that the lobby is pictured bare
        // and its buttons can be reached.
        game.CloseOpeningPopups();
        Look("lobby", 1);

        game.Click("福利");
        Look("welfare");
        game.Click("领取");
        game.See<RewardChild>();
        Look("reward");
        game.DismissReward(14_999);
        game.Close("WelfareLayer");

        game.Click("邮件");
        game.See("维护通知");
        Look("mail");
        // The mails are told apart by their place in the list, not by their titles: row 0 gives
        // the picture of a mail being read, row 1 the one whose reward is claimed. Another mail
        // sent beforehand could shift them.
        game.Click(SceneObject.FindAll<EmailChild>()[0].btnReward);
        Look("mail-read");
        game.Close("EmailRewardEffect");
        game.Click(SceneObject.FindAll<EmailChild>()[1].btnReward);
        game.See("恭喜您获得");
        Look("mail-claimed");
        // The way out of a claim has a fixed order: the panel's close button, the reward of 5000,
        // EmailRewardEffect once more, and then the list of mails.
        game.Click("EmailRewardEffect/Main/Close");
        game.DismissReward(5000);
        game.Close("EmailRewardEffect");
        game.Close("EmailLayer");

        game.Click("任务");
        Look("tasks");
        game.Close("TaskLayer");

        game.Click("活动");
        game.See<ActionLayer>();
        Look("activity-new-tab");
        game.Click("邀请好友");
        Look("activity-invitations");
        game.Click("去邀请");
        Look("activity-share");
        // This panel is left by clicking the dimmed area around it, and must be out of the way
        // before the next tab of the activity panel is clicked.
        game.Click("InviteLayer/Dimmer");
        game.Click("绑定推荐人");
        Look("activity-promoter");
        game.Close("ActionLayer");
    });

    [Theory]
    [InlineData("16x9", 1280, 720)]
    [InlineData("4x3", 1024, 768)]
    public void The_shop_and_the_mall(string aspect, int width, int height) => Journey.Run(game =>
    {
        void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

        // The balance decides which pictures can be had. 300 cards open the form for 小笼包抱枕 (260)
        // and pay for 2万积分 (10), but fall short of 无线降噪耳机, whose shortfall box is pictured below.
        game.SetBalance(300, Currency.VScore);
        game.EnterLobby();
        game.Host.SurfaceSize = new(width, height);
        // Gives the layout time to take the new size, because clicks land where the controls show.
        game.Step(2);

        game.Click("商城");
        Look("shop-score", 1.3f);
        foreach (var (tab, picture) in new[] { ("银卡", "silver"), ("金卡", "gold"), ("背景", "backgrounds") })
        {
            game.Click(tab);
            Look($"shop-{picture}", 1.3f);
        }
        foreach (var (link, panel) in new[] { ("购买协议", "AgreementLayer"), ("隐私说明", "PrivacyLayer") })
        {
            // The layer's name serves twice, as part of the picture's name (shop-AgreementLayer)
            // and as the panel to close.
            game.Click(link);
            Look($"shop-{panel}");
            game.Close(panel);
        }
        // The loop over the tabs left the shop on the backgrounds, so the score tab is chosen
        // again before its ￥68 item is clicked.
        game.Click("积分");
        game.Click("￥68");
        Look("shop-confirm");
        game.GoToPay("支付宝");
        Look("shop-pay-sheet");
        // The payment is cancelled at the sheet, and the confirmation and the shop are then closed
        // from the top down.
        game.Click("取消");
        game.Close("ConfirmPayLayer");
        game.Close("ShopLayer");

        game.OpenMall();
        Look("mall-products", 1);
        game.Click("小笼包抱枕");
        game.FillRecipient("欧阳 小小明明");
        game.Choose("Province", "四川省");
        // Clicked rather than chosen with Choose, which leaves the list of cities open for its
        // picture; the next click picks from that list.
        game.Click("City");
        Look("mall-form-cities");
        game.Click("阿坝藏族羌族自治州");
        Look("mall-form");
        // Cancelling sends no order, so the 300 cards are still there for the steps that follow.
        game.Click("取消");
        game.UntilGone<IndianaSelectAreaLayer>();
        game.Click("帮助");
        Look("mall-help");
        game.Click("IndianaHelpLayer/Main/Close");
        game.Click("无线降噪耳机");
        game.See<IndianaMsg>();
        Look("mall-shortfall");
        game.Click("IndianaMsg/Main/Close");
        game.UntilGone<IndianaMsg>();
        game.Click("2万积分");
        game.FillRecipient("王芳");
        game.Click("确认提交");
        game.See<IndianaSuccessLayer>();
        Look("mall-success");
        game.Click("知道了");
        game.UntilGone<IndianaSelectAreaLayer>();

        game.Click("幸运夺宝");
        Look("mall-raffle", 1);
        game.OpenDraw(0);
        Look("mall-purchase");
        // Pictured before any draw has been joined in this run, so the panel shows its empty
        // state.
        game.Click("我的夺宝码");
        Look("mall-codes-none", 1);
        game.Click("IndianaMyCodeLayer/Main/Close");
        game.Click("IndianaProductLayer/Main/Close");
        game.UntilGone<IndianaProductLayer>();
        game.Click("记录");
        Look("mall-records", 1);
        game.Click("ExchangeRecordLayer/Main/Close");
        game.Click("我的奖品");
        Look("mall-prizes", 1);
    });

    /// <summary>
    /// Four scripts go to one Journey.Run. Each takes its own game and finds its own way to a table
    /// or the console, so none relies on the state another leaves; the local Look is repeated
    /// because it closes over that game.
    /// </summary>
    [Theory]
    [InlineData("16x9", 1280, 720)]
    [InlineData("4x3", 1024, 768)]
    public void The_tables_and_the_developer_tools(string aspect, int width, int height) => Journey.Run(
        game =>
        {
            void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

            var table = TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000);
            game.Host.SurfaceSize = new(width, height);
            // Plays on until the player is asked to play cards, so that the picture shows the
            // table at the player's own turn.
            table.PlayUntil(() => table.Asked == OperateGroup.Play);
            Look("table", 1.5f);
            game.Click("聊天");
            Look("table-chat");
            game.ClickAt(new Vector2(0, 150));
            game.Click("设置");
            Look("table-settings");
            game.ClickAt(TableDriver.PointOn(0));
            game.Click("规则");
            Look("table-rules");
            game.Click("Close");
            game.Server.Faults.Drop(Link.Room);
            game.See<ReconnectNode>();
            // Saved directly, with no settling time, because the reconnecting node lasts only
            // until the link is back. The table has to be rebuilt before the driver can play on.
            game.SavePicture($"looks-table-reconnect-{aspect}");
            table.AwaitRebuild();
            table.PlayOut();
            Look("table-result", 1.5f);
        },
        game =>
        {
            void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

            var table = ShanghaiTable.Sit(game);
            game.Host.SurfaceSize = new(width, height);
            table.PlayUntil(() => table.Asked == OperateGroup.Play);
            Look("shanghai", 1.5f);
            table.PlayOut();
            Look("shanghai-result", 1.5f);
        },
        game =>
        {
            void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

            var table = MatchTableJourneys.Enter(game, minute: 50, ShanghaiTable.Deal(0, ShanghaiTable.PlainHand));
            game.Host.SurfaceSize = new(width, height);
            table.PlayUntil(() => table.Asked == OperateGroup.Play);
            Look("match-table", 1.5f);
            table.PlayOut();
            Look("match-result", 1.5f);
        },
        game =>
        {
            void Look(string screen, float settleSeconds = 0.6f) => game.Screenshot($"looks-{screen}-{aspect}", settleSeconds);

            game.LaunchDebug();
            game.Host.SurfaceSize = new(width, height);
            Look("debug");
            // The console has to be brought up first: the memory page is reached from within it,
            // and the overlay is pictured last.
            game.Touch(5);
            Look("console-log");
            game.Click("内存");
            Look("console-memory");
            game.Touch(6);
            Look("console-overlay");
        });
}
