/*
 * Copies one entry of the exchange log into the row's picture and labels, and keeps the entry for
 * reading.
 */
namespace DouDiZhu.Client;

/// <summary>One row of the exchange log.</summary>
public sealed class RecordExchangeItemChild : UIBase
{
    public Image ItemImage = null!;
    public Label ItemNameText = null!;
    public Label ItemPireText = null!;
    public Label TimeText = null!;
    public Label StatusText = null!;

    public ExchangeInfo? _ItemInfo { get; private set; }

    public void SetExchangeItemInfo(ExchangeInfo entry)
    {
        _ItemInfo = entry;
        LoadWebImage.LoadImageByURL(ItemImage, entry.ProductImage);
        ItemNameText.Text = entry.ProductName;
        ItemPireText.Text = $"{entry.ProductExchangeValue}";
        TimeText.Text = entry.time;
        // The number becomes a text: 2 gives 配送中, while one that DeliveryStates lacks leaves the
        // label's present text.
        DeliveryStates.Show(StatusText, entry.status);
    }
}
