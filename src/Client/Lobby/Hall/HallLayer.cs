/*
 * Builds the lobby's main panel and brings its parts in. OnCreated records the bus handlers and
 * which bottom buttons show; OnStart then has the base register the handlers, measures the resting
 * places, closes the gaps in the bottom bar and raises BackHall. That event, also raised when a
 * full-screen list closes, replays the entrance, redraws the player counts and a second later
 * starts the checks. The strip is moved by PlayRankAni and filled by ShowGamePanel.
 */
namespace DouDiZhu.Client;

/// <summary>The lobby's main panel: the game buttons, both bars and the leaderboard strip.</summary>
public sealed partial class HallLayer : UIBase
{
    /// <summary>
    /// Added to the top bar's place and subtracted from the bottom bar's, so that they come in from
    /// opposite sides.
    /// </summary>
    private static readonly Vector2 BarTravel = new(0, 100);

    public SceneObject top = null!;
    public SceneObject bottom = null!;
    public SceneObject[] gameBtns = [];

    /// <summary>In slot order. Slot 0 is never moved or hidden.</summary>
    public SceneObject[] bottomBtns = [];

    /// <summary>These open and close the strip.</summary>
    public SceneObject rankBtn = null!, backBtn = null!;
    public SceneObject? shanghaiMJ, shanghaiQiaoMa, baidaMJ, xueliu3, quickStart, shanghaiDDZ, sanrenDDZ;
    public SceneObject rank = null!, leftRankPos = null!, rightRankPos = null!;
    public SceneObject btnMall = null!, btnExchange = null!, btnAction = null!, btnTask = null!;
    public SceneObject btnWelfare = null!, btnEmail = null!, btnRank = null!, btnCustomer = null!;
    public SceneObject? petalLauncher;

    /// <summary>Where each game button comes to rest.</summary>
    public SceneObject[] _gameBtnPosTran = [];
    public RankType panelType = RankType.RankType_LandLord;
    public Toggle landLordToggle = null!;
    public ScrollView rankScrollRect = null!;
    public SceneObject scrollContent = null!;
    public SceneObject SanRenDDZ_PeoplePanel = null!, SHDDZ_PeoplePanel = null!;
    public SceneObject webPagePanel = null!;

    // Places are kept as offsets from the anchors, which stay true when the window is resized.
    private Vector2[] _gameBtnPos = [];
    /// <summary>
    /// Indexed by slot, not by button: LayOutBottomBar gives a place to whichever visible button is
    /// next.
    /// </summary>
    private Vector2[] _bottomBtnPos = [];
    private Vector2 _topPos, _bottomPos;
    private Dictionary<SceneObject, bool> _objShowDic = [];

    public void PlayRankAni(bool ismovetoright)
    {
        // Ends a move still under way, so that quick clicks do not leave two tweens pulling the
        // strip to different places.
        rank.StopTweens();
        rank.MoveToOffset((ismovetoright ? rightRankPos : leftRankPos).Offset, 0.3f);
        rankBtn.Active = !ismovetoright;
        backBtn.Active = ismovetoright;
    }

    public void ShowGamePanel(RankType type)
    {
        panelType = type;
        RankChild.Fill(scrollContent, ResDefine.HALL_RANK_CHILD_PREFAB, type);
        // The scroll position outlives the old rows, so it is set anew after each fill.
        rankScrollRect.VerticalPosition = 1;
    }

    public void UpdateRoomPepoleNum(object[] args)
    {
        // Without room data the labels keep what they last showed.
        if (RoomMgr.Instance.roomInfoList.Count == 0)
            return;
        ShowCount(SanRenDDZ_PeoplePanel, OnlineCount("SanRenDDZ", 100, 300, weight: 5));
        ShowCount(SHDDZ_PeoplePanel, OnlineCount("ShanghaiDDZ", 500, 1000, weight: 3));
    }

    /// <summary>
    /// The handlers must be in _eventDic before OnStart, where the base registers them. The first
    /// three work without an account; the rest are wrapped in WhenLoggedIn.
    /// </summary>
    protected override void OnCreated()
    {
        _eventDic[EventProtocol.BackHall] = BackHallEvent;
        _eventDic[EventProtocol.UpdateRoomPepoleNum] = UpdateRoomPepoleNum;
        _eventDic[EventProtocol.CompenentPrivacy] = ShowWebPage;
        _eventDic[EventProtocol.HallCheckEmail] = WhenLoggedIn(UpdateEmail);
        _eventDic[EventProtocol.CompenentRankUpdate] = WhenLoggedIn(UpdateRank);
        _eventDic[EventProtocol.HallCheckSingin] = WhenLoggedIn(CheckSingIn);
        _eventDic[EventProtocol.HallCheckVipInfo] = WhenLoggedIn(CheckVipInfo);
        _eventDic[EventProtocol.HallCheckTaskInfo] = WhenLoggedIn(CheckTaskInfo);
        _eventDic[EventProtocol.HallCheckRelief] = WhenLoggedIn(CheckRelief);
        _eventDic[EventProtocol.HallCheckRealName] = WhenLoggedIn(CheckRealName);
        _eventDic[EventProtocol.UpGradeVersion] = WhenLoggedIn(UpGradeVersion);
        _eventDic[EventProtocol.UpdateRedPoint] = WhenLoggedIn(UpdateRedPoint);
        _eventDic[EventProtocol.CheckRedSignIn] = WhenLoggedIn(CheckRedSignIn);

        // The value says whether the button shows. A button without an entry, such as btnMall, is
        // left as it is by LayOutBottomBar. The fields must be set by now, as a dictionary takes
        // no null key.
        _objShowDic = new()
        {
            [btnExchange] = !Config.REVIEW_STATE,
            [btnAction] = !Config.REVIEW_STATE,
            [btnTask] = true,
            [btnWelfare] = true,
            [btnEmail] = true,
            [btnRank] = false,
            [btnCustomer] = !Config.REVIEW_STATE,
        };
    }

    protected override void OnStart()
    {
        // Comes first, because the BackHall raised below reaches this panel only once its handlers
        // are registered.
        base.OnStart();
        UIMgr.AddEffectOnScene();
        UIMgr.PlayHallMusic();
        // Measured before the first entrance: once the parts are displaced, their offsets no
        // longer tell where they rest.
        _gameBtnPos = [.. gameBtns.Select(button => button.Offset)];
        _bottomBtnPos = [.. bottomBtns.Select(button => button.Offset)];
        (_topPos, _bottomPos) = (top.Offset, bottom.Offset);
        LayOutBottomBar();
        // Called through the dictionary, so the login test applies here too. The mail check is not
        // part of the delayed round.
        _eventDic[EventProtocol.HallCheckEmail]([]);
        GlobalEvent.DispatchEvent(EventProtocol.BackHall);
        RejoinLostLobby();
    }

    /// <summary>
    /// A scene change ends the reconnect panel with its attempts. A lobby entered so, without its connection, would
    /// never hear the server again: it logs in anew, as at the start.
    /// </summary>
    private static void RejoinLostLobby()
    {
        var socket = PortalSocket.Instance;
        // An attempt under way is left alone, and only an account whose last login succeeded or
        // resumed is logged in again.
        if (!socket.IsConnect && !socket.IsConnecting && Me.loginCache.loginResult is LoginResult.Success or LoginResult.Resume)
        {
            Log.Info("[HallLayer] the lobby has no connection: logging in again");
            NetMgr.Connect(NetType.Portal);
        }
    }

    /// <summary>The count is for show: a drawn number, which real players only raise.</summary>
    private static int OnlineCount(string gameType, int min, int max, int weight)
    {
        // Ten players in SanRenDDZ rooms add 5 * 10 = 50 to a draw that starts at 100. With no
        // players, min, max and weight play no part: the hour decides, and 11:00 to 21:59 draws
        // from the higher range.
        int players = RoomMgr.Instance.roomInfoList.Where(room => room.GameType == gameType).Sum(room => room.UserCount);
        if (players > 0)
            return Dice.Range(min, max) + weight * players;
        return Clock.Now.Hour is >= 11 and <= 21 ? Dice.Range(8000, 10_000) : Dice.Range(5000, 8000);
    }

    private static void ShowCount(SceneObject panel, int count)
    {
        // Hidden by transparency only; the panel stays active and its text is still updated.
        panel.Get<CanvasGroup>().Alpha = count > 0 ? 1 : 0;
        panel.Child("Text").Get<Label>().Text = $"{count}";
    }

    private void LayOutBottomBar()
    {
        // The slot moves on only for a visible button, which closes gaps: if the second of three
        // movable buttons is hidden, the first takes slot 1 and the third slot 2.
        int slot = 1;
        foreach (var button in bottomBtns.Skip(1).Where(_objShowDic.ContainsKey))
        {
            button.Active = _objShowDic[button];
            if (button.Active)
                button.Offset = _bottomBtnPos[slot++];
        }
    }

    private void BackHallEvent(object[] args)
    {
        PlayBtnsAni();
        UpdateRoomPepoleNum([]);
        // The bars take 0.5 seconds and a fourth game button stops after 0.9, so the requests
        // begin once these have arrived.
        CallAfter(1, DelayDispatchEvent);
    }

    private void PlayBtnsAni()
    {
        // Button i heads for entry i of _gameBtnPosTran, which must therefore hold at least as
        // many entries as gameBtns. Starts are 0.2 seconds apart.
        for (int i = 0; i < _gameBtnPos.Length; i++)
            gameBtns[i].ComeTo(_gameBtnPosTran[i].Offset, Entrance.OffScreen, 0.3f).WithDelay(0.2f * i);
        // The stored places are passed because BackHall may come again in mid-move, when the
        // current offset is not the resting place.
        bottom.ComeTo(_bottomPos, -BarTravel, 0.5f);
        top.ComeTo(_topPos, BarTravel, 0.5f);
    }

    private void ShowWebPage(object[] args)
    {
        webPagePanel.BringToFront();
        webPagePanel.Active = true;
    }
}
