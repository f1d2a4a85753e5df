/*
 * Shows the three sign-in tracks, normal, silver card and gold card, and claims their rewards.
 * InitData writes the days left on the cards and fetches the table, which BuildDays then draws
 * from SignInTrack. A claim passes the click guard and the check for today before it goes to
 * SignInCtr; its reply fetches the table again and raises CheckRedSignIn.
 */
using System.Globalization;

namespace DouDiZhu.Client;

public sealed class SignInLayer : PopupLayer
{
    public Button btnClose = null!;
    public SceneObject daySignContent = null!;
    public SceneObject silverSignContent = null!;
    public SceneObject goldSignContent = null!;
    public Label silverDayText = null!;
    public Label goldDayText = null!;

    /// <summary>
    /// Shared by the single and the joint claim, so a click on one holds back the other too.
    /// </summary>
    private readonly ClickGuard _guard = new(1);

    /// <summary>Whether the activities panel follows when this one is closed.</summary>
    public bool isOpenAction { get; private set; }

    public static SignInLayer Open() => UIMgr.Open<SignInLayer>(ResDefine.SIGNIN_LAYER_PREFAB);

    public void InitAction(bool isopen)
    {
        Log.Debug($"isopen=={isopen}");
        isOpenAction = isopen;
    }

    public void InitData()
    {
        // On the first call there are no rows yet, so this only writes the texts; later it also
        // redraws the table at hand until the new one arrives.
        UpdateVipState([]);
        CtrMgr.signInCtrl.Http_GetSignInInfo(WhileOpen(BuildDays));
    }

    public void UpdateSignin(object[] args) => InitData();

    public void UpdateVipState(object[] args)
    {
        silverDayText.Text = DaysLeft(Me.lobbyCache.nSilveryDays);
        goldDayText.Text = DaysLeft(Me.lobbyCache.nGoldDays);

        // The cards decide which days are due, and their reply may come after the table's.
        if (daySignContent.Children.Count > 0)
            BuildDays();
    }

    /// <param name="signInType">0 normal, 1 silver card, 2 gold card.</param>
    public void SignInSingleSignIn(int signInType)
    {
        // The type is an index here: 1 finds the second track, whose Number is what gets sent. An
        // unknown index ends here.
        if (!_guard.TryTake() || SignInTrack.All.ElementAtOrDefault(signInType) is not { } track)
            return;

        if (track.IsOwned())
            SignInSingleGet(track.Number, track.Claimed);
        else
            UIMgr.Open(ResDefine.SIGNIN_SHOP_PREFAB);
    }

    public void SignInSingleGet(int type, List<AlreadyReward>? rewards)
    {
        // The track's past claims decide both whether today is done and which day comes next.
        if (SignInTrack.EndsToday(rewards))
            Tip.Show("今日已签到，请明日再来");
        else
            RequestSignInSingleSignIn(type, SignInTrack.NextDay(rewards));
    }

    public void RequestSignInSingleSignIn(int type, int day)
    {
        CtrMgr.signInCtrl.Http_GetSignInReward(WhileOpen<int>(OnClaimed), type, day);

        void OnClaimed(int reward)
        {
            // Stands in until the table has been fetched again. Only its date is ever read.
            string now = Clock.Now.ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture);
            // Added before the refresh, because InitData redraws the rows from this list at once.
            SignInTrack.Numbered(type)?.Claimed.Add(new AlreadyReward(1, reward, now, day));
            RefreshAfterClaim();
        }
    }

    public void SignInAllGetClick()
    {
        Log.Trace();
        if (!_guard.TryTake())
            return;

        // One owned track that is still open today is enough; the tip comes only when none is
        // left.
        if (!SignInTrack.All.Any(track => track.IsOwned() && !SignInTrack.EndsToday(track.Claimed)))
        {
            Tip.Show("今天已经没有更多的奖励可以领取了");
            return;
        }

        // All three days are sent, even for a card the player doesn't own, in the order normal,
        // silver, gold.
        int[] days = [.. SignInTrack.All.Select(track => SignInTrack.NextDay(track.Claimed))];
        CtrMgr.signInCtrl.Http_AllGetSignInReward(WhileOpen(RefreshAfterClaim), days[0], days[1], days[2]);
    }

    protected override void OnCreated()
    {
        // A change of user info fetches the whole table again, while a change of the cards only
        // redraws what is there.
        _eventDic[EventProtocol.UserInfoChange] = UpdateSignin;
        _eventDic[EventProtocol.UpdateSignInVipState] = UpdateVipState;
    }

    protected override void InitView()
    {
        this.BeginLoading();
        InitData();
    }

    /// <summary>
    /// 0 or less reads as not opened, 1 as the last day, and 12 as 剩余12天.
    /// </summary>
    private static string DaysLeft(int days) => days switch
    {
        <= 0 => "（未开通）",
        1 => "剩余最后一天",
        _ => $"剩余{days}天",
    };

    private void RefreshAfterClaim()
    {
        InitData();
        GlobalEvent.DispatchEvent(EventProtocol.CheckRedSignIn);
    }

    private void BuildDays()
    {
        // Tracks and containers are paired by position, so the containers must keep the order of
        // SignInTrack.All.
        foreach (var (track, content) in SignInTrack.All.Zip([daySignContent, silverSignContent, goldSignContent]))
        {
            // Emptied first, since each refresh builds all the rows again.
            content.DestroyChildren();
            foreach (var (i, day) in track.Days.Index())
            {
                var item = UIMgr.Create<SignItem>(ResDefine.SIGNIN_ITEM_PREFAB, content);
                // Names count from 1, so a track's first row ends in _1.
                item.Owner.Name = $"signin_{track.Kind}_{i + 1}";
                item.InitData(i + 1, day, track.Claimed, track.Number);
            }
        }
        this.EndLoading();
    }
}
