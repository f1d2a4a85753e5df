/*
 * Fills one product's row and answers a click on it. CreateExchangeItem has to run first, because
 * OnItemClick reads the product it stores. A click opens the address form if the balance covers
 * the price, and a message box if not.
 */
namespace DouDiZhu.Client;

/// <summary>One product on the mall's exchange page.</summary>
public sealed class ExchangeItemChild : UIBase
{
    public Label TitleText = null!;
    public Image ItemImage = null!;
    public Label PriceText = null!;

    private ProductItemInfo _ItemInfo = null!;

    public void CreateExchangeItem(ProductItemInfo product)
    {
        _ItemInfo = product;
        TitleText.Text = product.ProductName;
        PriceText.Text = $"{product.ProductExchangeValue}";
        LoadWebImage.LoadImageByURL(ItemImage, product.ProductImage);
    }

    public void OnItemClick()
    {
        Log.Info(_ItemInfo.ProductName);
        // A balance equal to the price is enough: 100 cards buy a product at 100, 99 don't.
        if (Me.userInfo.vScore < _ItemInfo.ProductExchangeValue)
        {
            UIMgr.Create<IndianaMsg>(ResDefine.INDIANA_MSG_PREFAB, UIMgr.SceneCanvas).Init("福卡数量不足");
            return;
        }

        UIMgr.Open<IndianaSelectAreaLayer>(
            ResDefine.INDIANA_SELECTAREA_PREFAB, form => form.SetExchangeItemInfo(_ItemInfo));
    }

    /// <summary>No bus handlers and no click sound.</summary>
    protected override void OnStart() { }
}
