namespace DouDiZhu.Client;

/// <summary>
/// Asks the API for an order and hands it to the phone side. The server delivers the goods: no balance changes here.
/// Order texts, receipts and results are payment data and stay out of the log.
/// </summary>
public static partial class PayProcess
{
    public const string Ali = "Android_Ali";
    public const string AliVip = "Android_AliVip";
    public const string WeChat = "Android_WX";
    public const string WeChatVip = "Android_WXVip";

    private const string Store = "iOS";
    private const int SilverPrice = 30;

    /// <summary>The order command of each payment key.</summary>
    public static readonly Dictionary<string, string> PayHttpPathDic = new()
    {
        [Store] = ApiRoutes.CommandOf(ApiRoutes.InitIosOrder),
        [Channel.Huawei] = ApiRoutes.CommandOf(ApiRoutes.HuaweiOrderMj),
        [Channel.Oppo] = ApiRoutes.CommandOf(ApiRoutes.OppoOrderMj),
        [Ali] = ApiRoutes.CommandOf(ApiRoutes.ApiInitAliPayOrder),
        [WeChat] = ApiRoutes.CommandOf(ApiRoutes.ApiInitWeChatOrder),
    };

    /// <summary>The path of that command.</summary>
    public static readonly Dictionary<string, string> PayHttpURLDic = new()
    {
        [Store] = ApiRoutes.PathOf(ApiRoutes.InitIosOrder),
        [Channel.Huawei] = ApiRoutes.PathOf(ApiRoutes.HuaweiOrderMj),
        [Channel.Oppo] = ApiRoutes.PathOf(ApiRoutes.OppoOrderMj),
        [Ali] = ApiRoutes.PathOf(ApiRoutes.ApiInitAliPayOrder),
        [AliVip] = ApiRoutes.PathOf(ApiRoutes.VipInitAliPayOrder),
        [WeChat] = ApiRoutes.PathOf(ApiRoutes.ApiInitWeChatOrder),
        [WeChatVip] = ApiRoutes.PathOf(ApiRoutes.VipInitWeChatOrder),
    };

    /// <param name="other">The payment key that chooses the path and the SDK.</param>
    /// <param name="isvip">The payment key that chooses the command and the form of the order.</param>
    public static void DoPay(int index, int price, string describe, string other, string isvip)
    {
        if (other is WeChatVip or AliVip)
            DoCompanyVipPay(index, price, describe, other, isvip);
        else
            DoCompanyPay(index, price, describe, other, isvip);
    }

    public static void DoCompanyPay(int index, int price, string describe, string other, string isvip) =>
        OrderDirectly(price, other, isvip, "source", Channel.GetMySQLType());

    public static void DoCompanyVipPay(int index, int price, string describe, string other, string isvip) =>
        OrderDirectly(
            price, other, isvip, "vipdays", price == SilverPrice ? VipCard.Silver : VipCard.Gold, "edition", 1);

    public static void DoVipPay(int index, int price, int vipType, string describe, bool isRenew, string other) { }

    public static void DoChannelPay(int index, int price, string describe, string other)
    {
        string channel = Channel.GetChannelID();
        object[] pairs = ["userid", Me.userInfo.userID, "source", Channel.GetMySQLType(), "money", price];
        Order(channel, channel, pairs, reply =>
        {
            if (!reply.Accepted)
                return;

            var order = reply.As<ChannelPay>();
            Platform.CallChannelPay(order.orderID ?? "", order.accessKey ?? "", 0, price, describe, other);
        });
    }

    public static void OnReceiveChannelPayResult(string data)
    {
        if (Channel.GetChannelID() != Channel.Huawei)
            return;

        NetHttp.Request(NetData.To(ApiRoutes.HuaweiNotify, "transdata", data, "source", "r3o_mj"), reply =>
        {
            // A confirmed purchase is never reported again, so one that the server refused must stay open.
            if (reply.Accepted)
                Platform.CallChannelPaySuccess(data);
        });
    }

    private static void OrderDirectly(int price, string other, string isvip, params object[] goods)
    {
        Log.Info("DoCompanyPay");
        Order(other, isvip, ["memberId", Me.userInfo.userID, .. goods, "money", price, "attach", "firstTrades"], reply =>
        {
            string data = reply.Data.Text;
            if (reply.Accepted)
            {
                Platform.CallCompanyPay(isvip == WeChat ? Json.Read<WXOrderInfo>(data).GetOrderInfoStr() : data, other);
            }
            else if (reply.Code == -1)
            {
                Log.Error(data);
                CommonMsg.Tell(data);
            }
        });
    }

    private static void Order(string pathKey, string commandKey, object[] pairs, Action<Json> onReply)
    {
        if (PayHttpURLDic.TryGetValue(pathKey, out var path) && PayHttpPathDic.TryGetValue(commandKey, out var command))
            NetHttp.Request(new NetData([path, command, .. pairs]), onReply);
    }

    public class ChannelPay
    {
        public int code;
        public string? data;
        public string? accessKey;

        public string? orderID => data;
    }

    public sealed class CompanyPay : ChannelPay;
}
