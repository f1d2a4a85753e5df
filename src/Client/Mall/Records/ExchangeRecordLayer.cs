/*
 * Shows the exchange log and the draw record on two tabs and leads the player through the prizes
 * without an address. InitView sends both requests after half a second, and each reply builds its
 * list through OnListArrived. InitIndianaInfo gathers the rows that wait for an address and starts
 * with the first. When the form reports an accepted address on the event bus, RemoveAddressList
 * drops that period and goes on to the next.
 */
namespace DouDiZhu.Client;

/// <summary>The player's exchanges and draws. It asks, prize by prize, for the addresses that are missing.</summary>
public sealed class ExchangeRecordLayer : PopupLayer
{
    public Toggle ExchangeToggle = null!;
    public Toggle IndianaToggle = null!;
    public CanvasGroup ExchangePanelCanvasGroup = null!;
    public CanvasGroup IndianaPanelCanvasGroup = null!;

    /// <summary>The rows of the prizes that wait for an address, by period.</summary>
    private readonly OrderedDictionary<int, RecordIndianaItemChild> _AddressItemChild = [];
    /// <summary>
    /// Counts the lists that have arrived, in either order; the second one ends the loading state.
    /// </summary>
    private int _nLoadCount;

    public void InitRecordInfo()
    {
        CtrMgr.indianaCtr.Http_getChangeLog(WhileOpen(() => OnListArrived(InitExchangeInfo)));
        CtrMgr.indianaCtr.Htpp_upsetRecord(WhileOpen(() => OnListArrived(InitIndianaInfo)));
    }

    public void InitExchangeInfo()
    {
        var rows = ExchangePanelCanvasGroup.Owner.Child("ItemList");
        foreach (var entry in CtrMgr.indianaCtr.recordExchange?.data ?? [])
        {
            UIMgr.Create<RecordExchangeItemChild>(ResDefine.INDIANA_EXCHANGEITEMCHILD_PREFAB, rows)
                .SetExchangeItemInfo(entry);
        }
    }

    public void InitIndianaInfo()
    {
        var rows = IndianaPanelCanvasGroup.Owner.Child("ItemList");
        foreach (var entry in CtrMgr.indianaCtr.recordIndiana?.data ?? [])
        {
            var row = UIMgr.Create<RecordIndianaItemChild>(ResDefine.INDIANA_INDIANAITEMCHILD_PREFAB, rows);
            row.SetIndianaItemInfo(entry);
            // If a period is listed twice, TryAdd keeps its first row, where Add would throw.
            if (entry.status == RecordIndianaItemChild.NoAddress)
                _AddressItemChild.TryAdd(entry.period, row);
        }

        AskForNextAddress();
    }

    public void RemoveAddressList(object[] args)
    {
        // Event arguments are untyped, so anything that doesn't start with an int is ignored.
        if (args is not [int period, ..])
            return;

        // The removal must come first, or the same row would be asked about again.
        _AddressItemChild.Remove(period);
        AskForNextAddress();
    }

    public void DoExchangeToggle() => ShowList(ExchangePanelCanvasGroup);

    public void DoIndianaToggle() => ShowList(IndianaPanelCanvasGroup);

    protected override void OnCreated() =>
        _eventDic[EventProtocol.CompenentIdianaRemoveAddressList] = RemoveAddressList;

    protected override void InitView()
    {
        _nLoadCount = 0;
        this.BeginLoading(ExchangeToggle, IndianaToggle);
        CallAfter(0.5f, InitRecordInfo);
    }

    private void OnListArrived(Action build)
    {
        _nLoadCount++;
        build();
        if (_nLoadCount > 1)
            this.EndLoading(ExchangeToggle, IndianaToggle);
    }

    private void AskForNextAddress()
    {
        // The dictionary keeps the order of insertion, so this is the earliest listed prize still
        // waiting. Nothing happens if none is left or its row has been destroyed.
        if (_AddressItemChild.Values.FirstOrDefault() is { IsDestroyed: false } row)
            row.OnAddressClick();
    }

    /// <summary>
    /// Takes one of the two panels, shows it and hides the other.
    /// </summary>
    private void ShowList(CanvasGroup list)
    {
        ExchangePanelCanvasGroup.Show(list == ExchangePanelCanvasGroup);
        IndianaPanelCanvasGroup.Show(list == IndianaPanelCanvasGroup);
    }
}
