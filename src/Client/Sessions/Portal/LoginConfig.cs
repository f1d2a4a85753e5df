namespace DouDiZhu.Client;

/// <summary>Where each kind of login is sent in the HTTP API. A kind without an entry cannot log in that way.</summary>
public static class LoginConfig
{
    public static readonly Dictionary<LoginType, string> LOGIN_PATH_MAP = new()
    {
        [LoginType.Tourist] = "api",
        [LoginType.Wechat] = "api",
        [LoginType.QQ] = "api",
        [LoginType.Huawei] = "application",
        [LoginType.Oppo] = "vivooppo",
    };

    public static readonly Dictionary<LoginType, string> LOGIN_COMMAND_MAP = new()
    {
        [LoginType.Tourist] = "iosGguestLogin",
        [LoginType.Wechat] = "wxLogin",
        [LoginType.QQ] = "qqLogin",
        [LoginType.Huawei] = "huaweiLogin_mj",
        [LoginType.Oppo] = "oppoLogin_mj",
    };

    /// <summary>The fixed value that a channel has issued to the app.</summary>
    public static readonly Dictionary<LoginType, string> LOGIN_CUSTOME_KEY_MAP = new()
    {
        [LoginType.Huawei] = Config.Deployment.HuaweiClientValue,
        [LoginType.Oppo] = "",
    };
}
