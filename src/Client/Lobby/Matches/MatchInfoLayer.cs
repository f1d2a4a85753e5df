/*
 * Drives the panel of one match tier. InitView sets the tier, requests the ranking and the prizes,
 * and takes the server's time as a starting point, which OnUpdate then advances by itself. Once a
 * second RefreshMatchStatus picks a SureBtnStatus from the held slots and UpdateSureBtn draws it.
 * MatchInfoClick reads _btnStatus to decide what a press does, so the look and the action follow
 * the same value.
 */
namespace DouDiZhu.Client;

public enum SureBtnStatus
{
    None,
    GoPlayStatus,
    SignUpStatus,
    ForbidStatus,
}

/// <summary>The panel of one match tier. Its button follows the player's sign-ups and the match clock.</summary>
public sealed class MatchInfoLayer : MatchViewLayer
{
    private const GameIndex _gameIndex = GameIndex.SiRenDDZMatch;

    private static readonly Vector2 DropHeight = new(0, 1500);

    /// <summary>A state without a caption shows the fee instead.</summary>
    private static readonly Dictionary<SureBtnStatus, (string Sprite, string? Caption)> ButtonLooks = new()
    {
        [SureBtnStatus.GoPlayStatus] = (ResDefine.MATCH_GO_BUTTON, "立即比赛"),
        [SureBtnStatus.SignUpStatus] = (ResDefine.MATCH_SIGNUP_BUTTON, null),
        [SureBtnStatus.ForbidStatus] = (ResDefine.MATCH_FORBID_BUTTON, "暂无比赛"),
    };

    public Toggle MatchInfoToggle = null!, MatchRuleToggle = null!, MatchRankToggle = null!, MatchRewardToggle = null!;
    public Button SureBtn = null!;
    public SceneObject[] toggles = [];
    public CanvasGroup TogglePanel = null!;

    /// <summary>The decorations beside the text: a group on each side, and the five that it may show.</summary>
    public SceneObject leftAni = null!, rightAni = null!;
    public SceneObject[] LeftAnis = [], RightAnis = [];

    /// <summary>
    /// The resting places of the decorations, read in OnStart before the entrance animation moves
    /// them.
    /// </summary>
    private Vector2 leftPos, rightPos;
    /// <summary>
    /// Holds back the clock in OnUpdate until InitView has set the tier and the time.
    /// </summary>
    private bool bRefreshMatchSuatus;
    private long _nowTime;
    private float _fDelatTime;
    private bool bStartMatch;

    public SureBtnStatus _btnStatus { get; private set; }

    public void InitView(int tier)
    {
        _fDelatTime = 0;
        SetTier(tier);
        ShowMatchView(MatchToggleType.MatchInfo);
        CtrMgr.matchCtr.Http_matchRank(null, _gameIndex, tier);
        CtrMgr.matchCtr.Http_matchReward(null, _gameIndex);
        bRefreshMatchSuatus = true;
        _nowTime = CtrMgr.matchCtr.ServerTime;
        RefreshMatchStatus();
    }

    public void OnEnterGame()
    {
        var (rules, score) = (RoomMgr.Instance, Me.userInfo.score);
        var band = GameEnum.GetBand(_gameIndex, _roomIndex);
        var texts = rules.GetRoomType(_gameIndex, band, score);
        if (rules.GetCanEnterGame(score, band, _gameIndex))
            RoomProcess.EnterGame(_gameIndex, band);
        else
            RoomProcess.DisposeScoreInadequate(texts[0], texts[1]);
    }

    public void RefreshMatchStatus()
    {
        // With no slots held yet the button stays as it is, and OnUpdate tries again a second
        // later.
        if (CtrMgr.matchCtr.matchRoomInfoResult is null)
            return;
        var slots = CtrMgr.matchCtr.SlotsOf(_roomIndex);
        // Both ends count: for a slot from 1000 to 1600, a signed-up player may play at 1000 and
        // at 1600, but not at 1601.
        bStartMatch = slots.Exists(slot => slot.IsSignedUp && slot.starttime <= _nowTime && _nowTime <= slot.endtime);
        // A running slot that the player has signed up for comes before the offer to sign up for
        // others.
        UpdateSureBtn(slots.Count == 0 ? SureBtnStatus.ForbidStatus
            : bStartMatch ? SureBtnStatus.GoPlayStatus
            : SureBtnStatus.SignUpStatus);
    }

    public void UpdateSureBtn(SureBtnStatus status)
    {
        _btnStatus = status;
        // None has no look, so it is recorded but leaves the button as drawn.
        if (!ButtonLooks.TryGetValue(status, out var look))
            return;
        SureBtn.Get<Image>().Sprite = ResourceIO.GetSprite(look.Sprite);
        SureBtn.Interactable = status != SureBtnStatus.ForbidStatus;
        // Either "Text" shows alone, or "TextScore" with the fee shows together with "TextStart".
        ShowCaption("Text", look.Caption is not null, look.Caption);
        ShowCaption("TextScore", look.Caption is null, MatchTier.At(_roomIndex)?.FeeLabel);
        ShowCaption("TextStart", look.Caption is null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (leftPos, rightPos) = (leftAni.Offset, rightAni.Offset);
        InitAni();
        PlayBtnAni();
    }

    protected override void OnUpdate()
    {
        if (!bRefreshMatchSuatus || (_fDelatTime += Clock.DeltaTime) < 1)
            return;
        // Taking off 1 instead of resetting to 0 keeps the remainder, so 1.02 leaves 0.02 and the
        // clock does not fall behind. After a long frame it catches up by one second per update.
        _fDelatTime -= 1;
        _nowTime++;
        RefreshMatchStatus();
    }

    private void ShowCaption(string name, bool shown, string? text = null)
    {
        var caption = SureBtn.Owner.Child(name);
        caption.Active = shown;
        if (text is not null)
            caption.Get<Label>().Text = text;
    }

    private void InitAni()
    {
        int count = LeftAnis.Length;
        int left = Dice.Range(0, count);
        // The offset is at least 1 and below count, so the two sides never show the same index:
        // with five, left 3 and offset 4 give (3 + 4) % 5 = 2.
        int right = (left + Dice.Range(1, count)) % count;
        for (int i = 0; i < count; i++)
            (LeftAnis[i].Active, RightAnis[i].Active) = (i == left, i == right);
    }

    private void PlayBtnAni()
    {
        SureBtn.Owner.ComeFrom(Entrance.OffScreen, 1);
        TogglePanel.SlideIn(toggles, 0.2f)
            .Insert(0.3f, leftAni.ComeTo(leftPos, DropHeight, 0.2f))
            .Insert(0.7f, rightAni.ComeTo(rightPos, DropHeight, 0.2f));
    }
}
