/*
 * Gives the client its server addresses, URLs and contact details, read from Config.Deployment at
 * each access. Reading one of these before a deployment has been set throws, while the constants
 * need none. IPS and URL choose between the online and test servers by Config.ONLINE_VERSION, so a
 * change of that flag takes effect at the next read.
 */
namespace DouDiZhu.Client;

/// <summary>Server endpoints and the constants that the servers expect.</summary>
public static class ServerLocal
{
    public const string VERSION = "2.5.0.0";
    public const string JUDGE_URL = "loginStatistics";
    public const string APP_INDICATION = "iosddz";

    public static string SIGN_KEY => Config.Deployment.SignKey;
    public static string APP_ENGINE => Config.Deployment.EngineTag;

    public static string[] ONLINE_IPS => Config.Deployment.LobbyAddresses;
    /// <summary>
    /// Four copies of the one test address, so whichever entry IP picks, the server is the same.
    /// </summary>
    public static string[] TEST_IPS => [.. Enumerable.Repeat(Config.Deployment.TestLobbyAddress, 4)];
    public static string[] IPS => Config.ONLINE_VERSION ? ONLINE_IPS : TEST_IPS;

    /// <summary>A lobby server, picked anew at every read.</summary>
    public static string IP => IPS[Dice.Range(0, IPS.Length)];
    public static int PORT => Config.Deployment.LobbyPort;

    public static string ONLINE_URL => Config.Deployment.ApiUrl;
    public static string TEST_URL => Config.Deployment.TestApiUrl;
    public static string iOS_URL => Config.Deployment.IosUrl;
    public static string URL => Config.ONLINE_VERSION ? ONLINE_URL : TEST_URL;

    public static string CUSTOMER_PHONE_NUMBER => Config.Deployment.CustomerPhone;
    public static string CUSTOMER_WECHAT_PUBLIC => Config.Deployment.CustomerWechat;
    public static string CUSTOMER_QQ_NUMBER => Config.Deployment.CustomerQQ;

    /// <summary>The address of a policy page on the maker's web site.</summary>
    public static string PolicyUrl(int id) => $"{Config.Deployment.SiteUrl}service/privacyPolicy?id={id}";
}
