/*
 * Draws a board from the ranking reply already held in the lobby cache; nothing here fetches it.
 * ShowGamePanel does the whole redraw, and the tabs in RankClick call it to switch boards. OnStart
 * shows the landlord board, then animates the top bar and asks for the mail state behind the red
 * dot.
 */
namespace DouDiZhu.Client;

/// <summary>The leaderboard: today's rows and yesterday's podium, as the lobby last fetched them.</summary>
public sealed class RankLayer : UIBase
{
    public SceneObject top = null!, btnEmail = null!;
    public ScrollView rankScrollRect = null!;
    public SceneObject scrollContent = null!;
    public Label myRank = null!, myLandLordOrScore = null!, myScore = null!, BtnContent = null!;
    public CanvasGroup landLordKingLogo = null!, getScoreKingLogo = null!;

    /// <summary>The podium. Each place holds the avatar, and its two later siblings are the name and the score.</summary>
    public SceneObject[] ranks = [];
    public Label rankType = null!, rewardContent = null!;
    public RankType panelType = RankType.RankType_LandLord;

    /// <summary>
    /// The resting offset of the top bar, which PlayBtnsAni uses as its target. InitData must
    /// therefore run before the animation.
    /// </summary>
    private Vector2 _top;

    /// <summary>
    /// Row ids are text, so the player's own id is formatted before comparing. A null list or one
    /// without the player gives the "not on the board" text.
    /// </summary>
    public static string GetMyRank(IEnumerable<RankRow>? rows) =>
        rows?.FirstOrDefault(row => row.UserId == $"{Me.userInfo.userID}") is { } mine ? $"{mine.ranking}" : "未上榜";

    public void ShowGamePanel(RankType type)
    {
        panelType = type;
        var board = RankBoard.Of(type);
        RankChild.Fill(scrollContent, ResDefine.RANK_CHILD_PREFAB, type);
        // Pairs by position, the first place with the first row, and stops at the shorter of the
        // two, so a list of two rows raises no error.
        foreach (var (place, row) in ranks.Zip(board.Yesterday))
            ShowOnPodium(place, row);

        myRank.Text = GetMyRank(board.Today);
        myLandLordOrScore.Text = board.OwnLabel;
        myScore.Text = board.OwnValue;
        BtnContent.Text = board.GoCaption;
        (landLordKingLogo.Alpha, getScoreKingLogo.Alpha) = type == RankType.RankType_LandLord ? (1, 0) : (0, 1);
        rankType.Text = board.Name;
        rewardContent.Text = $"{board.Name}专属头像,\n返冲榜期间充值积分的<color=#796C36>30%</color>";
        // Set after the rows are replaced, so a newly chosen board does not keep the scroll
        // position of the last one.
        rankScrollRect.VerticalPosition = 1;
    }

    public void InitView() => ShowGamePanel(RankType.RankType_LandLord);

    public void InitData() => _top = top.Offset;

    public void PlayBtnsAni() => top.ComeTo(_top, new Vector2(0, 100), 0.5f);

    public void UpdateRedPoint() => CtrMgr.emailCtr.GetHaveMail(() => RedPointMgr.RefreshEmail(btnEmail));

    protected override void OnStart()
    {
        base.OnStart();
        InitView();
        InitData();
        PlayBtnsAni();
        UpdateRedPoint();
    }

    /// <summary>
    /// The label indexes count from the parent, so the place must be its parent's first child,
    /// followed by the name and the score.
    /// </summary>
    private static void ShowOnPodium(SceneObject place, RankRow row)
    {
        var lines = place.Parent!.Children;
        place.Children[0].Get<Image>().Sprite = RankBoard.AvatarOf(row);
        lines[1].Get<Label>().Text = row.nickname ?? "";
        lines[2].Get<Label>().Text = "积分:" + GameCommon.ShortHandScore(row.Points);
    }
}
