/*
 * Lets the player pay for one item, a score pack or a VIP card. InitGoods or InitVip must fill the
 * layer first, because the payment is rebuilt from what is shown: DoBuy tells a card from a pack
 * by the goods text, and Pay reads the amount back from the price label. Pay then passes both to
 * PayProcess.DoPay.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace DouDiZhu.Client;

public enum PayType
{
    Pay_Ali,
    Pay_WeChat,
}

/// <summary>Shows the goods and their price, and stays open until a payment succeeds or the player leaves.</summary>
public sealed class ConfirmPayLayer : PopupLayer
{
    /// <summary>
    /// Also the mark by which DoBuy knows a card, so Fill has to show it unchanged.
    /// </summary>
    private const string SilverName = "银卡";
    private const string GoldName = "金卡";
    private const string Yuan = "¥ ";

    public Label Goods = null!;
    public Label Price = null!;
    public Image picture = null!;

    /// <summary>The picture of each <see cref="ShopItem"/>.</summary>
    public Sprite[] pictures = [];
    public ShopItem TagItem;

    public static void OpenForCard(int item, string price) => UIMgr.Open<ConfirmPayLayer>(
        ResDefine.SHOP_CONFIRMPAY_PREFAB, layer => layer.InitVip(item, VipCard.Of(item), price));

    public void InitGoods(int item, string score, string price) => Fill(item, " 积分x" + score, price);

    public void InitVip(int item, int vip, string price) => Fill(item, vip == VipCard.Gold ? GoldName : SilverName, price);

    public void DoBuy(int payType)
    {
        if (Goods.Text is SilverName or GoldName)
            DoBuyVip(payType);
        else
            DoBuyGoods(payType);
    }

    /// <summary>
    /// " 积分x60000" becomes " x60000", and Pay puts the unit back at the end: " x60000积分".
    /// </summary>
    public void DoBuyGoods(int payType) =>
        Pay((PayType)payType, Goods.Text.Replace("积分", ""), PayProcess.Ali, PayProcess.WeChat);

    public void DoBuyVip(int payType) => Pay((PayType)payType, Goods.Text, PayProcess.AliVip, PayProcess.WeChatVip);

    public void CloseLayer()
    {
        Log.Trace();
        UIMgr.PlayCloseAni(Owner);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The event belongs to the class and outlives this layer, so OnDestroyed must take the
        // handler off again.
        PlatformCompenent.OnReceiveCompanyPayCallBack += CloseLayer;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        PlatformCompenent.OnReceiveCompanyPayCallBack -= CloseLayer;
    }

    private void Fill(int item, string goods, string price)
    {
        TagItem = (ShopItem)item;
        Goods.Text = goods;
        Price.Text = Yuan + price;
        // An item without a picture shows none instead of throwing.
        picture.Sprite = pictures.ElementAtOrDefault(item);
    }

    private void Pay(
        PayType payType, string goods, string aliKey, string weChatKey, [CallerMemberName] string caller = "")
    {
        // "¥ 30" gives 30. A text that isn't a whole number, such as "6.5", ends below without an
        // order.
        string amount = Price.Text.Replace(Yuan, "");
        Log.Info("[ConfirmPayLayer.{0}] {1} {2}", caller, payType, amount);
        if (!int.TryParse(amount, CultureInfo.InvariantCulture, out int price))
            return;

        // Cards and packs differ here only in the first key; the second is the provider's plain
        // key for both.
        if (payType == PayType.Pay_Ali)
            PayProcess.DoPay((int)TagItem, price, goods + "积分", aliKey, PayProcess.Ali);
        else if (payType == PayType.Pay_WeChat)
            PayProcess.DoPay((int)TagItem, price, goods + "积分", weChatKey, PayProcess.WeChat);
    }
}
