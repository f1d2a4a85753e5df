/*
 * Shows one exchange entry as a row and keeps it readable through _ItemInfo.
 */
namespace DouDiZhu.Client;

/// <summary>One row of the player's prizes.</summary>
public sealed class RecordRewardItemChild : UIBase
{
    private const int LongestName = 7;

    public Image ItemImage = null!;
    public Label GoodsNameText = null!;
    public Label PriceText = null!;
    public Label IndianaTimeText = null!;
    public Label GoodsStateText = null!;

    public ExchangeInfo? _ItemInfo { get; private set; }

    public void SetExchangeItemInfo(ExchangeInfo entry)
    {
        _ItemInfo = entry;
        LoadWebImage.LoadImageByURL(ItemImage, entry.ProductImage);
        // The cut name is written back into the entry, so other holders of it see the short form.
        // Eight characters become seven plus three dots; cutting that again gives the same text.
        if (entry.ProductName.Length > LongestName)
            entry.ProductName = entry.ProductName[..LongestName] + "...";
        GoodsNameText.Text = entry.ProductName;
        PriceText.Text = $"{entry.ProductExchangeValue}";
        IndianaTimeText.Text = entry.time;
        DeliveryStates.Show(GoodsStateText, entry.status);
    }
}
