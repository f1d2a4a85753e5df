namespace DouDiZhu.Client;

/// <summary>The checks that every form with an account and a password makes before it logs in.</summary>
public static class AccountLogin
{
    public static string CheckFilled(string account, string password) =>
        account == "" ? "帐号不能为空" : password == "" ? "密码不能为空" : "";

    /// <summary>For the login scene, where the last session may or may not be alive.</summary>
    public static string CheckNotConnected(string account) =>
        account == Me.userInfo.name && PortalSocket.Instance.IsConnect ? "请不要重复登录 ... " : "";

    public static string CheckConsent(Toggle consent) => consent.IsOn ? "" : "您未同意用户隐私政策";

    /// <summary>Only after the checks: a session that stays alive reconnects with what is written here.</summary>
    public static void Use(string account, string password) =>
        (Me.loginCache.loginType, Me.loginCache.account, Me.loginCache.password) = (LoginType.Normal, account, password);

    /// <summary>The whole login of a panel that lies over the lobby.</summary>
    public static void SwitchTo(string account, string password)
    {
        if (!FormFields.Passes(CheckFilled(account, password), account == Me.userInfo.name ? "请不要重复登录" : ""))
            return;

        Use(account, password);
        PortalSocket.Instance.Disconnect();
        RoomSocket.Instance.Disconnect();
        NetMgr.Connect(NetType.Portal);
    }
}
