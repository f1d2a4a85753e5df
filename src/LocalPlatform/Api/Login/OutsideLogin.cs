/*
 * Serves four login routes with one method: the route selects the provider and the field holding
 * its proof, OutsideAccounts redeems the proof for a subject, and Credentials ties that subject to
 * an account.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Trades what a simulated WeChat, QQ or channel login answered for a token of the platform's own.</summary>
public sealed class OutsideLogin(PlatformServer platform) : Feature(platform)
{
    /// <summary>
    /// A route added to LogIn's attributes needs an entry here too, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, (string Provider, string ProofKey, string NickName)> Routes = new()
    {
        [ApiRoutes.WxLogin] = ("Wechat", "code", "微信"),
        [ApiRoutes.QqLogin] = ("QQ", "accessToken", "QQ"),
        [ApiRoutes.HuaweiLoginMj] = ("Huawei", "hwidInfo", "华为"),
        [ApiRoutes.OppoLoginMj] = ("Oppo", "token", "OPPO"),
    };

    [Command(ApiRoutes.WxLogin)]
    [Command(ApiRoutes.QqLogin)]
    [Command(ApiRoutes.HuaweiLoginMj)]
    [Command(ApiRoutes.OppoLoginMj)]
    private Reply LogIn(ApiRequest request)
    {
        var (provider, proofKey, nickName) = Routes[request.Route];
        if (Platform.Feature<OutsideAccounts>().Redeem(provider, request.Text(proofKey)) is not { } subject)
            return Reply.Fail("授权已失效");

        var id = Platform.Credentials.Identify(provider, subject, () =>
        {
            var account = Accounts.Create(AccountKind.Outside);
            // The nickname needs the id, so the account must exist first. Id 1234567 gives 微信4567,
            // and id 42 gives 微信0042.
            return Accounts.Update(account with { NickName = $"{nickName}{account.Id % 10_000:D4}" });
        });
        return Reply.Ok(Platform.Credentials.IssueToken(id));
    }
}
