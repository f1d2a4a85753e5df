/*
 * Hands the app id, channel and player to the platform's crash reporter, and starts the channel
 * and iOS payment setup. It keeps no state of its own: InitCrashReport reads Me.userInfo when
 * called, so the user must be known by then.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Starts the outside SDKs after a lobby login.</summary>
public static class SDKMgr
{
    public static string CRASH_REPORT_APPID => Config.Deployment.CrashReportAppId;

    public static void Init() { }

    public static void InitSDK() { }

    public static void InitPay()
    {
        Platform.InitChannelPay();
        Platform.InitiOSPay();
    }

    /// <summary>
    /// The invariant culture keeps the device's language from changing how the user id is written.
    /// </summary>
    public static void InitCrashReport() => Platform.Phone.StartCrashReport(new CrashReportSettings(
        CRASH_REPORT_APPID,
        Channel.GetChannelID(),
        User: Me.userInfo.userID.ToString(CultureInfo.InvariantCulture),
        DebugMode: false,
        ReportFrom: LogType.Error,
        QuitAfterCrash: false,
        CatchUnhandled: true));
}

public sealed record CrashReportSettings(
    string AppId,
    string Channel,
    string User,
    bool DebugMode,
    LogType ReportFrom,
    bool QuitAfterCrash,
    bool CatchUnhandled);
