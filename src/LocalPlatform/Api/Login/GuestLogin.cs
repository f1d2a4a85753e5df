/*
 * Turns the device number sent as "sn" into a login token: AccountOf finds or creates the guest
 * account, and LogIn refuses an empty number before any account is made.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Every device has one guest account.</summary>
public sealed class GuestLogin(PlatformServer platform) : Feature(platform)
{
    public long AccountOf(string deviceId) =>
        Platform.Credentials.Identify("guest", deviceId, () => Accounts.Create(AccountKind.Guest));

    [Command(ApiRoutes.IosGguestLogin)]
    private Reply LogIn(ApiRequest request) => request.Text("sn") is { Length: > 0 } deviceId
        ? Reply.Ok(Platform.Credentials.IssueToken(AccountOf(deviceId)))
        : Reply.Fail("设备号不能为空");
}
