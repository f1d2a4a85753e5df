/*
 * Shows the player's avatar, name, cards and balances, and opens the panels behind them.
 * UserInfoChange leads through UpdateUserInfo to RefreshUserInfo, which copies the held data into
 * the view and then tells the sign-in displays. The lobby panel also calls RefreshUserInfo
 * directly when card data arrives. OnStart raises UserInfoChange itself for the first fill.
 */
namespace DouDiZhu.Client;

/// <summary>The lobby's top bar: the player, the VIP cards held and both balances.</summary>
public sealed class TopNode : UIBase
{
    /// <summary>The avatar's plain frame.</summary>
    public Image head = null!;
    public CanvasGroup VipHead = null!;
    public Image headImg = null!;
    public Label nickName = null!, score = null!, vscore = null!;
    public Button btnRealName = null!, btnSetting = null!, btnScoreAdd = null!, btnVSoreAdd = null!;

    /// <summary>The template's pictures stand for a card that is not held.</summary>
    public Image silveryLogo = null!, goldLogo = null!;
    public SceneObject? uniwebLayer;

    private static bool HasGoldCard => Me.lobbyCache.nGoldDays > 0;

    private static bool HasSilverCard => Me.lobbyCache.nSilveryDays > 0;

    public void RefreshUserInfo()
    {
        headImg.Sprite = HeadUtil.GetHeadSpriteByIndex(Me.userInfo.head);
        VipFrame.Show(head, VipHead);
        if (HasGoldCard)
            goldLogo.Sprite = ResourceIO.GetSprite(ResDefine.HEAD_IMG_GOLDVIPLOGO);
        if (HasSilverCard)
            silveryLogo.Sprite = ResourceIO.GetSprite(ResDefine.HEAD_IMG_SILVERYVIPLOGO);
        score.Text = GameCommon.ShortHandScore(Me.userInfo.score);
        vscore.Text = $"{Me.userInfo.vScore}";
        nickName.Text = Me.userInfo.nickName;
        // Handlers of these two events must not raise UserInfoChange, or this method would be
        // called again without end. The second makes the lobby load its welfare data.
        GlobalEvent.DispatchEvent(EventProtocol.UpdateSignInVipState);
        GlobalEvent.DispatchEvent(EventProtocol.CheckRedSignIn);
    }

    public void OnClickHead() => UIMgr.Open(ResDefine.PLAYERINFO_LAYER_PREFAB);

    public void OnClickScoreAdd() => UIMgr.Open(ResDefine.SHOP_LAYER_PREFAB);

    public void OnClickVScoreAdd() => LobbyPanels.OpenMall();

    public void OnClickBack() => LobbyPanels.AskToQuit();

    public void OnClickRealName() => CtrMgr.realNameCtr.Http_IsAuthentication(RealNameNotice.Show);

    public void OnClickSetting() =>
        UIMgr.Open<SettingLayer>(ResDefine.SETTING_LAYER_PREFAB, panel => panel.Init(uniwebLayer));

    /// <summary>
    /// One card of either kind is enough for the player panel; only a player with none is led to
    /// the card shop.
    /// </summary>
    public void OnClickVipLogo() =>
        UIMgr.Open(HasGoldCard || HasSilverCard ? ResDefine.PLAYERINFO_LAYER_PREFAB : ResDefine.SIGNIN_SHOP_PREFAB);

    protected override void OnCreated() => _eventDic[EventProtocol.UserInfoChange] = UpdateUserInfo;

    protected override void OnStart()
    {
        // Outside the review state, VScore stays as the template has it.
        if (Config.REVIEW_STATE)
            Owner.Child("VScore").Active = true;
        base.OnStart();
        // Must follow base.OnStart, which registers the handler that this event is to reach.
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
        btnSetting.Clicked += OnClickSetting;
        btnRealName.Clicked += OnClickRealName;
        btnScoreAdd.Clicked += OnClickScoreAdd;
        btnVSoreAdd.Clicked += OnClickVScoreAdd;
        headImg.Get<Button>().Clicked += OnClickHead;
    }

    private void UpdateUserInfo(object[] args)
    {
        // A stored 0 holds the redraw back; a missing entry counts as 1. Direct calls of
        // RefreshUserInfo pass this test by.
        if (LocalCache.GetInt("Signin", 1) != 0)
            RefreshUserInfo();
    }
}
