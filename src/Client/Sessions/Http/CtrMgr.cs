/*
 * Creates the HTTP controllers together and hands them out as static properties. Each passes
 * through Register, which also lists it, so that Clear can reach them all without naming them.
 */
namespace DouDiZhu.Client;

/// <summary>The one instance of every HTTP controller.</summary>
public static class CtrMgr
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in textual order, and Register would
    /// otherwise meet a null list and make the class fail to initialise.
    /// </summary>
    private static readonly List<ACtrBase> _controllers = [];

    public static UpdateCtr updateCtr { get; } = Register(new UpdateCtr());
    public static LoginCtr loginCtr { get; } = Register(new LoginCtr());
    public static ActionCtr actionCtr { get; } = Register(new ActionCtr());
    public static EmailCtr emailCtr { get; } = Register(new EmailCtr());
    public static RoomCtr roomCtr { get; } = Register(new RoomCtr());
    public static PlayerInfoCtr playerInfoCtr { get; } = Register(new PlayerInfoCtr());
    public static ModifyNickNameCtr modifyNickNameCtr { get; } = Register(new ModifyNickNameCtr());
    public static ModifyPasswordCtr modifyPasswordCtr { get; } = Register(new ModifyPasswordCtr());
    public static ModifyHeadCtr modifyHeadCtr { get; } = Register(new ModifyHeadCtr());
    public static BindPhoneCtr bindPhoneCtr { get; } = Register(new BindPhoneCtr());
    public static WelfareCtr welfareCtr { get; } = Register(new WelfareCtr());
    public static CustomerCtr customerCtr { get; } = Register(new CustomerCtr());
    public static FeedBackCtr feedBackCtr { get; } = Register(new FeedBackCtr());
    public static SignInCtr signInCtrl { get; } = Register(new SignInCtr());
    public static TaskCtr taskCtr { get; } = Register(new TaskCtr());
    public static IndianaCtr indianaCtr { get; } = Register(new IndianaCtr());
    public static ResetPwdCtr resetPwdCtr { get; } = Register(new ResetPwdCtr());
    public static PhoneRegisterCtr phoneRegisterCtr { get; } = Register(new PhoneRegisterCtr());
    public static ShopCtr shopCtr { get; } = Register(new ShopCtr());
    public static MatchCtr matchCtr { get; } = Register(new MatchCtr());
    public static RankCtr rankCtr { get; } = Register(new RankCtr());
    public static RealNameCtr realNameCtr { get; } = Register(new RealNameCtr());
    public static PrivacyCtr privacyCtr { get; } = Register(new PrivacyCtr());

    /// <summary>
    /// Runs in order of registration. A controller without its own override falls to the empty base
    /// method and keeps what it holds.
    /// </summary>
    public static void Clear()
    {
        foreach (var controller in _controllers)
            controller.Clear();
    }

    /// <summary>Asks whether this build is under store review. Without an answer the build's own flag stands.</summary>
    public static void TrySetReviewState()
    {
        // With this flag set no request goes out, and REVIEW_STATE stays as it is.
        if (Config.iOS_FIRST_REVIEW)
            return;

        // The reply can switch the flag on or off, but only once the callback runs, so code that
        // reads it straight after this call may still see the earlier value.
        NetHttp.Request(
            NetData.To(ApiRoutes.LoginStatistics, "source", Channel.GetChannelID(), "version", App.Version),
            reply => Config.REVIEW_STATE = reply.Accepted);
    }

    /// <summary>
    /// Returns the concrete type, so a property needs no cast. A controller created without this
    /// call would be missed by Clear.
    /// </summary>
    private static T Register<T>(T controller) where T : ACtrBase
    {
        _controllers.Add(controller);
        return controller;
    }
}
