namespace DouDiZhu.Client;

/// <summary>Where each kind of login is sent in the HTTP API. A kind without an entry cannot log in that way.</summary>
public static class LoginConfig
{
    private static readonly Dictionary<LoginType, string> Routes = new()
    {
        [LoginType.Tourist] = ApiRoutes.IosGguestLogin,
        [LoginType.Wechat] = ApiRoutes.WxLogin,
        [LoginType.QQ] = ApiRoutes.QqLogin,
        [LoginType.Huawei] = ApiRoutes.HuaweiLoginMj,
        [LoginType.Oppo] = ApiRoutes.OppoLoginMj,
    };

    public static readonly Dictionary<LoginType, string> LOGIN_PATH_MAP =
        Routes.ToDictionary(login => login.Key, login => ApiRoutes.PathOf(login.Value));

    public static readonly Dictionary<LoginType, string> LOGIN_COMMAND_MAP =
        Routes.ToDictionary(login => login.Key, login => ApiRoutes.CommandOf(login.Value));

    /// <summary>The fixed value that a channel has issued to the app.</summary>
    public static readonly Dictionary<LoginType, string> LOGIN_CUSTOME_KEY_MAP = new()
    {
        [LoginType.Huawei] = Config.Deployment.HuaweiClientValue,
        [LoginType.Oppo] = "",
    };
}
