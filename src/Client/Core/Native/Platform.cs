using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The client's calls to the phone side. The answers arrive at <see cref="PlatformCompenent"/>.</summary>
public static class Platform
{
    public static IPhone Phone
    {
        get => field ?? throw new InvalidOperationException("The client has not been given a phone side.");
        set;
    }

    private static IAppEntry _ajoEntry => Phone.AppEntry;
    private static IAppEntryEx _ajoEntryEx => Phone.AppEntryEx;
    private static IActivity jo => Phone.Activity;
    private static string OwnUserID => Me.userInfo.userID.ToString(CultureInfo.InvariantCulture);
    private static bool IsHuawei => Channel.GetChannelID() == Channel.Huawei;

    /// <summary>The code by which the servers know this kind of client.</summary>
    public static int GetPlatform() => 2;

    /// <summary>The mail server has codes of its own.</summary>
    public static int EmailGetPlatform() => Channel.IsChannelSDK() ? 5 : 4;

    public static string GetDeviceID() => _ajoEntry.getDeviceID();

    public static string GetChannelID() => _ajoEntry.getChannelID();

    /// <summary>"1" when the package can be installed.</summary>
    public static string GetApkInfo(string path) => _ajoEntry.getUninatllApkInfo(path);

    public static void InstallApk(string path) => jo.InstallApk(path);

    public static void CallPhone(string number) => _ajoEntry.callPhone(number);

    public static void callClearPermission() => jo.ClearPermission();

    public static void OnClickUserList(params object[] args) => jo.ClickUserList(args);

    public static void CallExit() => _ajoEntryEx.doExit();

    public static void DoWechatLogin() => jo.OnLoginWX();

    public static void DoQQLogin() => jo.onLoginQQ();

    public static void CallChannelLogin()
    {
        Log.Info("走渠道登录");
        _ajoEntryEx.doChannelLogin();
    }

    public static void DoQQFriendShare() => jo.doQQShare(OwnUserID);

    public static void DoWxFriendShare() => jo.doWxShareFriend(OwnUserID);

    public static void DoWxCircleShare() => jo.doWxShareURL(OwnUserID);

    /// <param name="other">The payment key, which chooses the SDK.</param>
    public static void CallCompanyPay(string orderInfo, string other)
    {
        if (other is "Android_Ali" or "Android_AliVip")
            _ajoEntry.doSdkAliPay(orderInfo);
        else if (other is "Android_WX" or "Android_WXVip")
            _ajoEntry.doSdkWxPay(orderInfo);
    }

    public static void InitChannelPay()
    {
        if (IsHuawei)
            _ajoEntryEx.doPayInit();
    }

    /// <inheritdoc cref="IAppEntryEx.doChannelPayScore"/>
    public static void CallChannelPay(params object[] args) => _ajoEntryEx.doChannelPayScore(args);

    public static void CallChannelPaySuccess(string data)
    {
        if (IsHuawei)
            _ajoEntryEx.doPaySuccess(data);
    }

    // The payment flow is shared with the other mobile platform, whose store this client does not have.
    public static void InitiOSPay() { }

    public static void DoiOSPay(string productID, string orderID) { }

    public static void FinishiOSPay() { }

    public static void GetUserAgreePrivacy() { }

    public static void InitSDK() { }
}
