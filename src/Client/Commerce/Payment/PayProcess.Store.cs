/*
 * Sells score packs and VIP cards through the app store, in two halves with the platform between
 * them. DoiOSPay or DoiosVipPay has the server open an order, and HandToStore passes its number on
 * with the product id. When the platform reports back, an OnReceive method takes the receipt and
 * the purchase ends in EndStorePurchase. The second half learns about the first from the static
 * fields, which are set once the order has its number.
 */
namespace DouDiZhu.Client;

// The app store's road: an order number, the purchase, then a check of its receipt.
public static partial class PayProcess
{
    private const int ScoreOrder = 0;
    private const int VipOrder = 1;

    /// <summary>The store's product id of each <see cref="ShopItem"/>.</summary>
    public static readonly Dictionary<int, string> InPurchaseidDic = new()
    {
        [(int)ShopItem.GoodsItem1] = "com.kelpa.Ddz.50000",
        [(int)ShopItem.GoodsItem2] = "com.kelpa.Ddz.260000",
        [(int)ShopItem.GoodsItem3] = "com.kelpa.Ddz.610000",
        [(int)ShopItem.GoodsItem4] = "com.kelpa.Ddz.1500000",
        [(int)ShopItem.GoodsItem5] = "com.kelpa.Ddz.2600000",
        [(int)ShopItem.GoodsItem6] = "com.kelpa.Ddz.5500000",
        [(int)ShopItem.GoodsItemSilver_30] = "com.kelpa.30",
        [(int)ShopItem.GoodsItemSilver_subscribe] = "com.kelpa.20",
        [(int)ShopItem.GoodsItemGold_30] = "com.kelpa.318",
        [(int)ShopItem.GoodsItemGold_subscribe] = "con.KelPa.218",
    };

    /// <summary>The last order that got a number: -1 none, 0 a score pack, 1 a VIP card.</summary>
    public static int PayType = -1;

    /// <summary>Whether the last VIP order that got a number renews.</summary>
    public static bool IsRenew;

    /// <summary>False while the store has a purchase in hand.</summary>
    public static bool IsBuyEnd = true;

    /// <summary>
    /// The Store key picks both path and command. A refused order changes no state and never
    /// reaches the store.
    /// </summary>
    public static void DoiOSPay(int index, int price) =>
        Order(Store, Store, ["memberId", Me.userInfo.userID, "money", price], reply =>
        {
            if (reply.Accepted)
                HandToStore(ScoreOrder, index, reply.Data.Text);
        });

    public static void DoiosVipPay(int index, int price, int vipType, bool isRenew)
    {
        // A renewing card is edition 2, any other edition 1.
        var order = NetData.To(
            ApiRoutes.InitAllOrderNew, "edition", isRenew ? 2 : 1, "viptype", vipType, "paytype", 10,
            "isRenew", IsRenew, "memberId", Me.userInfo.userID, "money", price);
        NetHttp.Request(order, reply =>
        {
            if (!reply.Accepted)
                return;

            // Kept for the second half: OnReceiveiosVipPayResult sends it along with the receipt.
            IsRenew = isRenew;
            HandToStore(VipOrder, index, reply.Data.Text);
        });
    }

    /// <summary>
    /// The check goes to the path of the store's order, but with a command of its own.
    /// </summary>
    public static void OnReceiveiOSPayResult(string receipt, string orderID) => NetHttp.Request(
        new NetData(
            PayHttpURLDic[Store], ApiRoutes.CommandOf(ApiRoutes.ApiCheckIosOrder), "orderId", orderID, "receipt-data", receipt,
            "application", ServerLocal.APP_INDICATION),
        _ => EndStorePurchase());

    public static void OnReceiveiosRenewVip(string receipt) => EndStorePurchase();

    /// <summary>
    /// This result comes without a renewal flag, so that of the last order is used; true is sent as
    /// "True".
    /// </summary>
    public static void OnReceiveiosVipPayResult(string receiptMi, string orderID, string receiptEw) =>
        OnReceiveiosVipPayDropResult(receiptMi, orderID, receiptEw, IsRenew.ToString());

    public static void OnReceiveiosVipPayDropResult(string receiptMi, string orderID, string receiptEw, string isRenew)
    {
        Log.Info("发送⽀付Vip消息接⼝");
        var check = NetData.To(
            ApiRoutes.VipCheckIosOrder, "orderId", orderID, "receipt-data", receiptEw, "isRenew", isRenew,
            "application", ServerLocal.APP_INDICATION);
        NetHttp.RequestHttp(check, _ =>
        {
            Log.Info("收到⽀付Vip消息接⼝111");
            EndStorePurchase();
            if (IsRenew && PayType == VipCard.Silver)
                Me.lobbyCache.silverRenew = 1;
            if (IsRenew && PayType == VipCard.Gold)
                Me.lobbyCache.goldRenew = 1;
            // Comes last, because the shop redraws its renewal marks from lobbyCache as soon as
            // UserSubscribeInfo is raised.
            RefreshCards();
        });
    }

    /// <summary>Has the lobby, the shop and the welfare state catch up with a purchase.</summary>
    public static void RefreshCards()
    {
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckVipInfo);
        GlobalEvent.DispatchEvent(EventProtocol.UserSubscribeInfo);
        CtrMgr.welfareCtr.Http_loading(null);
    }

    private static void HandToStore(int kind, int index, string orderID)
    {
        // This is the int field of this class, not the enum PayType. Both fields are set before
        // the platform is called, so that its result finds them ready.
        PayType = kind;
        IsBuyEnd = false;
        // The index must be a key of the table, or the lookup throws.
        Platform.DoiOSPay(InPurchaseidDic[index], orderID);
    }

    private static void EndStorePurchase()
    {
        Platform.FinishiOSPay();
        IsBuyEnd = true;
    }
}
