/*
 * Fills the profile from two sources: the session state in Me, which is shown at once, and the
 * record that PlayerInfoCtr fetches, which comes later. InitView starts the requests, wires the
 * buttons and paints what is already known; ShowRecord then adds the game rows and ends the
 * loading state. UpdateUserInfo is also registered for UserInfoChange, so it must stay repeatable:
 * it assigns values and adds no rows or handlers.
 */
namespace DouDiZhu.Client;

/// <summary>The player's own profile: account, cards, balances and the record in each game.</summary>
public sealed class PlayerInfoLayer : PopupLayer
{
    /// <summary>The month card is the gold one, the week card the silver one.</summary>
    public Label MonthCardText = null!, WeekCardText = null!, ScoreText = null!, VScoreText = null!;
    public Button MonthCardBtn = null!, WeekCardBtn = null!, ScoreBtn = null!, VScoreBtn = null!;
    public Label AccountText = null!, NickNameText = null!, IDText = null!;
    public Button modifyPwdBtn = null!;
    public SceneObject modifyNikeNameBtn = null!;
    public PlayerInfoClick playerInfoClick = null!;
    public SceneObject GameInfoScrollTransform = null!, BindPhoneTransform = null!;
    public Image HeadImg = null!, Head = null!;
    public CanvasGroup VipHead = null!;

    /// <summary>
    /// Read through the controller at each use, because an accepted reply and Clear both replace
    /// the object; a kept reference would go stale.
    /// </summary>
    private static PlayerInfoData Record => CtrMgr.playerInfoCtr.playerInfoData;

    public void UpdateUserInfo(object[] args)
    {
        var me = Me.userInfo;
        HeadImg.Sprite = HeadUtil.GetHeadSpriteByIndex(me.head);
        AccountText.Text = Masked(me.name);
        NickNameText.Text = me.nickName;
        ScoreText.Text = Line("积分", GameCommon.ShortHandScore(me.score));
        VScoreText.Text = Line("福卡", $"{me.vScore}");
        ShowBinding();
    }

    protected override void OnCreated()
    {
        _eventDic[EventProtocol.UserInfoChange] = UpdateUserInfo;
        if (Config.REVIEW_STATE)
            VScoreText.Owner.Active = true;
    }

    protected override void InitView()
    {
        this.BeginLoading();
        CtrMgr.playerInfoCtr.GetModifyNikeNameButtonState(() => modifyNikeNameBtn.Active = false);
        // GetPlayerInfo calls back after a refused reply too, so ShowRecord still gets to end the
        // loading state, with whatever record is held.
        CtrMgr.playerInfoCtr.GetPlayerInfo(WhileOpen(ShowRecord));

        MonthCardBtn.Clicked += playerInfoClick.OnMonthCardBtn;
        WeekCardBtn.Clicked += playerInfoClick.OnWeekCardBtn;
        ScoreBtn.Clicked += playerInfoClick.OnScoreBtn;
        VScoreBtn.Clicked += playerInfoClick.OnVScoreBtn;
        HeadImg.Get<Button>().Clicked += playerInfoClick.OnChangeHead;
        VipFrame.Show(Head, VipHead);
        IDText.Text = $"序列号:{Me.userInfo.userID}";
        MonthCardText.Text = Line("金卡", Days(Me.lobbyCache.nGoldDays));
        WeekCardText.Text = Line("银卡", Days(Me.lobbyCache.nSilveryDays));
        UpdateUserInfo([]);
    }

    private static string Line(string name, string value) => $"{name}：<color=#A5362F>{value}</color>";

    /// <summary>
    /// Keeps the first three and the last four characters of a phone number, so 13800000000 is
    /// shown as 138****0000. An account name that is not a phone number is shown whole.
    /// </summary>
    private static string Masked(string account) =>
        StringUtils.IsPhoneNum(account) ? $"{account[..3]}****{account[^4..]}" : account;

    private static string Days(int days) => days < 1 ? "无" : $"{days}天";

    private void ShowRecord()
    {
        AddGameRow("shanghaiddz", Record.gamedata?.shanghaiddz);
        AddGameRow("shanghaimj", Record.gamedata?.sanrenddz);
        ShowBinding();
        modifyPwdBtn.Interactable = Me.loginCache.loginType == LoginType.Normal;
        this.EndLoading();
    }

    /// <summary>
    /// A game that the record lacks gets no row, rather than an empty one.
    /// </summary>
    private void AddGameRow(string name, GameInfoData? game)
    {
        if (game is null)
            return;
        var row = UIMgr.Create<GameItemLayer>(ResDefine.PLAYERINFO_GAMEINFOITEM_PREFAB, GameInfoScrollTransform);
        row.Owner.Name = name;
        row.CreateGameItem(game);
    }

    /// <summary>
    /// Shows either the bound mark or the bind button. With no record yet the number counts as
    /// unbound, which is why ShowRecord calls this again after the reply.
    /// </summary>
    private void ShowBinding()
    {
        bool isBound = !string.IsNullOrEmpty(Record.userInfo?.mobile);
        BindPhoneTransform.Child("BindImg").Get<CanvasGroup>().Show(isBound);
        BindPhoneTransform.Child("ModifyBtn").Get<CanvasGroup>().Show(!isBound);
    }
}
