/*
 * Keeps a logged-in player's recurring checks going and stores the credentials for the next start.
 * DisposeLoginSuccess, which PortalReceive calls once a login or a resumed game is accepted,
 * starts a repeating timer for CountDown and a one-shot timer for RunFirstChecks. DisposeLogout
 * stops both and resets the two static counters that CountDown uses up.
 */
namespace DouDiZhu.Client;

/// <summary>The duties of a logged-in client: checks made once, checks that recur, and storing the login.</summary>
public static class LocalLoginProcess
{
    public const int TIME_INTERVAL_LOGIN_SUCCESS = 1;
    public const int EMAIL_INTERVAL = 1800;
    public const int RROOMLIST_INTERVAL = 60;

    private const int BEHAVIOR_LOGGED_IN = 1;

    private static int _emailTimes;
    private static int _roomListTimes;
    private static TimerEvent? _loginRepeatTimerHandler;
    private static TimerEvent? _loginDelayTimerHandle;

    public static void DisposeLoginSuccess()
    {
        // Ends the timers of an earlier login first; without this, logging in again would leave
        // two countdowns sharing the same counters.
        DisposeLogout();
        _loginRepeatTimerHandler = Timer.RepeatCallBack(1, _ => CountDown());
        _loginDelayTimerHandle = Timer.DelayCallBack(TIME_INTERVAL_LOGIN_SUCCESS, _ => RunFirstChecks());
        SDKMgr.InitPay();
        AppMgr.InitCrashReport();
    }

    public static void DisposeLogout()
    {
        Timer.StopTimer(_loginRepeatTimerHandler);
        Timer.StopTimer(_loginDelayTimerHandle);
        InitTimes();
    }

    public static void InitTimes()
    {
        // At 1, the first tick of CountDown brings both counters to 0, so mail and the room list
        // are checked then and not a full interval later.
        _emailTimes = TIME_INTERVAL_LOGIN_SUCCESS;
        _roomListTimes = TIME_INTERVAL_LOGIN_SUCCESS;
    }

    public static void UpdateEmail() => GlobalEvent.DispatchEvent(EventProtocol.HallCheckEmail);

    public static void UpdateRoomList() => PortalSocket.Instance.SendGetRoomList();

    public static void RefreshUserInfo() => PortalSocket.Instance.SendRefreshUserInfo(Me.userInfo.userID);

    /// <summary>Lets the next start log in without asking. The stored settings encrypt the two secrets.</summary>
    public static void SaveLoginData()
    {
        var login = Me.loginCache;
        LocalCache.SetInt("LoginType", (int)login.loginType);
        // Only the current kind's keys are written. LoginType, stored above in both cases, tells
        // which set belongs to the last login.
        if (login.loginType == LoginType.Normal)
        {
            LocalCache.SetZHString("Account", login.account);
            LocalCache.SetZHString("Password", login.password);
        }
        else
        {
            LocalCache.SetZHString("loginCache.thirdUserID", login.thirdUserID);
            LocalCache.SetZHString("loginCache.thirdToken", login.thirdToken);
            LocalCache.SetString("loginCache.thirdTime", login.thirdTime);
        }
    }

    private static void CountDown()
    {
        // The counter drops before the test: reset to 1800, it reaches 0 on the 1800th tick after
        // a check, thirty minutes at one tick a second.
        if (--_emailTimes <= 0)
        {
            UpdateEmail();
            _emailTimes = EMAIL_INTERVAL;
        }

        if (--_roomListTimes <= 0)
        {
            UpdateRoomList();
            _roomListTimes = RROOMLIST_INTERVAL;
        }
    }

    private static void RunFirstChecks()
    {
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckSingin);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckVipInfo);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckTaskInfo);
        GlobalEvent.DispatchEvent(EventProtocol.UpGradeVersion);
        CtrMgr.realNameCtr.Http_UpGameBehavior(BEHAVIOR_LOGGED_IN, () => { });
    }
}
