namespace DouDiZhu.Client;

/// <summary>The distribution channel of this build, and what differs from one channel to another.</summary>
public static class Channel
{
    public const string Huawei = "Huawei";
    public const string Oppo = "Oppo";
    public const string Xiaomi = "Xiaomi";
    public const string Company = "Company";

    private const string OfficialUpgradeKey = "ddz_official";

    public static readonly Dictionary<string, ChannelData> CHANNEL_DATA_DIC = new()
    {
        [Huawei] = new(LoginType.Huawei, showPayLayer: false, callExit: false),
        [Oppo] = new(LoginType.Oppo, showPayLayer: false, callExit: true),
        [Xiaomi] = new(LoginType.Xiaomi, showPayLayer: false, callExit: false),
    };

    /// <summary>The "source" by which the servers know a channel.</summary>
    public static readonly Dictionary<string, string> MYSQL_CHANNEL_DIC = new()
    {
        [Huawei] = "121",
        [Oppo] = "122",
        [Xiaomi] = "",
    };

    public static readonly Dictionary<string, string> MYSQL_UPGRADEVERSION_DIC = new()
    {
        [Oppo] = "",
        [Xiaomi] = "",
        [Company] = OfficialUpgradeKey,
    };

    /// <summary>The channels that log in and pay through their own SDK.</summary>
    public static readonly HashSet<string> SDK_MAP = [Huawei, Oppo, Xiaomi];

    private static string _channelID = "";

    private static ChannelData? Data => CHANNEL_DATA_DIC.GetValueOrDefault(GetChannelID());

    public static string GetChannelID() => _channelID == "" ? _channelID = Platform.GetChannelID() : _channelID;

    public static LoginType GetLoginType() => Data?.loginType ?? LoginType.Normal;

    public static bool NeedShowPayLayer() => Data?.showPayLayer ?? false;

    public static bool NeedCallExit() => Data?.callExit ?? false;

    public static bool IsChannelSDK() => SDK_MAP.Contains(GetChannelID());

    public static string GetMySQLType() => MYSQL_CHANNEL_DIC.GetValueOrDefault(GetChannelID(), "0");

    public static string GetUpGradeType() =>
        MYSQL_UPGRADEVERSION_DIC.GetValueOrDefault(GetChannelID(), OfficialUpgradeKey);
}

/// <param name="callExit">The channel shows its own exit dialog in place of the quit panel.</param>
public sealed record ChannelData(LoginType loginType, bool showPayLayer, bool callExit);
