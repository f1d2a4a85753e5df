/*
 * Drives the login form, its pop-up and the lobby's login panel in a running game, and checks what
 * the player sees, which session results and what is remembered. Journey.Run supplies the game to
 * each test; accounts are registered on its server, then the client is launched to the login scene
 * and its controls are filled and tapped. Arrival in the hall scene stands for success; a refusal
 * must leave the form usable. Me, LocalCache and PortalSocket.Instance are shared state, read once
 * the scene or message they depend on has come.
 */
using DouDiZhu.LocalPlatform;
using LoginLayer = DouDiZhu.Client.Login.LoginLayer;

namespace DouDiZhu.Journeys;

public sealed class LoginJourneys
{
    /// <summary>
    /// The form shows such a number as its first three digits, five asterisks and its last four, so
    /// 13800001111 reads 138*****1111.
    /// </summary>
    private const string Anna = "13800001111";
    private const string Bo = "13900002222";

    [Fact]
    public void Accounts_are_remembered_masked_each_with_its_own_password() => Journey.Run(game =>
    {
        // The comma in this password is also what separates accounts in the cached AccountList, so
        // the form check below shows that it survives storage without shifting the passwords
        // against their accounts.
        game.Register(Anna, "anna,pass1");
        long bo = game.Register(Bo, "bopass22");
        game.LaunchToLogin();
        game.SubmitLogin(Bo, "bopass22");
        BackAtTheForm(game);
        game.SubmitLogin(Anna, "anna,pass1");
        var form = BackAtTheForm(game);
        Assert.Equal(("138*****1111", "anna,pass1"), (form.accountInput.Text, form.passwordInput.Text));

        // Refused taps leave the living session's login alone.
        game.SubmitLogin(Anna, "something else");
        game.See("请不要重复登录 ... ");
        game.SubmitLogin(Bo, "");
        game.See("密码不能为空");
        // The cache keeps the full number, not the mask, and neither the wrong password nor the
        // empty one has replaced the pair that logged in.
        Assert.Equal((Anna, "anna,pass1"), (Me.loginCache.account, Me.loginCache.password));
        Assert.True(PortalSocket.Instance.IsConnect);

        game.Wait(1.5f);
        game.Click(form.AccountDropdown.Owner.Child("Arrow"));
        game.Screenshot("login-remembered");
        game.Click("139*****2222");
        // No password is typed after the choice in the list, so arriving as Bo proves that
        // choosing an account brings back its own password.
        game.Click("AccountLogin");
        game.UntilScene(SceneType.HallScene);
        Assert.Equal(bo, Me.userInfo.userID);
        // The last account to log in stands first, and logging in again moves an account instead
        // of adding it twice.
        Assert.Equal($"{Bo},{Anna}", LocalCache.GetZHString("AccountList"));
    });

    [Fact]
    public void The_pop_up_logs_in_as_another_account_without_the_form_overwriting_it() => Journey.Run(game =>
    {
        game.Register(Anna, "annapass1");
        game.Register(Bo, "bopass22");
        // Reaching the hall with maintenance on shows that the pop-up gets past it, whereas the
        // form's own button is stopped.
        game.Server.Feature<Maintenance>().Begin("the pop-up does not ask");
        game.LaunchToLogin();
        // The form is filled but not submitted, which leaves a rival pair that must reach neither
        // the session nor the cache.
        game.Fill("Account", Anna);
        game.Fill("Password", "annapass1");
        game.Click("LastAccount");
        game.Fill("Account", Bo);
        game.Fill("Password", "bopass22");
        game.Screenshot("login-pop-up");
        game.Click("登录");
        game.UntilScene(SceneType.HallScene);

        Assert.Equal((Bo, "bopass22"), (Me.loginCache.account, Me.loginCache.password));
        Assert.Equal((Bo, "bopass22"), (LocalCache.GetZHString("Account"), LocalCache.GetZHString("PasswordList")));
        App.Settings.Save();
        // Saving first puts the cached values on disk. The cache has just given the password back
        // in readable form, yet no file may hold it as plain text.
        Assert.All(Directory.GetFiles(game.DataFolder), file => Assert.DoesNotContain("bopass22", File.ReadAllText(file)));
    });

    [Fact]
    public void Each_obstacle_to_a_login_is_told_and_leaves_the_form() => Journey.Run(game =>
    {
        game.Register(Anna, "annapass1");
        var form = game.LaunchToLogin();
        game.Click("AccountLogin");
        game.See("帐号不能为空");
        game.Click("Wechat");
        game.See("您未同意用户隐私政策");

        game.Server.Feature<Maintenance>().Begin("服务器 维护中，预计 16:00 恢复。\n给您带来不便，敬请谅解。");
        game.SubmitLogin(Anna, "annapass1");
        game.See("服务器维护中，预计16:00恢复。");
        game.Screenshot("maintenance", 1.2f);
        game.Click("知道了");
        game.Server.Feature<Maintenance>().End();

        // The very first login of the scene has its time limit.
        game.Server.Faults.Ignore(Transport.PortalProtocolMethod.LOGINPORTAL);
        game.Click("AccountLogin");
        // The limit lies between 7.5 and about 8.5 seconds: the login controls are still hidden
        // here, and the message is due within the next second.
        game.Wait(7.5f);
        Assert.False(form.login.Active);
        game.See("登录失败，请检查你的网络后重新尝试", seconds: 1);
        Assert.True(form.login.Active && !form.loadingLayer.Active && !form.back.Active);
        game.Server.Faults.Clear();

        game.SubmitLogin(Anna, "wrongpass");
        game.See("您的帐号或密码输入错误");
        // Nine seconds outlast that limit, so a timer left running by the refused login would show
        // its failure message here.
        game.Wait(9);
        Assert.False(game.Sees("登录失败"));
        Assert.Equal("", LocalCache.GetZHString("AccountList"));
    });

    [Fact]
    public void A_guest_needs_no_consent_even_in_maintenance_and_a_refused_guest_is_told_nothing() => Journey.Run(game =>
    {
        game.Server.Feature<Maintenance>().Begin("guests are let in");
        var form = game.LaunchToLogin();
        Assert.False(form.isAgreePrivacy.IsOn);

        game.Server.Faults.Refuse("api/iosGguestLogin");
        // The texts are taken before the tap, so the comparison catches any message that a refusal
        // without a reason would add.
        var shown = game.Texts;
        game.Click("游客登录");
        game.Wait(2);
        Assert.Equal(shown, game.Texts);
        Assert.True(form.login.Active && !form.loadingLayer.Active && !PortalSocket.Instance.IsConnect);

        game.Server.Faults.Clear();
        game.Click("游客登录");
        game.UntilScene(SceneType.HallScene);
    });

    [Fact]
    public void A_guest_refused_with_a_reason_is_shown_it() => Journey.Run(game =>
    {
        game.LaunchToLogin();
        game.Server.Faults.Refuse("api/iosGguestLogin", data: "服务器存储空间已满，请稍后再试");
        game.Click("游客登录");
        game.See("服务器存储空间已满，请稍后再试");
        Assert.False(PortalSocket.Instance.IsConnect);
    });

    [Theory]
    [InlineData("Company", "Wechat", "Consent", "微信")]
    [InlineData("Company", "QQ", "Consent", "QQ")]
    [InlineData("Huawei", "ChannelLogin", "ChannelConsent", "华为")]
    [InlineData("Oppo", "ChannelLogin", "ChannelConsent", "OPPO")]
    public void An_outside_account_logs_in(
        string channel, string button, string consent, string nickName) => Journey.Run(game =>
    {
        // The channel must be set before the launch, because it decides which login buttons and
        // consent box the form offers.
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.LaunchToLogin();
        Assert.Equal(channel == "Company", game.Sees("游客登录"));
        game.Click(consent);
        game.Screenshot($"login-{channel.ToLowerInvariant()}");
        game.Click(button);
        game.Click("确认登录");
        game.UntilScene(SceneType.HallScene);
        Assert.StartsWith(nickName, Me.userInfo.nickName);
    });

    [Fact]
    public void The_panel_in_the_lobby_switches_accounts_and_can_be_closed() => Journey.Run(game =>
    {
        long anna = game.Register(Anna, "annapass1");
        game.LogIn();
        game.CloseOpeningPopups();

        // As an earlier version left them: one password short.
        LocalCache.SetZHString("AccountList", $"{Anna},{Bo}");
        LocalCache.SetZHString("PasswordList", "annapass1");
        var panel = UIMgr.Open<Client.Hall.LoginLayer>(ResDefine.LOGIN_LAYER_PREFAB);
        game.Screenshot("login-in-lobby");
        // Index 1 is Bo, who has no entry in the shorter password list; the panel must give an
        // empty password, not Anna's.
        panel.AccountDropdown.Value = 1;
        Assert.Equal((Bo, ""), (panel.RealAccount, panel.Password));
        game.Click("Close");
        game.Until(() => panel.IsDestroyed);

        UIMgr.Open(ResDefine.LOGIN_LAYER_PREFAB);
        // Nothing is filled in, so this login uses what the panel offers on opening, the first
        // remembered pair.
        game.Click("登录");
        game.Until(() => Me.userInfo.userID == anna);
    });

    /// <summary>
    /// Waiting for the hall first proves that the preceding login succeeded. The scene is loaded
    /// anew, so callers must use the form returned here and not one they held before.
    /// </summary>
    private static LoginLayer BackAtTheForm(Game game)
    {
        game.UntilScene(SceneType.HallScene);
        LoginLayer.EnterToChangeAccount();
        game.UntilScene(SceneType.LoginScene);
        return game.See<LoginLayer>();
    }
}
