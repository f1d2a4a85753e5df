namespace DouDiZhu.Client;

/// <summary>
/// The HTTP logins, which call back only on success and show a refusal's reason where it gives one, the maintenance
/// check and the cancellation.
/// </summary>
public sealed class LoginCtr : ACtrBase
{
    public void PostTouristLoginParams(VoidDelegate callback) =>
        LogIn(LoginType.Tourist, callback, "sn", Platform.GetDeviceID());

    public void PostWechatLoginParams(string code, VoidDelegate callback) =>
        LogIn(LoginType.Wechat, callback, ["code", code, .. DevicePairs()]);

    public void PostQQLoginParams(string accessToken, VoidDelegate callback) =>
        LogIn(LoginType.QQ, callback, ["accessToken", accessToken, .. DevicePairs()]);

    public void PostChannelLoginParams(string appID, string token, string channel, VoidDelegate callback)
    {
        var loginType = Channel.GetLoginType();
        if (!LoginConfig.LOGIN_CUSTOME_KEY_MAP.TryGetValue(loginType, out var clientValue))
        {
            Tip.Show("该渠道暂不支持登录");
            return;
        }

        object[] proof = channel switch
        {
            Channel.Oppo => ["ssoid", appID, "token", token],
            Channel.Huawei => ["hwidInfo", token],
            _ => [],
        };
        LogIn(loginType, callback, ["openid", appID, .. proof, "source", Channel.GetMySQLType(), "unionid", clientValue]);
    }

    /// <summary>Code 0 means that the servers are under maintenance, and comes with a notice.</summary>
    public void Http_RepairServer(Action<int, string> handler) => NetHttp.Request(
        NetData.To(ApiRoutes.R3oMaintain),
        reply => handler(reply.Code, reply.Accepted ? reply.Data.Text : ""));

    public void Http_LogoutAccount(Action<int> handler) => NetHttp.Request(
        NetData.To(ApiRoutes.CancelAccount, "userid", Me.userInfo.userID, "examPackage", "official"),
        reply => handler(reply.Code));

    private static object[] DevicePairs() =>
    [
        "source", Channel.GetMySQLType(),
        "deviceID", Platform.GetDeviceID(),
        "platform", Platform.GetPlatform() - 2,
        "newSignIn", "newSignIn",
    ];

    private static void LogIn(LoginType loginType, VoidDelegate callback, params object[] pairs) => NetHttp.Request(
        new NetData([LoginConfig.LOGIN_PATH_MAP[loginType], LoginConfig.LOGIN_COMMAND_MAP[loginType], .. pairs]),
        reply =>
        {
            // A refusal that says why (the servers' disk is full, say) is shown; a bare one is not.
            if (reply.Refused())
                return;

            Me.SetThirdLoginData(reply.Data.As<ThirdLoginData>());
            Me.loginCache.loginType = loginType;
            callback();
        });
}
