/*
 * Walks through the account panels as a player would, from registration to cancellation, by
 * filling fields and pressing buttons named by caption or node, and by waiting for the notices.
 * The local server supplies SMS codes, holds accounts and passwords, and can stall or drop a
 * request to test a reply that comes late or not at all. Results are checked on screen and, where
 * a notice alone would prove little, on the server, in the log or by a new login. The settings
 * test runs the game twice, and its second run reads what the first one stored.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class AccountJourneys
{
    private const string Phone = "13800001111";
    /// <summary>
    /// The last character is a check digit: the weighted sum of the first 17 is 167, and 167 mod 11
    /// = 2 stands for X. The same number ending in 1 is therefore refused in the test below.
    /// </summary>
    private const string AdultId = "11010519491231002X";

    [Fact]
    public void A_player_registers_logs_in_and_verifies_a_real_name() => Journey.Run(game =>
    {
        // Takes this number beforehand, so that asking for a code with it is refused.
        game.Register("13900002222", "takenpass");
        var form = game.LaunchToLogin();
        game.Click("手机注册");
        game.Fill("Phone", "13900002222");
        // Consent is checked before the number: this press only brings the privacy notice, and the
        // same press after Consent reports the number as taken.
        game.Click("获取验证码");
        game.See("您未同意用户隐私政策");
        game.Click("Consent");
        game.Click("获取验证码");
        game.See("该手机号已被注册");

        game.Click("ClearPhone");
        game.Fill("Phone", Phone);
        game.Fill("Password", "secret12");
        // The space is dropped and the rest cut to five characters, as the nickname check in the
        // hall shows.
        game.Fill("NickName", "弄堂 里的小囡们");
        game.Click("获取验证码");
        // The label colours its number, so the searched text includes the closing colour tag.
        game.See("60</color>秒后发送");
        game.Fill("Code", "abcdef");
        game.Click("注册");
        game.See("验证码错误，请重新输入");
        game.Fill("Code", game.SmsCode);
        game.Screenshot("register", 2);
        game.Click("注册");
        game.See("注册成功");
        Assert.Equal(("138*****1111", 0), (form.accountInput.Text, Me.lobbyCache.nResetCodeLeftCount));

        // The panel has a Consent of its own. Waiting until it is gone makes the next press reach
        // the one on the login form.
        game.Until(() => game.Shown<PhoneRegisterLayer>() is null);
        game.Click("Consent");
        // No password is typed here: the login uses what the registration left behind.
        game.Click("AccountLogin");
        game.UntilScene(SceneType.HallScene);
        Assert.Equal("弄堂里的小", Me.userInfo.nickName);
        game.CloseOpeningPopups();
        game.Screenshot("real-name-confirm");

        game.Click("去认证");
        // The full path picks this panel's Close. Leaving unverified brings a warning, and
        // confirming it leads back to the form.
        game.Click("RealNameLayer/Main/Close");
        game.See("未完成实名认证的玩家无法进入游戏");
        game.Click("Confirm");
        game.Fill("Name", "王小囡");
        game.Fill("IdCard", "110105194912310021");
        game.Click("提交认证");
        game.See("身份证号码有误");
        game.Screenshot("real-name", 2);
        game.Fill("IdCard", AdultId);
        game.Click("提交认证");
        game.See("实名认证成功");
        game.Until(() => game.Shown<RealNameLayer>() is null);

        Assert.Equal(RealNameState.Verified, game.Server.Feature<RealNames>().StateOf(game.Account));
        // Comes last, so that the log of the whole journey is searched for the phone, the
        // password, the name and the ID number.
        Assert.All((string[])[Phone, "secret12", "王小囡", AdultId], secret => Assert.Equal(0, game.Log.Count(secret)));
    });

    [Fact]
    public void A_registration_that_ends_after_its_panel_closed_stores_and_says_nothing() => Journey.Run(game =>
    {
        var form = game.LaunchToLogin();
        game.Click("手机注册");
        game.Fill("Phone", Phone);
        game.Fill("Password", "secret12");
        game.Fill("NickName", "小囡");
        game.Click("Consent");
        game.Click("获取验证码");
        game.See("60</color>秒后发送");
        game.Fill("Code", game.SmsCode);
        // Set only after the code has arrived, so that the signup is the request that hangs.
        game.Server.Faults.Stall("api/signup");
        game.Click("注册");
        // Makes sure the signup is under way before the panel closes; otherwise there would be no
        // late reply to test.
        game.Until(() => game.Server.Faults.StalledRequests == 1);
        game.Click("PhoneRegisterLayer/Main/Close");
        game.Until(() => game.Shown<PhoneRegisterLayer>() is null);

        game.Server.Faults.Clear();
        // The account does get created on the server. Only the client, whose panel is gone, has to
        // stay silent.
        game.Until(() => game.Server.Accounts.FindByName(Phone) is not null);
        // Gives the reply time to arrive, as a check for something absent would pass too early.
        game.Wait(1);
        Assert.False(game.Sees("注册成功"));
        Assert.Equal(("", "", ""), (form.accountInput.Text, LocalCache.GetZHString("Account"), LocalCache.GetZHString("Password")));
    });

    [Fact]
    public void A_minor_is_told_so_and_the_game_ends() => Journey.Run(game =>
    {
        // The default account counts as verified, so it is set back before the login to have the
        // lobby offer the verification.
        game.Server.Feature<RealNames>().Set(game.UserId, RealNameState.Unverified);
        game.LogIn();
        game.CloseOpeningPopups();
        game.Click("去认证");
        game.Fill("Name", "王小囡");
        // The check digit is right (sum 82, 82 mod 11 = 5, which stands for 7), so the number is
        // accepted as genuine and the birth date in digits 7 to 14 decides.
        game.Fill("IdCard", "110105201501010017");
        game.Click("提交认证");
        game.See("由于您是未成年玩家");
        game.Click("Confirm");
        Assert.True(game.Loop.QuitRequested);
    });

    [Fact]
    public void A_forgotten_password_is_reset_by_SMS() => Journey.Run(game =>
    {
        game.Register(Phone, "forgotten");
        game.LaunchToLogin();
        game.Click("忘记密码");
        // A refused number starts no countdown, so a code for the registered one can be asked for
        // at once.
        game.Fill("Phone", "13900002222");
        game.Click("获取验证码");
        game.See("手机号尚未注册");
        game.Screenshot("reset-code");
        game.Fill("Phone", Phone);
        game.Click("获取验证码");
        game.See("手机验证码发送成功");

        // The countdown outlives the panel.
        game.Click("Close");
        game.Wait(10);
        game.Click("忘记密码");
        // 60 less the 10 seconds waited. The short limit keeps a countdown that had started anew
        // at 60 from passing.
        game.See("50</color>秒后发送", seconds: 0.5f);
        // The reopened panel needs the number again, but the code sent before it was closed still
        // counts.
        game.Fill("Phone", Phone);
        game.Fill("Code", game.SmsCode);
        game.Click("下一步");
        game.Fill("Password", "renewed1");
        game.Fill("Confirm", "renewed2");
        game.Click("确定");
        game.See("两次密码输入不一致，请重新输入");
        game.Screenshot("reset-password");
        game.Fill("Confirm", "renewed1");
        game.Click("确定");
        game.See("密码修改成功，请牢记当前密码");

        game.Until(() => game.Shown<ResetPwdLayer>() is null);
        game.SubmitLogin(Phone, "renewed1");
        game.UntilScene(SceneType.HallScene);
    });

    [Fact]
    public void A_password_is_changed_by_one_who_knows_it() => Journey.Run(game =>
    {
        long id = game.Register(Phone, "oldpass1");
        game.LaunchToLogin();
        game.SubmitLogin(Phone, "oldpass1");
        game.CloseOpeningPopups();
        game.Click("HeadImg");
        game.Click("修改密码");
        var panel = game.See<ModifyPasswordLayer>();
        // Twenty characters go in, 18 stay, and the notice tells of the limit.
        game.Fill("Old", "12345678901234567890");
        Assert.Equal((18, true), (panel.OldPwdInput.Text.Length, game.Sees("密码长度不能超过18位")));
        game.Screenshot("change-password");
        game.Fill("New", "newpass1");
        game.Fill("Confirm", "newpass1");
        game.Click("确定");
        game.See("原密码不正确");

        // A request that is lost locks the button for five seconds.
        game.Log.Expect("api/editPwd");
        // Dropped before the press: the first press sends the request that gets lost, and the
        // second one meets the lock.
        game.Server.Faults.Drop("api/editPwd");
        game.Fill("Old", "oldpass1");
        game.Click("确定");
        game.Click("确定");
        game.See("请稍后再试!");
        // Lifted before the lock runs out, so that the press after the wait reaches the server.
        game.Server.Faults.Clear();
        game.Wait(5);
        game.Click("确定");
        game.See("密码修改成功!");
        Assert.True(game.Server.Credentials.CheckPassword(id, "newpass1"));
    });

    [Fact]
    public void A_guest_binds_a_phone() => Journey.Run(game =>
    {
        game.LogIn();
        game.CloseOpeningPopups();
        game.Click("HeadImg");
        game.Click("绑定手机");
        game.Click("获取验证码");
        game.See("手机号码不能为空");
        game.Fill("Phone", Phone);
        game.Click("获取验证码");
        game.See("59秒后重新发送");
        // Wrong in each case: should the code sent happen to be 000000, 111111 is entered.
        game.Fill("Code", game.SmsCode == "000000" ? "111111" : "000000");
        game.Click("绑定");
        game.See("验证码失效");
        game.Screenshot("bind-phone");
        game.Fill("Code", game.SmsCode);
        game.Click("绑定");
        game.See("手机绑定成功");
        Assert.Equal(Phone, game.Account.Phone);
        game.See("已绑定手机");
    });

    [Fact]
    public void An_account_is_cancelled_in_three_steps() => Journey.Run(game =>
    {
        game.LogIn(game.Register(Phone, "secret12"));
        OpenSettings(game);
        game.Click("注销账号");
        game.See("注销账号后将无法找回，请慎重考虑");
        game.Click("Confirm");
        game.Click("下一步");
        game.See("您未勾选“我已详细阅读并知晓提示”");
        game.Click("Read");
        game.Screenshot("cancel-notice", 1.5f);
        game.Click("下一步");
        // The notice before it has a Read too, so the full path names the one of the second step.
        game.Click("LogoutLayer/Main/Read");
        game.Screenshot("cancel-confirm");
        game.Click("确认注销");
        game.See<LogoutSubmitLayer>();
        game.Screenshot("cancel-done");
        game.Click("确定");

        Assert.True(game.See<Client.Login.LoginLayer>().back.Active);
        // The credentials that worked before are now refused, which shows that the account is gone
        // and not just logged out.
        game.SubmitLogin(Phone, "secret12");
        game.See("您的帐号或密码输入错误");
    });

    [Fact]
    public void The_settings_are_stored_and_lead_to_the_policies() => Journey.Run(
        game =>
        {
            game.LogIn();
            OpenSettings(game);
            Assert.Equal(0.5f, AudioMgr.Instance.GetMusicVolume());
            // Switches the sound effects off. The next run expects that, with the music, left
            // alone here, still on.
            game.Click("Effects");
            game.Click("高清");
            game.Screenshot("settings");
            game.Click("实名认证");
            game.See("您已完成认证");

            game.Click("历史隐私政策");
            game.See("隐私政策（第一版）");
            game.Screenshot("privacy-history", 1.2f);
            game.Click("隐私政策（第二版）");
            game.See("增加了实名认证的说明");
            // Two panels lie on top of each other, the policy and the list of old versions, and
            // each takes a Close.
            game.Click("Close");
            game.Click("Close");
            game.Click("《儿童隐私保护声明》");
            game.See("致监护人");
            game.Click("Close");

            game.Click("撤回授权");
            game.Screenshot("withdraw");
            game.Click("Cancel");
            game.Until(() => game.Shown<SettingLayer>() is null);
        },
        game =>
        {
            game.LogIn();
            var settings = OpenSettings(game);
            Assert.Equal((false, true), (settings.AudioToggle.IsOn, settings.MusicToggle.IsOn));
            // Index 2 is the quality picked in the first run.
            Assert.True(settings.qualityToggles[2].IsOn);

            // Opens the login form without logging out: Back returns to the hall, and the portal
            // connection must have lasted.
            game.Click("切换账号");
            game.Click("Back");
            game.UntilScene(SceneType.HallScene);
            Assert.True(PortalSocket.Instance.IsConnect);
        });

    private static SettingLayer OpenSettings(Game game)
    {
        // The opening popups go first, since they come up over the lobby that holds the Setting
        // button.
        game.CloseOpeningPopups();
        game.Click("Setting");
        return game.See<SettingLayer>();
    }
}
