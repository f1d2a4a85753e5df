/*
 * Shows one game's tiers and decides whether the player may enter one. Init must come first, since
 * the game it stores drives the title, the badges and the entry checks. The chosen variant is kept
 * in the shared RoomMgr, not in this layer.
 */
namespace DouDiZhu.Client;

/// <summary>The list of one game's room tiers. It checks the player's score before a tier is entered.</summary>
public sealed class RoomLayer : UIBase
{
    /// <summary>
    /// Passed in place of a row to ask for the tier that suits the player's score.
    /// </summary>
    public const int QUICK_START = -1;

    public SceneObject[] rooms = [];
    public Image title = null!;
    public SceneObject Top = null!;
    public SceneObject quckStart = null!;
    public SceneObject itemlist = null!;
    public CanvasGroup[] noShufflyImgs = [];

    public GameIndex _gameIndex { get; private set; }

    public void Init(GameIndex gameIndex)
    {
        // Stored before SetVariant, which reads it to decide whether the badges apply.
        _gameIndex = gameIndex;
        SetVariant(GameEnum.RoomType.NoShuffly);
        title.ShowAtOwnSize(CtrMgr.roomCtr.GetTitileImg(gameIndex));
        itemlist.Get<CanvasGroup>().SlideIn(rooms, 0.1f);
    }

    public void SetVariant(GameEnum.RoomType variant)
    {
        RoomMgr.Instance.roomType = variant;
        ShowNoshufflyImg(variant == GameEnum.RoomType.NoShuffly);
    }

    public void ShowNoshufflyImg(bool isShow)
    {
        // Only SanRenDDZ has its badges switched; for other games they are left as they are.
        if (_gameIndex != GameIndex.SanRenDDZ)
            return;
        foreach (var badge in noShufflyImgs)
            badge.Alpha = isShow ? 1 : 0;
    }

    public void OnEnterGame(int row)
    {
        var (rules, score) = (RoomMgr.Instance, Me.userInfo.score);
        var band = row == QUICK_START ? rules.GetSuitRange(_gameIndex, score) : GameEnum.GetBand(_gameIndex, row);
        var texts = rules.GetRoomType(_gameIndex, band, score);
        // The null test comes first, so a quick start that finds no suitable tier ends in the same
        // message as too low a score, and the checks below get a real band.
        if (band is null || !rules.GetCanEnterGame(score, band, _gameIndex))
            RoomProcess.DisposeScoreInadequate(texts[0], texts[1]);
        else if (!rules.GetCanEnterGame2(score, band, _gameIndex))
            RoomProcess.DisposeScoreTooMuch();
        else
            RoomProcess.EnterGame(_gameIndex, band);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Top.ComeFrom(new Vector2(0, 100), 0.5f);
        title.Owner.ComeFrom(new Vector2(0, 100), 1);
        quckStart.ComeFrom(new Vector2(0, -500), 1);
    }
}
