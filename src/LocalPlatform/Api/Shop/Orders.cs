/*
 * Opens orders for score packs and membership cards, and delivers them on payment. Each order
 * command reaches OrderPack or OrderCard, which match the request against a price list and give
 * Checkout a price, a description and a callback that does the delivery. Nothing is credited when
 * an order is opened. The check commands only ask Checkout whether a ticket is paid. Use of the
 * first-purchase bonus is tracked in first_recharges, by account and price.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Sells score packs and cards. An order's number is its ticket at the <see cref="Checkout"/>.</summary>
public sealed class Orders(PlatformServer platform) : Feature(platform)
{
    private const int CardDays = 30;
    private const int SubscriptionEdition = 2;

    // The one refusal of an order that the client shows.
    private const int ShownRefusal = -1;

    /// <summary>
    /// An order must match a whole row: gold with renewal at 300 is refused. Both gold price levels
    /// grant the same card for the same days.
    /// </summary>
    private static readonly (VipCard Card, bool Renews, int Yuan)[] CardPrices =
    [
        (VipCard.Silver, false, 30), (VipCard.Silver, true, 20),
        (VipCard.Gold, false, 300), (VipCard.Gold, true, 200),
        (VipCard.Gold, false, 318), (VipCard.Gold, true, 218),
    ];

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS first_recharges (
            account_id INTEGER NOT NULL REFERENCES accounts,
            yuan INTEGER NOT NULL,
            PRIMARY KEY (account_id, yuan));
        """;

    private Checkout Checkout => Platform.Feature<Checkout>();

    /// <summary>
    /// The column is an integer but is read as text, so the client gets a list of strings.
    /// </summary>
    [Command(ApiRoutes.Firstrecharge)]
    private Reply UsedBonuses(ApiRequest request) => Reply.Ok(
        Db.Query<string>($"SELECT yuan FROM first_recharges WHERE account_id = {request.Account.Id} ORDER BY yuan"));

    [Command(ApiRoutes.ApiInitAliPayOrder, RefusalCode = ShownRefusal)]
    private Reply AlipayPack(ApiRequest request) => Reply.Ok(OrderPack(request, "memberId"));

    [Command(ApiRoutes.ApiInitWeChatOrder, RefusalCode = ShownRefusal)]
    private Reply WeChatPack(ApiRequest request) => WeChatOrder(OrderPack(request, "memberId"));

    [Command(ApiRoutes.HuaweiOrderMj, RefusalCode = ShownRefusal)]
    [Command(ApiRoutes.OppoOrderMj, RefusalCode = ShownRefusal)]
    private Reply ChannelPack(ApiRequest request) => Reply.Ok(OrderPack(request, "userid"));

    /// <summary>
    /// The pack list is given here, so the request's "source" isn't read.
    /// </summary>
    [Command(ApiRoutes.InitIosOrder, RefusalCode = ShownRefusal)]
    private Reply StorePack(ApiRequest request) => Reply.Ok(OrderPack(request, "memberId", ScorePack.AppStore));

    [Command(ApiRoutes.VipInitAliPayOrder, RefusalCode = ShownRefusal)]
    private Reply AlipayCard(ApiRequest request) => Reply.Ok(OrderCard(request, "vipdays"));

    [Command(ApiRoutes.VipInitWeChatOrder, RefusalCode = ShownRefusal)]
    private Reply WeChatCard(ApiRequest request) => WeChatOrder(OrderCard(request, "vipdays"));

    /// <summary>
    /// Differs from the Alipay card order in the key that names the card.
    /// </summary>
    [Command(ApiRoutes.InitAllOrderNew, RefusalCode = ShownRefusal)]
    private Reply StoreCard(ApiRequest request) => Reply.Ok(OrderCard(request, "viptype"));

    [Command(ApiRoutes.HuaweiNotify)]
    private Reply CheckChannelPayment(ApiRequest request) => Check(request.Text("transdata"));

    [Command(ApiRoutes.ApiCheckIosOrder)]
    [Command(ApiRoutes.VipCheckIosOrder)]
    private Reply CheckReceipt(ApiRequest request) => Check(request.Text("orderId"));

    private static RefusalException NotSold() => new("该商品不存在或已下架", ShownRefusal);

    private Reply Check(string ticket) => Checkout.IsPaid(ticket) ? Reply.Ok() : Reply.Fail("订单未支付");

    private Reply WeChatOrder(string ticket) => Reply.Ok(new
    {
        appid = "simulator",
        noncestr = Secrets.Hex(16),
        package = "Sign=WXPay",
        partnerid = "simulator",
        prepayid = ticket,
        timestamp = $"{Now.ToUnixTimeSeconds()}",
        sign = "",
    });

    /// <summary>
    /// The price picks the pack: "money" must equal the Yuan of a pack on sale, and the amount of
    /// score comes from that pack, not from the request.
    /// </summary>
    private string OrderPack(ApiRequest request, string buyerKey, ScorePack[]? packs = null)
    {
        long buyer = request.AccountOf(buyerKey).Id;
        int yuan = request.Int("money");
        var pack = Array.Find(packs ?? ScorePack.SoldAt(request.Text("source")), pack => pack.Yuan == yuan)
            ?? throw NotSold();

        // The bonus is decided at payment, or two orders opened together would both have it.
        return Checkout.Open(yuan, $"{pack.Score}积分", () =>
        {
            // One row per buyer and price: the first paid order at, say, 30 yuan inserts it and
            // gets the bonus; the next inserts nothing and gets the plain score.
            bool isFirst = Db.Execute($"INSERT OR IGNORE INTO first_recharges VALUES ({buyer}, {yuan})") == 1;
            Accounts.Credit(buyer, Currency.Score, pack.Score + (isFirst ? pack.Bonus : 0));
            // The leaderboards get the pack's score without the bonus.
            Platform.Feature<Leaderboards>().NotePurchase(buyer, pack.Score);
        });
    }

    private string OrderCard(ApiRequest request, string cardKey)
    {
        long buyer = request.AccountOf("memberId").Id;
        var (card, renews, yuan) =
            ((VipCard)request.Int(cardKey), request.Int("edition") == SubscriptionEdition, request.Int("money"));
        // The cast to VipCard accepts any number, so this test is also what keeps unknown cards
        // out.
        if (!CardPrices.Contains((card, renews, yuan)))
            throw NotSold();

        return Checkout.Open(
            yuan,
            $"{(card == VipCard.Gold ? "金卡" : "银卡")}会员{CardDays}天",
            () => Platform.Feature<VipCards>().Grant(buyer, card, CardDays, renews));
    }
}
