using static DouDiZhu.Client.DDZConfig;

namespace DouDiZhu.Client;

/// <summary>
/// The player's buttons, one group at a time. A greyed button is a face of its own that covers the active one.
/// A scene has only the groups and faces of its own game.
/// </summary>
public sealed partial class OperateLayer : Component
{
    public SceneObject? showCardCanvasGroup;
    public SceneObject? callLandLordCanvasGroup;
    public SceneObject? grabLandLordCanvasGroup;
    public SceneObject? doubleCanvasGroup;
    public SceneObject? BidCanvasGroup;
    public SceneObject? TanDaCanvasGroup;
    public SceneObject? BaoDaoCanvasGroup;
    public SceneObject? TwoBaoDaoCanvasGroup;
    public SceneObject? DaCanvasGroup;
    public SceneObject gameCanvasGroup = null!;
    public SceneObject? gameOverCanvasGroup;
    public SceneObject? BtnDouble;
    public SceneObject BtnGameCardList = null!;
    public SceneObject BtnNot = null!;
    public SceneObject? BtnNotCanDouble;
    public SceneObject BtnNotCanGameCardList = null!;
    public SceneObject BtnNotCanNot = null!;
    public SceneObject? BtnGreyOneBid;
    public SceneObject? BtnGreyTwoBid;
    public SceneObject BtnBlueGameCardList = null!;
    public SceneObject BtnBlueNotGame = null!;
    public List<SceneObject> btns = [];
    public List<Vector2> _pos = [];

    /// <summary>The decision that the player faces.</summary>
    public OperateGroup Shown { get; private set; }

    /// <summary>Leaves the greyed pass and bid buttons as they are.</summary>
    public void ShowBtn(OperateGroup index, GreyButton notCan = GreyButton.None)
    {
        Shown = GroupOf(index) is null ? OperateGroup.None : index;
        foreach (var group in Enum.GetValues<OperateGroup>())
            GroupOf(group)?.Active = group == index;
        BtnBlueNotGame.Active = true;
        BtnBlueGameCardList.Active = notCan != GreyButton.Play;
        BtnNotCanGameCardList.Active = notCan == GreyButton.Play;
        CanClickBtnDouble(notCan == GreyButton.Double);
    }

    public void ShowPlayButtons(bool canPlay) => ShowBtn(OperateGroup.Play, canPlay ? GreyButton.None : GreyButton.Play);

    public void ShowBtnGamecardList(bool isShow) => BtnBlueGameCardList.Active = BtnBlueNotGame.Active = isShow;

    /// <summary>Greys the pass button, for a player who leads.</summary>
    public void ShowBtnNotCanNot(bool isShow)
    {
        BtnNotCanNot.Active = isShow;
        if (isShow)
            BtnBlueNotGame.Active = false;
    }

    /// <summary>Greys the bids below <paramref name="index"/>.</summary>
    public void ShowBtnGreyBid(int index)
    {
        BtnGreyOneBid?.Active = index > 1;
        BtnGreyTwoBid?.Active = index > 2;
    }

    /// <summary>True greys the double button.</summary>
    public void CanClickBtnDouble(bool isCan) => BtnNotCanDouble?.Active = isCan;

    public void SetGameBtn(int index) { }

    /// <summary>The pass button takes the other side.</summary>
    public void PlacePlayButton(bool onRight)
    {
        BtnGameCardList.Position = BtnNotCanGameCardList.Position = onRight ? DDZ_BTN_RIGHTPOSITION : DDZ_BTN_LEFTPOSITION;
        BtnNot.Position = BtnNotCanNot.Position = onRight ? DDZ_BTN_LEFTPOSITION : DDZ_BTN_RIGHTPOSITION;
    }

    protected override void OnCreated()
    {
        // The groups share their places, so the second half of a double click on one would decide in the next.
        foreach (var button in Owner.GetInTree<Button>(includeInactive: true))
            button.IgnoresUnseenPress = true;
        BtnNotCanGameCardList.Active = BtnNotCanNot.Active = false;
        CanClickBtnDouble(false);
        ShowBtnGreyBid(0);
        _pos = btns.ConvertAll(button => button.WorldPosition);
    }

    private SceneObject? GroupOf(OperateGroup group) => group switch
    {
        OperateGroup.ShowCards => showCardCanvasGroup,
        OperateGroup.CallLandLord => callLandLordCanvasGroup,
        OperateGroup.Play => gameCanvasGroup,
        OperateGroup.GameOver => gameOverCanvasGroup,
        OperateGroup.GrabLandLord => grabLandLordCanvasGroup,
        OperateGroup.Double => doubleCanvasGroup,
        OperateGroup.Bid => BidCanvasGroup,
        OperateGroup.TanDa => TanDaCanvasGroup,
        OperateGroup.BaoDao => BaoDaoCanvasGroup,
        OperateGroup.TwoBaoDao => TwoBaoDaoCanvasGroup,
        OperateGroup.Da => DaCanvasGroup,
        _ => null,
    };
}
