namespace DouDiZhu.Client;

/// <summary>
/// The phone side of the app: all that needs the operating system or an outside SDK. It is called on the main
/// thread, and answers there on a later frame.
/// </summary>
public interface IPhone
{
    IAppEntry AppEntry { get; }
    IAppEntryEx AppEntryEx { get; }
    IActivity Activity { get; }
    IKeyStore KeyStore { get; }

    /// <summary>Names the receiver of every answer from now on.</summary>
    void Attach(PlatformCompenent receiver);

    /// <summary>Makes a browser view that fills <paramref name="frame"/> and ends with it.</summary>
    IWebView CreateWebView(SceneObject frame);

    void StartCrashReport(CrashReportSettings settings);
}

/// <summary>The device and the direct payments.</summary>
public interface IAppEntry
{
    string getDeviceID();

    string getChannelID();

    /// <summary>"1" when the package can be installed.</summary>
    string getUninatllApkInfo(string path);

    void callPhone(string number);

    void doSdkAliPay(string orderInfo);

    void doSdkWxPay(string orderInfo);
}

/// <summary>The SDK of the distribution channel.</summary>
public interface IAppEntryEx
{
    void doChannelLogin();

    void doExit();

    void doPayInit();

    /// <param name="args">Order id, access key, 0, price, description and payment key.</param>
    void doChannelPayScore(object[] args);

    void doPaySuccess(string data);
}

/// <summary>What the phone shows over the game.</summary>
public interface IActivity
{
    void InstallApk(string path);

    void ClearPermission();

    void OnLoginWX();

    void onLoginQQ();

    /// <param name="args">The user id.</param>
    void ClickUserList(object[] args);

    void doQQShare(string userID);

    void doWxShareFriend(string userID);

    void doWxShareURL(string userID);
}
