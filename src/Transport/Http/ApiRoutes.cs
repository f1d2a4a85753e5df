namespace DouDiZhu.Transport;

/// <summary>
/// The HTTP API's routes, each a path and a command behind a "/". The client builds its requests from them and the
/// platform serves them under them, so that a route spelt wrong is a name that doesn't exist. Each is named after its
/// command as the wire spells it, and after its path as well where two paths share the command.
/// </summary>
public static class ApiRoutes
{
    public const string ActivityMobile = "activity/activity_mobile";

    public const string Askfeedback = "api/askfeedback";
    public const string Award = "api/award";
    public const string BindMobile = "api/bindMobile";
    public const string BindpromoterId = "api/bindpromoterId";
    public const string ChangeName2 = "api/changeName2";
    public const string ApiCheckIosOrder = "api/checkIosOrder";
    public const string CheckNickname = "api/checkNickname";
    public const string Checksms = "api/checksms";
    public const string CheckUsername = "api/checkUsername";
    public const string Delmail = "api/delmail";
    public const string Domail = "api/domail";
    public const string EditPwd = "api/editPwd";
    public const string GetChangeLog = "api/getChangeLog";
    public const string ApiInitAliPayOrder = "api/initAliPayOrder";
    public const string InitIosOrder = "api/initIosOrder";
    public const string ApiInitWeChatOrder = "api/initWeChatOrder";
    public const string IosGguestLogin = "api/iosGguestLogin";
    public const string Listmail = "api/listmail";
    public const string OnceRelief = "api/onceRelief";
    public const string ProductList = "api/productList";
    public const string PromoterAct = "api/promoterAct";
    public const string Promoterreward = "api/promoterreward";
    public const string QqLogin = "api/qqLogin";
    public const string R3oMaintain = "api/r3o_maintain";
    public const string ResetPassword = "api/resetPassword";
    public const string Sendsms = "api/sendsms";
    public const string ShopChangeNew = "api/shopChangeNew";
    public const string SignTurn = "api/signTurn";
    public const string Signup = "api/signup";
    public const string TaskFind = "api/taskFind";
    public const string Updatehead = "api/updatehead";
    public const string UserinfoFull = "api/userinfo_full";
    public const string WhetherChange = "api/whetherChange";
    public const string Whethermail = "api/whethermail";
    public const string WxLogin = "api/wxLogin";

    public const string HuaweiNotify = "application/huawei_notify";
    public const string HuaweiLoginMj = "application/huaweiLogin_mj";
    public const string HuaweiOrderMj = "application/huaweiOrder_mj";

    public const string InitIndianInfo = "duobao/initIndianInfo";
    public const string MyIndianaCode = "duobao/myIndianaCode";
    public const string SendRequestIndiana = "duobao/sendRequestIndiana";
    public const string UpsetRecord = "duobao/upsetRecord";
    public const string WriteAddress = "duobao/writeAddress";

    public const string HighMatchRank = "hourmatch/highMatchRank";
    public const string HourMatchRewards = "hourmatch/hourMatchRewards";
    public const string HourMatchRoominfo = "hourmatch/hourMatchRoominfo";
    public const string HourMatchSignupinfo = "hourmatch/hourMatchSignupinfo";
    public const string MatchRule = "hourmatch/matchRule";
    public const string MidMatchRank = "hourmatch/midMatchRank";
    public const string PrimaryMatchRank = "hourmatch/primaryMatchRank";

    public const string IsRenew = "iosapi/isRenew";

    public const string LoginStatistics = "mjapi/loginStatistics";
    public const string MjGameTask = "mjapi/mjGameTask";
    public const string MjTaskReceive = "mjapi/mjTaskReceive";

    public const string ChangeHead = "newapi/changeHead";
    public const string DayTaskAward1 = "newapi/dayTaskAward1";
    public const string DayTaskAwards = "newapi/dayTaskAwards";
    public const string Firstrecharge = "newapi/firstrecharge";
    public const string GameTask = "newapi/gameTask";
    public const string SrddzTaskReceive = "newapi/srddzTaskReceive";

    public const string SignInR3o = "r3o/signIn_r3o";
    public const string SignInReward = "r3o/signInReward";
    public const string SwitchDdz = "r3o/switch_ddz";

    public const string PhoneGameRankList = "rankingInfo/phoneGameRankList";

    public const string GetHistoryPrivacy = "service/getHistoryPrivacy";

    public const string SimulatorLogin = "simulator/login";
    public const string SimulatorOrder = "simulator/order";
    public const string SimulatorPay = "simulator/pay";

    public const string DdzOfficial = "upgradeversion/ddz_official";
    public const string UsersVersionRecord = "upgradeversion/usersVersionRecord";

    public const string AuthenticationCheck = "user/authentication_check";
    public const string CancelAccount = "user/cancelAccount";
    public const string GameBehavior = "user/gameBehavior";
    public const string IsAuthentication = "user/isAuthentication";

    public const string VipCheckIosOrder = "vip/checkIosOrder";
    public const string GetVipCardWelfare2 = "vip/getVipCardWelfare2";
    public const string VipInitAliPayOrder = "vip/initAliPayOrder";
    public const string InitAllOrderNew = "vip/initAllOrderNew";
    public const string VipInitWeChatOrder = "vip/initWeChatOrder";
    public const string LoadingR3o = "vip/loading_r3o";
    public const string VipCardInfo = "vip/vipCardInfo";

    public const string OppoLoginMj = "vivooppo/oppoLogin_mj";
    public const string OppoOrderMj = "vivooppo/oppoOrder_mj";

    /// <summary>The part before the "/".</summary>
    public static string PathOf(string route) => route[..route.IndexOf('/', StringComparison.Ordinal)];

    /// <summary>The part after the "/".</summary>
    public static string CommandOf(string route) => route[(route.IndexOf('/', StringComparison.Ordinal) + 1)..];
}
