/*
 * Follows the lobby connection through its life: guest and account logins, refusals, being
 * displaced by a login elsewhere, damaged messages, silence and reconnecting. The tests steer the
 * local server through Lobby, Accounts and Faults, and read the result from the client's
 * singletons, its login cache, the boxes on screen and the log. Wiretap records the messages of
 * the link with their times and can feed the client one of its own. Where reconnecting has to
 * fail, the link is first refused and then dropped, and Faults.Clear lets it succeed again.
 */
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;
using static DouDiZhu.Transport.PortalProtocolMethod;
using LoginType = DouDiZhu.Client.GlobalEnum.LoginType;

namespace DouDiZhu.Journeys;

public sealed class LobbySessionJourneys
{
    private const string Name = "13800138000";
    private const string Password = "open-sesame";

    [Fact]
    public void A_guest_logs_in_and_stays_connected() => Journey.Run(game =>
    {
        // The tap is set before the login, because the login message itself is read back below.
        var tap = new Wiretap(game);
        game.LogIn();
        game.Wait(65);

        var login = tap.Last(LOGINTHIRD);
        string[] fields = [.. Enumerable.Range(0, 5).Select(_ => login.ReadString())];
        Assert.Equal("2.5.0.0", fields[2]);
        Assert.Matches("""^\{"VerifyKey":"[^"]+","platform":2,"macAddress":"[^"]+"\}$""", fields[4]);
        // Heartbeats at 5, 10 and so on up to 65 seconds make 13. The room list is asked for
        // twice, 60 seconds apart, which fits into the 65 once.
        AssertEvery(5, tap.Times(PORTALHEARTBEAT3), count: 13);
        AssertEvery(60, tap.Times(REQUESTROOMLIST), count: 2);
        Assert.Equal(1, game.Log.Count("usergameBehavior"));
        Assert.Equal(0, game.Log.Count("[NetMgr.DisconnectActive]"));
        Assert.Equal(0, game.Log.Count(Me.loginCache.thirdToken));

        // Closing on purpose differs from losing the link: ten seconds later the player is still
        // offline and no reconnect panel has come up.
        NetMgr.Close(NetType.Portal);
        game.Wait(10);
        Assert.False(game.Server.Lobby.IsOnline(game.UserId));
        Assert.Null(game.Shown<ReconnectNode>());
    });

    [Fact]
    public void An_account_login_is_remembered_for_the_next_start() => Journey.Run(
        game =>
        {
            game.LogIn();
            SwitchToAccount(game, Password);
            game.Until(() => Me.userInfo.name == Name);
        },
        game =>
        {
            Assert.DoesNotContain(Password, File.ReadAllText(Path.Combine(game.DataFolder, StoredSettings.FileName)));
            // This stage launches without LogIn and names no account, so the name awaited below
            // can come only from what the first stage saved. The parser is initialised before
            // connecting so that the login's answer is read.
            game.Launch();
            PortalProtocolParse.Instance.Init(PortalSocket.Instance.portalReceive);
            NetMgr.Connect(NetType.Portal);
            game.Until(() => Me.userInfo.name == Name);
        });

    [Theory]
    [InlineData("guessed", false, "您的帐号或密码输入错误，点击确定重新尝试登录", LoginType.None)]
    [InlineData(Password, true, "您的帐号已被封停...", LoginType.Normal)]
    public void A_refused_login_shows_its_box_and_does_not_reconnect(
        string password, bool banned, string text, LoginType kindAfterwards) => Journey.Run(game =>
    {
        game.LogIn();
        SwitchToAccount(game, password, banned);

        game.See(text);
        game.Wait(10);
        Assert.Null(game.Shown<ReconnectNode>());
        Assert.False(PortalSocket.Instance.IsConnect);
        Assert.Equal(kindAfterwards, Me.loginCache.loginType);
        // Whatever became of the kind in memory, the stored one is still 1, so the refused login
        // didn't overwrite it. The default of -1 keeps a missing key from passing.
        Assert.Equal(1, LocalCache.GetInt("LoginType", -1));

        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        Assert.True(game.Loop.QuitRequested);
    });

    [Fact]
    public void A_login_from_elsewhere_shows_its_box_although_the_server_closes_at_once() => Journey.Run(game =>
    {
        game.LogIn();
        // The balance notice goes out ahead of the displacement and the link is cut right behind
        // it. The box must come up all the same, and no reconnect panel in its place.
        game.Server.Accounts.SetBalance(game.UserId, Currency.Score, 5000);
        game.Server.Lobby.Displace(game.UserId);
        game.Settle();
        game.Server.Faults.Drop(Link.Lobby);

        game.See("您的账号已在别处登录，是否重新登录");
        game.Screenshot("session-logged-in-elsewhere");
        Assert.Null(game.Shown<ReconnectNode>());
        // Being displaced stores -1. The default here is 0, so a missing key would fail the
        // assertion.
        Assert.Equal(-1, LocalCache.GetInt("LoginType", 0));

        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        game.UntilScene(SceneType.LoginScene);
    });

    /// <summary>
    /// The account logs in elsewhere wherever the player is. The box is there, and still or again there once the
    /// client has gone where the lost connections take it; confirming leads to a login that works, cancelling quits.
    /// </summary>
    [Theory]
    [InlineData("login", true)]
    [InlineData("lobby", false)]
    [InlineData("room list", true)]
    [InlineData("table", true)]
    [InlineData("result", false)]
    [InlineData("match", true)]
    public void A_login_from_elsewhere_is_asked_about_until_it_is_answered(string place, bool confirms) =>
        Journey.Run(game =>
        {
            // Each case brings the client to another scene or stage of play, since each has its
            // own way of dealing with a lost connection.
            switch (place)
            {
                case "login":
                    game.LaunchToLogin();
                    game.Click("Consent");
                    game.Click("游客登录");
                    // The server already counts the player as online while the login scene is
                    // still active, which is the moment this case is after.
                    game.Until(() => game.Server.Lobby.IsOnline(game.UserId));
                    Assert.Equal(nameof(SceneType.LoginScene), Scenes.ActiveName);
                    break;
                case "lobby":
                    game.EnterLobby();
                    break;
                case "room list":
                    game.EnterLobby();
                    game.Click("三人斗地主");
                    game.Click("经典场");
                    game.See<RoomLayer>();
                    break;
                case "table":
                    TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000).UntilAsked(OperateGroup.ShowCards);
                    break;
                case "result":
                    TableDriver.Sit(game, GameIndex.SanRenDDZ, 50_000).PlayOut();
                    break;
                case "match":
                    MatchTableJourneys.Enter(game, minute: 50).Until(() => TableParts.Hand.isGameStart);
                    break;
            }
            // Kept for the failure message alone, as the scene will have changed by then.
            var scene = Scenes.ActiveName;

            game.Server.Lobby.Displace(game.UserId);
            game.See(RepeatLoginBox.TEXT);
            // Twelve seconds give the lost connections time to move the client to another scene,
            // where the box has to be up still or again.
            game.Wait(12);

            // The result panel's count ends in the lobby.
            if (place == "result")
                game.UntilScene(SceneType.HallScene, seconds: 30);
            var box = game.See<CommonMsg>();
            game.Screenshot($"session-logged-in-elsewhere-{place.Replace(' ', '-')}");
            Assert.Equal(RepeatLoginBox.TEXT, box.textMain.Text);
            // The close button is out of the player's reach, so the box can be left only by
            // confirming or cancelling.
            Assert.Null(Player.Reach(box.close));
            Assert.Null(game.Shown<ReconnectNode>());
            Assert.False(PortalSocket.Instance.IsConnect);
            Assert.Equal(-1, LocalCache.GetInt("LoginType", 0));

            if (!confirms)
            {
                game.Click(box.cancel.Owner.Parent!);
                Assert.True(game.Loop.QuitRequested);
                return;
            }

            game.Click(box.confirm.Owner.Parent!);
            game.UntilScene(SceneType.LoginScene);
            game.Wait(2);
            Assert.False(game.Sees(RepeatLoginBox.TEXT), $"asked again at the login screen, after {scene}");
            game.Click("游客登录");
            game.Until(() => game.Server.Lobby.IsOnline(game.UserId));
            // Logging in again may lead to the lobby or back to a table, so either scene will do.
            game.Until(() => Scenes.ActiveName == nameof(SceneType.HallScene) || SceneMgr.IsTableScene());
            game.Wait(2);
            Assert.False(game.Sees(RepeatLoginBox.TEXT));
        });

    [Fact]
    public void A_truncated_message_is_logged_once_and_the_next_is_handled() => Journey.Run(game =>
    {
        game.LogIn();
        game.Log.Expect("dropped a message");
        // Cutting the last byte makes the 111 unreadable, so the score stays at its starting
        // value. Once the fault is cleared, 222 arrives over the same link.
        game.Server.Faults.RewriteFrame = (_, payload) => payload[..^1];
        game.SetBalance(111);
        game.Server.Faults.Clear();
        Assert.Equal(Accounts.StartingScore, Me.userInfo.score);

        game.SetBalance(222);
        Assert.Equal(222, Me.userInfo.score);
        Assert.Equal(1, game.Log.Count("dropped a message"));
    });

    [Fact]
    public void Lesser_notices_leave_the_session_standing() => Journey.Run(game =>
    {
        game.LogIn();
        var tap = new Wiretap(game);

        // This notice is for another player's id, so its score of 5 must not reach Me.userInfo,
        // which the end of the test checks.
        tap.Receive(USERINFOMODIFYNOTI, game.UserId + 1, new UserInfo { Score = 5 });
        tap.Receive(COMMONERROR, 7);
        game.See("登录异常 ... 错误码:7");
        ChannelLoginProcess.OnReceiveChannelLoginBack("id|token");

        Assert.Equal(Accounts.StartingScore, Me.userInfo.score);
        Assert.True(PortalSocket.Instance.IsConnect);
    });

    [Fact]
    public void A_silent_lobby_is_asked_twice_more_then_given_up_and_rejoined() => Journey.Run(game =>
    {
        game.LogIn();
        var tap = new Wiretap(game);
        game.Until(() => tap.Count(PORTALHEARTBEAT3) == 1);
        // The server falls silent once the first beat has been seen. Four beats are then counted
        // in all, with the panel up 7 to 8.5 seconds after the first. At the usual five seconds
        // they would span fifteen, so the repeats come faster than that.
        game.Server.Faults.Ignore(PORTALHEARTBEAT3);

        game.See<ReconnectNode>();
        var beats = tap.Times(PORTALHEARTBEAT3);
        Assert.Equal(4, beats.Count);
        Assert.InRange(tap.Seconds - beats[0], 7, 8.5);

        game.Server.Faults.Clear();
        game.Until(() => game.Shown<ReconnectNode>() is null, seconds: 2);
        Assert.True(game.Server.Lobby.IsOnline(game.UserId));
    });

    [Fact]
    public void The_reconnect_panel_paces_its_attempts_and_asks_after_each_countdown() => Journey.Run(game =>
    {
        game.LogIn();
        // Refusing comes before dropping, or the first attempt to reconnect could get through.
        game.Server.Faults.Refuse(Link.Lobby);
        game.Server.Faults.Drop(Link.Lobby);
        var panel = game.See<ReconnectNode>();
        List<string> attempts = [];
        // Each attempt notes the panel's text at its start, so the countdown serves as the clock
        // for the pacing checked below.
        GlobalEvent.AddEvent(EventLogin.LoginStart, _ => attempts.Add(panel.textMain.Text));

        game.See("（28s）...");
        game.Screenshot("session-reconnect");
        game.See("无法连接网络，是否继续尝试重连 ？", seconds: 32);
        game.Screenshot("session-reconnect-question");
        Assert.Single(SceneObject.FindAll<ReconnectNode>());

        game.Click(game.See<CommonMsg>().confirm.Owner.Parent!);
        game.See("（29s）");
        game.See("无法连接网络", seconds: 32);
        string[] lines = ["（29s）..", "（19s）", "（1s）.."];
        // The first two attempts stand ten seconds apart on the countdown, at 29 and 19, and the
        // next comes no sooner than eighteen seconds later, at 1. By the end of the second
        // countdown there has been just one more.
        Assert.Equal(lines.Select(line => $"网络不稳定，正在努力为您重连{line}"), attempts[..3]);
        Assert.Equal(4, attempts.Count);

        game.Click(game.See<CommonMsg>().cancel.Owner.Parent!);
        game.UntilScene(SceneType.LoginScene);
        // Leaving for the login screen has to find the interval at ten seconds, however long the
        // attempts were spaced before.
        Assert.Equal(10, NetMgr.RECONNECT_INTERVAL);
    });

    [Fact]
    public void A_lobby_entered_while_its_connection_is_being_made_again_logs_in_anew() => Journey.Run(game =>
    {
        game.LogIn();
        game.Server.Faults.Refuse(Link.Lobby);
        game.Server.Faults.Drop(Link.Lobby);
        game.See<ReconnectNode>();

        // As a box that leads to the lobby does; the new scene ends the panel and its attempts.
        SceneMgr.EnterHall();
        // The server can be reached again only after the lobby was entered, so the login awaited
        // next is a new one.
        game.Server.Faults.Clear();
        game.Until(() => game.Shown<ReconnectNode>() is null && game.Server.Lobby.IsOnline(game.UserId), seconds: 5);
        Assert.True(PortalSocket.Instance.IsConnect);
    });

    [Fact]
    public void A_connection_lost_before_the_login_is_answered_shows_no_panel() => Journey.Run(game =>
    {
        game.LogIn();
        // With the login message ignored, the result stays at None after the new connection is
        // made. That is the state in which losing the link must be logged but bring up no panel.
        game.Server.Faults.Ignore(LOGINTHIRD);
        NetMgr.Connect(NetType.Portal);
        game.Until(() => Me.loginCache.loginResult == LoginResult.None);
        Assert.Equal(0, game.Log.Count("[NetMgr.DisconnectActive]"));

        game.Server.Faults.Drop(Link.Lobby);
        game.Wait(10);
        Assert.Equal(1, game.Log.Count("[NetMgr.DisconnectActive]"));
        Assert.Null(game.Shown<ReconnectNode>());
    });

    // A frame timer runs a frame over at each firing.
    private static void AssertEvery(double seconds, List<double> times, int count)
    {
        // Zipping the list with itself shifted by one pairs neighbours, so 13 times give 12 gaps.
        // For five seconds a gap may be 4.95 to 5.2, for sixty 59.4 to 62.4.
        Assert.Equal(count, times.Count);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, seconds * 0.99, seconds * 1.04));
    }

    private static void SwitchToAccount(Game game, string password, bool banned = false)
    {
        var account = game.Server.Accounts.Create(AccountKind.Registered, Name);
        // The account gets the constant password, while the login cache below gets the one passed
        // in; "guessed" therefore fails at the server.
        game.Server.Credentials.SetPassword(account.Id, Password);
        game.Server.Accounts.Update(account with { Banned = banned });

        // The cache is filled before connecting, because the login that follows the connection
        // takes its kind, account and password from here.
        var login = Me.loginCache;
        (login.loginType, login.account, login.password) = (LoginType.Normal, Name, password);
        NetMgr.Close(NetType.All);
        NetMgr.Connect(NetType.Portal);
    }
}
