/*
 * Shows a draw as on sale, being drawn, fallen through or drawn, with a badge if it is popular or
 * closes soon. IndianaLayer calls CreateIndianaItem for a new row and again at each refresh. When
 * the countdown inherited from DrawView ends, OnTimeUp changes the row's look without a new reply.
 */
namespace DouDiZhu.Client;

/// <summary>One draw on the mall's raffle page.</summary>
public sealed class IndianaItemChild : DrawView
{
    private const int HotFromCodes = 300;
    private const int ClosingSoonSeconds = 7200;

    public CanvasGroup DuoBaoPanelCanvasGroup = null!;
    public Label PriceText = null!;
    public Label DuoBaoText = null!;
    public CanvasGroup RewardPanelCanvasGroup = null!;
    public Label NickNameText = null!;
    public Label CodeText = null!;
    public Label StatusText = null!;
    public CanvasGroup ItemStatusImgCanvasGroup = null!;

    /// <param name="isRefresh">Keeps the picture, unless the row now has another prize.</param>
    public void CreateIndianaItem(IndianaItemInfo draw, bool isRefresh)
    {
        // Both times come from the reply, so the device's clock plays no part: a draw at 5000 in a
        // list stamped 4400 has 600 seconds left. The result is negative once the draw's time has
        // passed.
        int secondsLeft = draw.kj_time - (CtrMgr.indianaCtr.indianaList?.time ?? 0);
        // The pictures are compared before ShowDraw replaces _ItemInfo, while it still holds the
        // previous draw.
        ShowDraw(draw, secondsLeft, loadPicture: !isRefresh || draw.g_img != _ItemInfo.g_img);
        PriceText.Text = $"{draw.g_price}";
        DuoBaoText.Text = $"已夺{Highlight(draw.productCount)}次";
        NickNameText.Text = $"恭喜玩家 {Highlight(draw.nickname)}";
        CodeText.Text = $"中奖码 {Highlight(draw.rewadnum)}";

        // Popularity goes first: 300 codes give the hot badge even with a minute left, while 299
        // codes and 7199 seconds give the other.
        if (draw.productCount >= HotFromCodes)
            ShowBadge(ResDefine.INDIANA_STATUS_HOT);
        else if (secondsLeft is > 0 and < ClosingSoonSeconds)
            ShowBadge(ResDefine.INDIANA_STATUS_KILL);

        // A draw listed as on sale after its time counts as being drawn. This must come before
        // UpdateItemStatus, which reads the status.
        if (draw.status == IndianaItemInfo.OnSale && secondsLeft < 0)
            draw.status = IndianaItemInfo.Drawing;
        UpdateItemStatus();
    }

    public void UpdateItemStatus() => ShowStatus(_ItemInfo.status);

    protected override void OnTimeUp()
    {
        // A draw that is already decided keeps its look.
        if (_ItemInfo.status is IndianaItemInfo.OnSale or IndianaItemInfo.Drawing)
            ShowStatus(IndianaItemInfo.Drawing);
    }

    private static (string Text, bool IsOnSale, bool IsDrawn)? LookOf(int status) => status switch
    {
        IndianaItemInfo.OnSale => ("", true, false),
        IndianaItemInfo.Drawing => ("正在开奖", false, false),
        IndianaItemInfo.FellThrough => ("流拍", false, false),
        3 or 4 or 5 or 6 or 99 => ("", false, true),
        _ => null,
    };

    private void ShowStatus(int status)
    {
        // An unknown status leaves the row as it is.
        if (LookOf(status) is not { } look)
            return;

        StatusText.Text = look.Text;
        DuoBaoPanelCanvasGroup.Show(look.IsOnSale);
        RewardPanelCanvasGroup.Show(look.IsDrawn);
    }

    private void ShowBadge(string picture)
    {
        ItemStatusImgCanvasGroup.Alpha = 1;
        ItemStatusImgCanvasGroup.Get<Image>().Sprite = ResourceIO.GetSprite(picture);
    }
}
