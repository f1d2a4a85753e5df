using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// Stands in for WeChat, QQ and the channels as account providers: a device has one account with each.
/// </summary>
public sealed class OutsideAccounts(PlatformServer platform) : Feature(platform)
{
    private readonly Dictionary<(string Provider, string Token), string> _accounts = [];

    /// <summary>Signs the device in at the provider. The token is good for one login to the platform.</summary>
    public (string Account, string Token) Authorise(string provider, string deviceId)
    {
        string account = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{provider}/{deviceId}")), 0, 12);
        string token = Secrets.Hex(32);
        _accounts[(provider, token)] = account;
        return (account, token);
    }

    /// <returns>The account at the provider; null when the token is unknown or used.</returns>
    public string? Redeem(string provider, string token) =>
        _accounts.Remove((provider, token), out string? account) ? account : null;

    [Command(ApiRoutes.SimulatorLogin, Signing = Signing.None)]
    private Reply LogIn(ApiRequest request)
    {
        var (account, token) = Authorise(request.Text("provider"), request.Text("device"));
        return Reply.Ok(new { account, token });
    }
}
