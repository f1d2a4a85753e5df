/*
 * Lets the player choose a number of codes, bounded by the balance and the draw's
 * g_singlemaxcount, and sends the purchase. InitIndianaItem must come first, as it stores the draw
 * and sets the count to one. After a purchase OnBought reloads the draws, announces them on the
 * event bus for the mall's rows, and closes the panel.
 */
namespace DouDiZhu.Client;

/// <summary>Where the player chooses how many codes of a draw to buy, and buys them.</summary>
public sealed class IndianaProductLayer : DrawView
{
    public Label ProductCountText = null!;
    public Button AddBtn = null!;
    public Button SubBtn = null!;
    public Label CountText = null!;
    public Label IndianaCountText = null!;

    // The reply is on its way for a while, and a second press would buy the codes again.
    private readonly ClickGuard _guard = new(2);
    private int _nIndianaCount;

    private int _nVScoreCount => _nIndianaCount * _ItemInfo.g_price;

    /// <summary>
    /// 1L makes the product a long, so a high price can't overflow and pass as affordable. With two
    /// codes chosen at 30 each, a balance of 90 allows a third.
    /// </summary>
    private bool CanAffordOneMore => (_nIndianaCount + 1L) * _ItemInfo.g_price <= Me.userInfo.vScore;

    private bool MayTakeOneMore => CanAffordOneMore && _nIndianaCount < _ItemInfo.g_singlemaxcount;

    public void InitIndianaItem(IndianaItemInfo draw, int secondsLeft)
    {
        ShowDraw(draw, secondsLeft, loadPicture: true);
        ProductCountText.Text = $"已夺{Highlight(draw.productCount)}次，至少{Highlight(draw.g_mincount)}次开奖";
        SetCount(1);
        AddBtn.Interactable = CanAffordOneMore;
        ShowTimeLeft();
    }

    public void DoAddBtn()
    {
        if (MayTakeOneMore)
            SetCount(_nIndianaCount + 1);
        // Asked again with the new count, so the button goes dead as soon as the last allowed code
        // is taken.
        AddBtn.Interactable = MayTakeOneMore;
    }

    public void DoSubBtn()
    {
        if (_nIndianaCount == 1)
            return;

        SetCount(_nIndianaCount - 1);
        AddBtn.Interactable = true;
    }

    public void DoIndianaBtn()
    {
        // The count starts at 1 whatever the balance, so even a single code may be too dear.
        if (Me.userInfo.vScore < _nVScoreCount)
        {
            Tip.Show("福卡数量不足");
            return;
        }

        // Taken after the balance check, so that a press which sends nothing doesn't use up the
        // guard.
        if (!_guard.TryTake())
            return;

        CtrMgr.indianaCtr.Http_sendRequestIndiana(
            WhileOpen(OnBought), _ItemInfo.period, _nIndianaCount, _ItemInfo.g_position);
    }

    public void DoMyCodeBtn() =>
        UIMgr.Open<IndianaMyCodeLayer>(ResDefine.INDIANA_MYCODE_PREFAB, codes => codes.InitMyCode(_ItemInfo.period));

    protected override void OnStart()
    {
        base.OnStart();
        UIMgr.PlayOpenAni(Owner);
    }

    private void SetCount(int count)
    {
        // The count has to be stored first, because the total below is worked out from it: 3 codes
        // at 20 show 60.
        _nIndianaCount = count;
        CountText.Text = $"{count}";
        IndianaCountText.Text = $"{_nVScoreCount}";
        SubBtn.Interactable = count > 1;
    }

    private void OnBought()
    {
        Tip.Show("恭喜您，成功参与本次夺宝!");
        // Not tied to this panel with WhileOpen, since the panel closes next and the mall still
        // needs the new list.
        CtrMgr.indianaCtr.Http_initIndianInfo(() => GlobalEvent.DispatchEvent(EventProtocol.CompenentIndianaUpdate));
        Get<IndianaProductClick>().OnClickClose();
    }
}
