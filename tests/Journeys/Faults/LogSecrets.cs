using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

/// <summary>
/// No password, token, sign, phone number or identity number reaches a log. Every journey is checked for the secrets
/// that it sends (<see cref="Game.ThrowIfSecretsLogged"/>); this one sends each kind on purpose.
/// </summary>
public sealed class LogSecrets
{
    private const string Phone = "13912345678";
    private const string Password = "pa55-word";
    private const string NewPassword = "n3w-pa55";
    private const string GuestPhone = "13787654321";
    private const string RecipientPhone = "13611112222";
    private const string IdentityNumber = "110101199003077571";

    [Fact]
    public void A_whole_road_of_secrets_leaves_none_in_any_log() => Journey.Run(
        game =>
        {
            // A guest binds a phone and pays.
            string? sign = null;
            game.Server.Faults.Requested += request => sign ??= request.Find("sign");
            game.SetBalance(200, Currency.VScore);
            game.EnterLobby();
            game.Click("HeadImg");
            game.Click("绑定手机");
            game.Fill("Phone", GuestPhone);
            game.Click("获取验证码");
            game.See("秒后重新发送");
            game.Fill("Code", game.SmsCode);
            game.Click("绑定");
            game.See("手机绑定成功");
            game.Click("PlayerInfoLayer/Main/Close");

            game.Click("商城");
            game.Click("￥6");
            game.GoToPay("支付宝");
            game.Click("确认支付");
            game.See("支付成功！");
            game.Close("ShopLayer");

            game.OpenMall();
            game.Click("2万积分");
            game.FillRecipient("王芳", RecipientPhone);
            game.Click("确认提交");
            game.Click("知道了");
            Assert.Equal(RecipientPhone, game.Orders[0].Phone);
            AssertNoneLogged(game, GuestPhone, RecipientPhone, sign!, Me.loginCache.thirdToken);
        },
        game =>
        {
            // A registered player logs in with a password, verifies a real name and changes the password.
            long id = game.Server.Accounts.Create(AccountKind.Registered, Phone).Id;
            game.Server.Accounts.Update(game.Server.Accounts[id] with { Phone = Phone });
            game.Server.Credentials.SetPassword(id, Password);
            game.LaunchToLogin();
            game.SubmitLogin(Phone, Password);
            game.UntilScene(SceneType.HallScene);
            game.CloseOpeningPopups();
            game.Click("去认证");
            game.Fill("Name", "王小囡");
            game.Fill("IdCard", IdentityNumber);
            game.Click("提交认证");
            game.See("实名认证成功");
            game.Until(() => game.Shown<RealNameLayer>() is null);
            game.CloseOpeningPopups();

            game.Click("HeadImg");
            game.Click("修改密码");
            game.Fill("Old", Password);
            game.Fill("New", NewPassword);
            game.Fill("Confirm", NewPassword);
            game.Click("确定");
            game.See("密码修改成功!");
            Assert.True(game.Server.Credentials.CheckPassword(id, NewPassword));
            AssertNoneLogged(game, Phone, Password, NewPassword, IdentityNumber);
        });

    /// <summary>The harness has caught these secrets, and no log holds any that it knows of.</summary>
    private static void AssertNoneLogged(Game game, params string[] sent)
    {
        var secrets = game.Secrets;
        Assert.All(sent, secret => Assert.Contains(secret, secrets));

        // The check would tell a secret even inside other text.
        Assert.Equal(sent, Game.Leaks(sent, sent.Select(secret => $"[Log] sent {secret}.")));
        Assert.Equal([], Game.Leaks(secrets, game.AllLogLines));
    }
}
