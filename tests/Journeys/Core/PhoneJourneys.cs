/*
 * Plays the services that the game asks of its phone: payment, login, sharing, calls, installers
 * and store results. Most journeys call a Platform method, answer the sheet that opens and check
 * the game's state, the server's count or the log. Others hand answers straight to
 * PlatformCompenent, the scene object that receives them. A journey that changes the Deployment
 * does so before LaunchEmpty, so that the launch already uses the changed values.
 */
using System.Text.RegularExpressions;
using DouDiZhu.Desktop;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

public sealed class PhoneJourneys
{
    private const string Paid = "支付成功！";

    [Fact]
    public void A_payment_is_reported_only_when_it_was_settled() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        int settled = 0;
        // The server runs this callback when the order is settled, so the count is separate from
        // the success message that the game shows.
        string ticket = game.Server.Feature<Checkout>().Open(6, "60000积分", () => settled++);

        Platform.CallCompanyPay(ticket, "Android_Ali");
        game.See("¥6");
        game.Screenshot("core-sheet-pay");
        game.Click("取消");
        ExpectUnpaid();

        // The dropped request makes a confirmed payment fail: a sheet explains it, and the order
        // stays open for the next attempt.
        game.Server.Faults.Drop("simulator/pay");
        Platform.CallCompanyPay(ticket, "Android_AliVip");
        game.Click("确认支付");
        game.Click("知道了");
        ExpectUnpaid();

        game.Server.Faults.Clear();
        // This pay type passes seven fields joined by "&", and the ticket is the fifth; the other
        // types pass the bare ticket.
        Platform.CallCompanyPay($"app&nonce&package&partner&{ticket}&time&sign", "Android_WX");
        game.Click("确认支付");
        game.See(Paid);
        // The decrement runs after the value is read, so this expects 1 and leaves 0 for the
        // ExpectUnpaid call below.
        Assert.Equal(1, settled--);
        // Lets the success message vanish, or the next ExpectUnpaid would still see it.
        game.Wait(1.2f);

        Platform.CallCompanyPay(ticket, "Android_Ali");
        game.See("订单不存在或已支付");
        game.Click("知道了");
        ExpectUnpaid();
        // Four attempts must give four answers, whether paid, cancelled or failed, and the ticket
        // must not appear in the log.
        Assert.Equal((4, 0), (game.Log.Count("[PlatformCompenent.OnReceiveCompanyPayBack]"), game.Log.Count(ticket)));

        void ExpectUnpaid()
        {
            // An answer may take a few frames to arrive, so the steps give a false success the
            // time to show before its absence is checked.
            game.Step(3);
            Assert.Equal((0, false, null), (settled, game.Sees(Paid), SceneObject.Find("PhoneSheet")));
        }
    });

    [Theory]
    [InlineData("Company", GlobalEnum.LoginType.Wechat, "0")]
    [InlineData("Company", GlobalEnum.LoginType.QQ, "0")]
    [InlineData("Huawei", GlobalEnum.LoginType.Huawei, "121")]
    [InlineData("Oppo", GlobalEnum.LoginType.Oppo, "122")]
    public void A_confirmed_login_is_redeemed_and_its_token_stays_out_of_the_log(
        string channel, GlobalEnum.LoginType type, string source) => Journey.Run(game =>
    {
        game.Deployment = game.Deployment with { ChannelId = channel };
        game.LaunchEmpty();
        // WeChat and QQ have calls of their own; Huawei and Oppo share the channel login, which
        // depends on the ChannelId set above.
        Action logIn = type switch
        {
            GlobalEnum.LoginType.Wechat => Platform.DoWechatLogin,
            GlobalEnum.LoginType.QQ => Platform.DoQQLogin,
            _ => Platform.CallChannelLogin,
        };

        SceneMgr.EnterLogin();
        game.UntilScene(SceneType.LoginScene);
        logIn();
        game.See("模拟");
        game.Click("确认登录");
        game.Until(() => Me.userInfo.userID > 0);

        Assert.Equal((type, source), (Me.loginCache.loginType, Channel.GetMySQLType()));
        // Searches the log for any run of 32 lower-case hex digits, so the test needn't know the
        // token itself.
        Assert.DoesNotContain(game.Log.Lines, line => Regex.IsMatch(line, "[0-9a-f]{32}"));
    });

    [Fact]
    public void Without_a_simulator_a_sheet_says_so_and_answers_as_a_cancel() => Journey.Run(game =>
    {
        game.Deployment = game.Deployment with { SimulatorUrl = "" };
        game.LaunchEmpty();
        Action[] services =
            [Platform.DoWechatLogin, Platform.DoQQLogin, () => Platform.CallCompanyPay("1", "Android_Ali")];
        foreach (var service in services)
        {
            service();
            game.See("暂不可用");
            game.Click("知道了");
            game.Step(3);
        }

        // The cancelled WeChat login comes back as one logged result, while the cancelled QQ login
        // logs none.
        Assert.Equal((1, 0), (game.Log.Count("OnBackWechatLoginResult"), game.Log.Count("OnBackQQLoginResult")));
        Assert.Equal((0, false), (game.Log.Count("wxLogin"), game.Sees(Paid)));
    });

    [Fact]
    public void A_share_copies_the_invitation() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        // No login takes place here, so the id that the invitation must carry is set by hand.
        Me.userInfo.userID = 4711;
        Platform.DoWxCircleShare();
        game.See("已复制");
        game.Screenshot("core-sheet-share");
        Assert.Contains("4711", game.Host.Clipboard);
    });

    [Fact]
    public void Only_the_exact_answers_of_the_phone_count_and_the_rest_fall_back_to_the_defaults() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var receiver = SceneObject.FindFirst<PlatformCompenent>()!;
        PlatformCompenent.OnReceiveCompanyPayCallBack = null;
        // The comparison is exact: "True" differs from "true" by one capital and counts as unpaid.
        // The Android_Union type must open no sheet and report no payment.
        receiver.OnReceiveCompanyPayBack("True");
        receiver.OnReceiveCompanyPayBack("false");
        Platform.CallCompanyPay("1", "Android_Union");
        game.Step(3);
        Assert.Equal((false, null), (game.Sees(Paid), SceneObject.Find("PhoneSheet")));
        receiver.OnReceiveCompanyPayBack("true");
        game.See(Paid);

        Me.privacyUrl = "elsewhere";
        // An empty address puts the default in place of "elsewhere", and a number that can't be
        // parsed becomes 0.
        receiver.OnReceivePrivacyUrl("");
        receiver.OnReceivePrivacynumber("abc");
        Assert.EndsWith("/service/privacyPolicy?id=77", Me.privacyUrl);
        Assert.Equal((0, 2, 4), (Me.privacyNumber, Platform.GetPlatform(), Platform.EmailGetPlatform()));
    });

    [Fact]
    public void A_call_and_an_installer_are_only_explained_and_the_device_keeps_a_random_id() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        Platform.CallPhone("021-5555 0199");
        game.See("021-5555 0199");
        game.Click("知道了");
        game.Until(() => SceneObject.Find("PhoneSheet") is null);

        // The package is really a script that would create a file named "ran". It is made
        // executable, so that a missing file proves it wasn't run and not merely that it couldn't
        // be.
        string package = Path.Combine(game.DataFolder, "update.apk");
        File.WriteAllText(package, "#!/bin/sh\ntouch ran\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(package, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Platform.InstallApk(package);
        game.See(package);
        game.Click("知道了");
        game.Step(3);
        // A started script could have used either the data folder or the test's own working
        // folder, so both are searched.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "ran")) || File.Exists("ran"));

        string id = Platform.GetDeviceID();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(
            Convert.FromHexString(id), File.ReadAllBytes(Path.Combine(game.DataFolder, DesktopPhone.DeviceFileName)));
        // A second phone on the same folder must read the stored id, while one on an empty folder
        // must make another. That shows the id is random and not derived from the machine.
        Assert.Equal(id, new DesktopPhone(game.DataFolder, game.Deployment).AppEntry.getDeviceID());
        string elsewhere = Directory.CreateDirectory(Path.Combine(game.DataFolder, "other")).FullName;
        Assert.NotEqual(id, new DesktopPhone(elsewhere, game.Deployment).AppEntry.getDeviceID());
    });

    [Fact]
    public void A_store_result_with_too_few_fields_is_logged_by_name_and_ignored() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        var receiver = SceneObject.FindFirst<PlatformCompenent>()!;
        (int PayType, string Data)[] results =
            [(0, "receipt"), (1, "receipt|7"), (-1, "receipt|7|x"), (-1, "receipt|7|x|1")];
        foreach (var (payType, data) in results)
        {
            PayProcess.PayType = payType;
            receiver.OnReceiveiOSPayBack(data);
        }

        Assert.Equal(4, game.Log.Count("OnReceiveiOSPayBack"));
        // Counts can't be negative, so a sum of zero means that neither the data nor an order
        // check was logged.
        Assert.Equal(0, game.Log.Count("receipt") + game.Log.Count("checkIosOrder"));
    });
}
