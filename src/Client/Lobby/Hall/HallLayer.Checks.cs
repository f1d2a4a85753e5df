/*
 * Asks the controllers about mail, tasks, welfare, cards, relief and real name, and turns their
 * replies into badges, pop-ups or further events. DelayDispatchEvent starts one round after the
 * lobby has come in; CheckSingIn runs the sign-in and activity offers when its own event is
 * raised. The handlers reach the bus through WhenLoggedIn, and some replies are wrapped in
 * WhileOpen because they touch this panel.
 */
namespace DouDiZhu.Client;

// The checks that follow a login or a return to the lobby. Each asks a controller and answers with a badge or a pop-up.
public sealed partial class HallLayer
{
    private const string ActivityMarkKey = "isActivity";
    private const string SilverGiftKey = "luaThreedDayRegister";

    /// <summary>An activity is shown once a day, and at once when it is a new one.</summary>
    private static bool TakeActivityIfDue(string mark)
    {
        // With nothing stored, the key's own name stands in for the mark, so a first real mark
        // differs from it and is due. A mark already stored is due again only by the daily mark,
        // and then only while newActionCode is 0.
        bool isDue = (DailyMark.Activity.IsDue && CtrMgr.actionCtr.newActionCode == 0)
            || LocalCache.GetString(ActivityMarkKey, ActivityMarkKey) != mark;
        if (isDue)
        {
            // Asking uses the showing up: mark and day are stored before the answer is returned,
            // so a caller that gets true must show the activity.
            LocalCache.SetString(ActivityMarkKey, mark);
            DailyMark.Activity.Renew();
        }

        return isDue;
    }

    private static void CheckIsGetSilver()
    {
        if (!Me.lobbyCache.IsThreedDayRegister() || LocalCache.GetInt(SilverGiftKey) != 0)
            return;
        // The flag is stored by the callback, not on opening, so the gift is offered again at
        // later checks until the panel has run it.
        UIMgr.Open<SignInVipLayer>(
            ResDefine.SIGNINVIP_REWARD_PREFAB, gift => gift.InitSilver(() => LocalCache.SetInt(SilverGiftKey, 1)));
    }

    private static void CheckRelief(object[] args) =>
        CtrMgr.playerInfoCtr.Http_relief(_ => GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange));

    private static void CheckRealName(object[] args) => CtrMgr.realNameCtr.Http_IsAuthentication(code =>
    {
        // Each "when" binds to its own label only: UNDER_AGE brings up the notice in every
        // version, PENDING and UNVERIFIED only in the online one. Other codes pass silently.
        switch (code)
        {
            case RealNameCtr.PENDING when Config.ONLINE_VERSION:
                RealNameMsg.Show("您的实名认证正在认证中", NetMgr.CloseAndQuit);
                break;
            case RealNameCtr.UNVERIFIED when Config.ONLINE_VERSION:
            case RealNameCtr.UNDER_AGE:
                RealNameNotice.Show(code);
                break;
        }
    });

    private static void UpGradeVersion(object[] args)
    {
        if (DailyMark.VersionReport.IsDue)
            CtrMgr.updateCtr.UpGradeVersion();
    }

    /// <summary>
    /// The events carry no arguments, so CheckTaskInfo takes its full route with requests.
    /// RefreshWelfare is called directly and so runs without the login test.
    /// </summary>
    private void DelayDispatchEvent()
    {
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckTaskInfo);
        RefreshWelfare();
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckRelief);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckVipInfo);
        GlobalEvent.DispatchEvent(EventProtocol.CompenentRankUpdate);
    }

    private void UpdateEmail(object[] args) => CtrMgr.emailCtr.GetHaveMail(() => RedPointMgr.RefreshEmail(btnEmail));

    private void UpdateRedPoint(object[] args) => UpdateEmail(args);

    private void UpdateRank(object[] args) => CtrMgr.rankCtr.Http_GetRankData(WhileOpen(() =>
    {
        // Set silently so that the toggle's own handler does not fill the strip as well; the next
        // line does it once.
        landLordToggle.SetSilently(true);
        ShowGamePanel(RankType.RankType_LandLord);
    }));

    private void CheckSingIn(object[] args)
    {
        // A leading false means that only the badge is to be redrawn from what is already held.
        // Empty or other arguments go on to the request.
        if (args is [false, ..])
        {
            RefreshWelfare();
            return;
        }

        CtrMgr.welfareCtr.Http_loading(WhileOpen(() =>
        {
            RefreshWelfare();
            if (Me.lobbyCache.HasSignIn())
                OfferSignIn();
            else
                OfferActivity();
            CheckIsGetSilver();
            GlobalEvent.DispatchEvent(EventProtocol.HallCheckRealName);
        }));
    }

    private static void OfferSignIn()
    {
        var signIn = SignInLayer.Open();
        CtrMgr.actionCtr.GetNewAction(
            mark =>
            {
                // The panel is tested first: if it was closed before the reply, && stops there and
                // the day's showing is not used up unseen.
                if (signIn.IsAlive() && TakeActivityIfDue(mark))
                    signIn.InitAction(true);
            },
            () => signIn.InitAction(false));
    }

    private void OfferActivity() => CtrMgr.actionCtr.GetNewAction(
        WhileOpen((string mark) =>
        {
            if (TakeActivityIfDue(mark))
                ActionLayer.OpenNewAction();
        }),
        () => { });

    private void CheckVipInfo(object[] args)
    {
        // The TopNode is looked up now, not when the reply comes. Its refresh raises
        // CheckRedSignIn, which loads the welfare data and redraws that badge once more.
        CtrMgr.playerInfoCtr.GetVipCardInfo(WhileOpen(top.Get<TopNode>().RefreshUserInfo));
        CtrMgr.playerInfoCtr.GetVipIsRenew(() => { });
        RefreshWelfare();
    }

    private void CheckTaskInfo(object[] args)
    {
        if (args is [false, ..])
        {
            RefreshTask();
            return;
        }

        // The two requests are independent and may answer in either order, so each redraws the
        // badge.
        CtrMgr.taskCtr.Http_taskFind(RefreshTask);
        CtrMgr.taskCtr.Http_SanRenDDZLoadGameTaskData(RefreshTask);
    }

    private void CheckRedSignIn(object[] args) => CtrMgr.welfareCtr.Http_loading(RefreshWelfare);

    private void RefreshWelfare() => RedPointMgr.RefreshWelfare(btnWelfare);

    private void RefreshTask() => RedPointMgr.RefreshTask(btnTask);

    /// <summary>
    /// A bus handler that does nothing between a new lobby connection and its login, when there is no account to ask
    /// about.
    /// </summary>
    private static EventHandle WhenLoggedIn(EventHandle check) => args =>
    {
        // The account is read at each event, not when the handler is wrapped, so handlers can be
        // set up before the login.
        if (Me.userInfo.userID > 0)
            check(args);
    };
}
