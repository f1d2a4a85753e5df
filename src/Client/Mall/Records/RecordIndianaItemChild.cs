/*
 * Fills one row of a raffle record and switches it between two views: a button that asks for an
 * address, or a plain status text. The entry is kept because a click hands it to the address form,
 * and because an update event is matched against its period.
 */
namespace DouDiZhu.Client;

/// <summary>One draw in the player's raffle record. A prize without an address has a button for its status.</summary>
public sealed class RecordIndianaItemChild : UIBase
{
    public const string NoAddress = "未填写";

    public Image ItemImage = null!;
    public Label ItemNameText = null!;
    public Label ItemCountText = null!;
    public Label IndianaLastTimeText = null!;
    public Label IndianaOpenTimeText = null!;
    public Label StatusText = null!;
    public CanvasGroup StatusCanvasGroup = null!;
    public Button AddressBtn = null!;
    public CanvasGroup AddressCanvasGroup = null!;

    private IndianaInfo _ItemInfo = new();

    public void SetIndianaItemInfo(IndianaInfo entry)
    {
        _ItemInfo = entry;
        LoadWebImage.LoadImageByURL(ItemImage, entry.g_img);
        ItemNameText.Text = entry.g_name;
        ItemCountText.Text = $"已投<color=#D13F45>{entry.productVscoreCount}</color>";
        IndianaLastTimeText.Text = entry.productLastTime;
        IndianaOpenTimeText.Text = entry.kj_time;
        ShowStatus(entry.status);
    }

    public void OnAddressClick() => UIMgr.Open<IndianaSelectAreaLayer>(
        ResDefine.INDIANA_SELECTAREA_PREFAB, form => form.SetIndianaItemInfo(_ItemInfo));

    /// <summary>
    /// Expects the period as an int in the first argument; anything else, or another row's period,
    /// is ignored. With rows for periods 12 and 13, an event carrying 12 changes just the first.
    /// </summary>
    public void UpdateItemStatus(object[] args)
    {
        if (args is [int period, ..] && period == _ItemInfo.period)
            ShowStatus(DeliveryStates.NotSent);
    }

    protected override void OnCreated()
    {
        _eventDic[EventProtocol.CompenentIdianaUpdateItemStatus] = UpdateItemStatus;
        AddressBtn.Clicked += OnAddressClick;
    }

    private void ShowStatus(string status)
    {
        // The two groups are exact opposites, so one is shown at a time.
        AddressCanvasGroup.Show(status == NoAddress);
        StatusCanvasGroup.Show(status != NoAddress);
        StatusText.Text = status;
    }
}
