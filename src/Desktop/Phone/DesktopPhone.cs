using System.Collections;
using DouDiZhu.Client;
using DouDiZhu.Transport;

namespace DouDiZhu.Desktop;

/// <summary>
/// What stands in for the phone. It needs the engine and no window. Logins and payments are simulated, and what a
/// desktop can't do is explained on a sheet.
/// </summary>
public sealed class DesktopPhone(string dataFolder, Deployment deployment) : IPhone, IAppEntry, IAppEntryEx, IActivity
{
    public const string DeviceFileName = "device.id";

    /// <summary>The id's second copy: a guest account is found by the id alone.</summary>
    public const string DeviceCopyName = DeviceFileName + ".copy";

    private const int PolicyNumber = 77;
    private const int DeviceIdLength = 16;

    // A disk that is full now may have room later, as for the settings.
    private const float StoreRetrySeconds = 30;
    private const int PrepayIdField = 4;

    private static readonly Dictionary<string, string> ChannelNames = new()
    {
        [Channel.Huawei] = "华为",
        [Channel.Oppo] = "OPPO",
        [Channel.Xiaomi] = "小米",
    };

    private readonly Simulator _simulator = new(deployment.SimulatorUrl);

    // The files that the id or the secrets' key couldn't be written to yet, with what they hold, and why the last try at
    // one failed.
    private readonly Dictionary<string, byte[]> _unwritten = [];
    private Exception? _storeFailure;
    private bool _isRetrying;
    private PlatformCompenent _receiver = null!;

    public IAppEntry AppEntry => this;
    public IAppEntryEx AppEntryEx => this;
    public IActivity Activity => this;

    // The secrets saved under a key that is lost would be lost with it.
    public IKeyStore KeyStore => field ??= new KeyStore(dataFolder, Unwritten);

    private string DeviceId => field ??= Convert.ToHexStringLower(ReadDeviceId());

    private string DeviceFile => Path.Combine(dataFolder, DeviceFileName);

    private string DeviceCopy => Path.Combine(dataFolder, DeviceCopyName);

    private string KeyFile => Path.Combine(dataFolder, Desktop.KeyStore.FileName);

    private string ChannelName => ChannelNames.GetValueOrDefault(deployment.ChannelId, "渠道");

    /// <summary>
    /// Tries once more to store the device's id and the secrets' key, as the game ends. Where neither of the id's files
    /// holds it yet, or the key's file doesn't, the words that tell the player what the next start will lack; else null.
    /// </summary>
    public string? LastWord()
    {
        StoreUnwritten();
        string[] lost =
        [
            .. _unwritten.ContainsKey(DeviceFile) && _unwritten.ContainsKey(DeviceCopy)
                ? ["本机的设备编号没能保存。\n下次启动游戏时，游客登录将进入一个新的账号。"] : (string[])[],
            .. _unwritten.ContainsKey(KeyFile)
                ? ["本机记住的登录信息没能保存。\n下次启动游戏时，需要重新输入密码或重新登录。"] : (string[])[],
        ];
        if (lost.Length == 0)
            return null;
        string why = _storeFailure is { } failure && Disk.IsFull(failure) ? "磁盘空间不足，" : $"无法写入文件夹 {dataFolder}，";
        return why + string.Join('\n', lost);
    }

    public void Attach(PlatformCompenent receiver)
    {
        _receiver = receiver;
        RetryUnwritten();
        App.Post(() =>
        {
            receiver.OnReceivePrivacyUrl(ServerLocal.PolicyUrl(PolicyNumber));
            receiver.OnReceivePrivacynumber($"{PolicyNumber}");
        });
    }

    public IWebView CreateWebView(SceneObject frame) => frame.Add<PageView>();

    public void StartCrashReport(CrashReportSettings settings) =>
        EngineLog.Info("There is no crash-report service on the desktop; faults go to this log.");

    string IAppEntry.getDeviceID() => DeviceId;

    string IAppEntry.getChannelID() => deployment.ChannelId;

    string IAppEntry.getUninatllApkInfo(string path) => File.Exists(path) ? "1" : "0";

    void IAppEntry.callPhone(string number) => Sheet.Open("联系客服").Tell($"请用电话拨打\n{number}");

    void IAppEntry.doSdkAliPay(string orderInfo) => PayDirectly("支付宝支付", orderInfo);

    void IAppEntry.doSdkWxPay(string orderInfo) =>
        PayDirectly("微信支付", orderInfo.Split('&').ElementAtOrDefault(PrepayIdField) ?? "");

    void IAppEntryEx.doChannelLogin() => LogIn($"{ChannelName}账号登录", deployment.ChannelId, login =>
    {
        if (login is not null)
            _receiver.OnReceiveChannelLoginBack($"{login.Account}|{login.Token}|{deployment.ChannelId}");
    });

    void IAppEntryEx.doExit() => Sheet.Open($"{ChannelName}游戏中心").Ask("确定要退出游戏吗？", "退出", App.Quit);

    // The simulator needs no starting, and has delivered the goods by the time it reports a payment.
    void IAppEntryEx.doPayInit() { }

    void IAppEntryEx.doPaySuccess(string data) { }

    void IAppEntryEx.doChannelPayScore(object[] args)
    {
        string ticket = $"{args[0]}";
        _receiver.StartRoutine(_simulator.Pay($"{ChannelName}支付", ticket, paid =>
        {
            if (paid)
                _receiver.OnReceiveChannelPayBack(ticket);
        }));
    }

    void IActivity.InstallApk(string path) => Sheet.Open("安装新版本").Tell($"安装包已下载，请在手机上安装：\n{path}");

    void IActivity.ClearPermission() => Sheet.Open("撤回授权").Tell("本设备未向游戏授予任何系统权限，无需撤回。");

    void IActivity.OnLoginWX() =>
        LogIn("微信登录", "Wechat", login => _receiver.OnBackWechatLoginResult(login?.Token ?? "0"));

    // The client takes any answer for a token, so a QQ login that is given up has none.
    void IActivity.onLoginQQ() => LogIn("QQ登录", "QQ", login =>
    {
        if (login is not null)
            _receiver.OnBackQQLoginResult(login.Token);
    });

    void IActivity.ClickUserList(object[] args) =>
        Sheet.Open("已收集的个人信息").Tell($"用户编号：{args.FirstOrDefault()}\n设备编号（随机生成）：\n{DeviceId}");

    void IActivity.doQQShare(string userID) => Share("QQ", userID);

    void IActivity.doWxShareFriend(string userID) => Share("微信", userID);

    void IActivity.doWxShareURL(string userID) => Share("朋友圈", userID);

    private byte[] ReadDeviceId() => DeviceFiles.ReadOrCreate(DeviceFile, DeviceIdLength, DeviceCopy, Unwritten);

    private void Unwritten(string path, byte[] value)
    {
        _unwritten[path] = value;
        RetryUnwritten();
    }

    private void RetryUnwritten()
    {
        if (_isRetrying || _unwritten.Count == 0 || _receiver is null)
            return;
        _isRetrying = true;
        _receiver.StartRoutine(StoreUntilStored());
    }

    /// <summary>
    /// A guest account is found by the id alone, and a saved secret is read with the key alone, so each is tried again
    /// until it is stored.
    /// </summary>
    private IEnumerator StoreUntilStored()
    {
        while (_unwritten.Count > 0)
        {
            yield return Wait.Seconds(StoreRetrySeconds);
            StoreUnwritten();
        }
        _isRetrying = false;
    }

    private void StoreUnwritten()
    {
        foreach (var (path, value) in _unwritten.ToArray())
        {
            _storeFailure = DeviceFiles.Store(path, value);
            if (_storeFailure is null)
                _unwritten.Remove(path);
        }
    }

    private void LogIn(string title, string provider, Action<OutsideLogin?> answer) =>
        _receiver.StartRoutine(_simulator.LogIn(title, provider, DeviceId, answer));

    private void PayDirectly(string title, string ticket) => _receiver.StartRoutine(
        _simulator.Pay(title, ticket, paid => _receiver.OnReceiveCompanyPayBack(paid ? "true" : "false")));

    private void Share(string place, string userID)
    {
        App.Clipboard = $"快来和我一起玩斗地主！我的推荐人序列号是 {userID} {deployment.SiteUrl}".TrimEnd();
        Sheet.Open($"分享到{place}").Tell($"邀请已复制到剪贴板，\n粘贴到{place}即可发给好友。");
    }
}
