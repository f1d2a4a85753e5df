/*
 * Loads the mall's products and draws and shows them on two pages. InitView sends both requests,
 * and each reply builds its rows from the list that IndianaCtr has stored by then. The arrival of
 * the products, not of the draws, ends the loading state. Afterwards the event bus can refill the
 * raffle rows through UpdateIndiana or close the mall.
 */
namespace DouDiZhu.Client;

/// <summary>The mall, where lucky cards are spent: a page of products and a page of raffle draws.</summary>
public sealed class IndianaLayer : PopupLayer
{
    public SceneObject top = null!;
    public SceneObject ExchangeItemList = null!;
    public Toggle ExchangeToggle = null!;
    public Toggle IndianaToggle = null!;
    public CanvasGroup ExchangePanelCanvasGroup = null!;
    public CanvasGroup IndianaPanelCanvasGroup = null!;

    /// <summary>
    /// Rows in the order of the draws they were made from; UpdateIndiana pairs them by position, so
    /// the order must be kept.
    /// </summary>
    private readonly List<IndianaItemChild> _CacheItemChildList = [];

    public int _nLoadCount { get; private set; }

    /// <summary>Where the top bar rests, measured from the top of the screen.</summary>
    public Vector2 _top { get; private set; }

    /// <summary>
    /// Empty until the first list has arrived, and after a reply without data.
    /// </summary>
    private static List<IndianaItemInfo> Draws => CtrMgr.indianaCtr.indianaList?.data ?? [];

    public void CreateProduct()
    {
        var rows = ExchangePanelCanvasGroup.Owner.Child("ExchangeScroll/ExchangeItemList");
        foreach (var product in CtrMgr.indianaCtr.productList?.data ?? [])
            UIMgr.Create<ExchangeItemChild>(ResDefine.INDIANA_EXCHANGECHILD_PREFAB, rows).CreateExchangeItem(product);
    }

    public void CreateIndiana()
    {
        var rows = IndianaPanelCanvasGroup.Owner.Child("IndianaScroll/IndianaItemList");
        foreach (var draw in Draws)
        {
            var row = UIMgr.Create<IndianaItemChild>(ResDefine.INDIANA_INDIANACHILD_PREFAB, rows);
            row.CreateIndianaItem(draw, isRefresh: false);
            _CacheItemChildList.Add(row);
        }
    }

    /// <summary>Fills the rows anew, in order; it makes and removes none.</summary>
    public void UpdateIndiana(object[] args)
    {
        // Pairing stops at the first destroyed row or at the end of the shorter list: with five
        // rows and three draws, the last two rows keep their content.
        foreach (var (row, draw) in _CacheItemChildList.TakeWhile(row => row.IsAlive()).Zip(Draws))
            row.CreateIndianaItem(draw, isRefresh: true);
    }

    public void Close(object[] args) => UIMgr.PlayCloseAni(Owner);

    public void ShowIndianaPanel(IndianaPanelType page)
    {
        // An undefined value would hide both pages, so it changes nothing.
        if (!Enum.IsDefined(page))
            return;

        ExchangePanelCanvasGroup.Show(page == IndianaPanelType.ExchangePanel);
        IndianaPanelCanvasGroup.Show(page == IndianaPanelType.IndianaPanel);
    }

    public void PlayAnimation() => ExchangeItemList.BumpIn(ExchangeItemList.Children, 1000);

    protected override void OnCreated()
    {
        _eventDic[EventProtocol.CompenentIndianaUpdate] = UpdateIndiana;
        _eventDic[EventProtocol.CloseIndiana] = Close;
    }

    protected override void InitView()
    {
        // The resting place has to be read before ComeTo below starts to move the bar.
        _top = top.Offset;
        _CacheItemChildList.Clear();
        _nLoadCount = 0;
        this.BeginLoading(ExchangeToggle, IndianaToggle);
        CtrMgr.indianaCtr.Http_productList(WhileOpen(ShowProducts));
        CtrMgr.indianaCtr.Http_initIndianInfo(WhileOpen(CreateIndiana));
        top.ComeTo(_top, new Vector2(0, 200), 0.5f);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // Only its own: a room list may be sliding in over it just now.
        Owner.StopTweens(includeChildren: true);
    }

    private void ShowProducts()
    {
        CreateProduct();
        _nLoadCount++;
        this.EndLoading(ExchangeToggle, IndianaToggle);
    }
}

public enum IndianaPanelType
{
    ExchangePanel,
    IndianaPanel,
}
