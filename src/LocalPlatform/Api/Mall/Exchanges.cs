/*
 * Sells goods for lucky cards and keeps the orders. Exchange checks the request, takes the cards
 * and calls Place; the raffle calls Place too, for a claimed prize, and passes the draw's period.
 * PictureOf and TextOf give both features' replies the same image addresses and times.
 */
using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The mall's products, and the orders that exchanges and won prizes become.</summary>
public sealed class Exchanges(PlatformServer platform) : Feature(platform)
{
    /// <summary>
    /// The unique period allows one order per draw. Outright exchanges leave it null, and SQLite
    /// lets nulls repeat in a unique column.
    /// </summary>
    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS mall_orders (
            id INTEGER PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts,
            goods INTEGER NOT NULL,
            paid INTEGER NOT NULL,
            period INTEGER UNIQUE,
            name TEXT NOT NULL,
            phone TEXT NOT NULL,
            address TEXT NOT NULL,
            placed_at INTEGER NOT NULL);
        """;

    /// <summary>The newest first.</summary>
    public List<Order> OrdersOf(long accountId) => Db.Query<Order>($"""
        SELECT goods, paid, period, name, phone, address, placed_at FROM mall_orders
        WHERE account_id = {accountId} ORDER BY id DESC
        """);

    /// <summary>
    /// Takes no payment itself: the caller must have collected it, and paid is just recorded. Goods
    /// that carry score are credited here at once, such as 120,000 for goods 2.
    /// </summary>
    internal void Place(long accountId, Goods goods, int paid, Recipient to, int? period = null)
    {
        Db.Execute($"""
            INSERT INTO mall_orders (account_id, goods, paid, period, name, phone, address, placed_at)
            VALUES ({accountId}, {goods.Id}, {paid}, {period}, {to.Name}, {to.Phone}, {to.Address}, {Now})
            """);
        if (goods.Score > 0)
            Accounts.Credit(accountId, Currency.Score, goods.Score);
    }

    internal string PictureOf(Goods goods) => $"{Platform.Deployment.SiteUrl}mall/{goods.Picture}.png";

    internal string TextOf(DateTimeOffset moment) =>
        moment.ToOffset(Now.Offset).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static Reply Refuse(string message) => Reply.Refusal(DataKind.Record, 1, message, Reply.Fail(message));

    [Command(ApiRoutes.ProductList, Data = DataKind.List)]
    private Reply ListProducts(ApiRequest request) => Reply.Ok(
        Catalogue.Goods.Values.Where(goods => goods.Price > 0).OrderBy(goods => goods.Price).Select(goods => new
        {
            id = goods.Id,
            ProductName = goods.Name,
            ProductImage = PictureOf(goods),
            ProductType = goods.Type,
            ProductExchangeValue = goods.Price,
        }));

    [Command(ApiRoutes.ShopChangeNew, Data = DataKind.Record)]
    private Reply Exchange(ApiRequest request)
    {
        var (id, recipient) = (request.Account.Id, Recipient.Of(request, "phone"));
        // An unknown id gives null and a prize that can only be won has price 0; the pattern turns
        // both away.
        if (Catalogue.Goods.GetValueOrDefault(request.Int("productid")) is not { Price: > 0 } goods)
            return Refuse("该商品已下架");
        if (recipient.Fault is { } fault)
            return Refuse(fault);
        // The debit comes after the other checks, so that a bad address costs no cards, and before
        // Place, so that no order exists unpaid.
        if (!Accounts.TryDebit(id, Currency.VScore, goods.Price))
            return Refuse("福卡数量不足");

        Place(id, goods, goods.Price, recipient);
        // Read afresh, since the debit and a possible score credit have changed the balances since
        // the request's account was loaded.
        return Reply.Ok(new { score = Accounts[id].Score, vscore = Accounts[id].VScore });
    }

    [Command(ApiRoutes.GetChangeLog, Data = DataKind.List)]
    private Reply ListOrders(ApiRequest request)
    {
        IEnumerable<Order> orders = OrdersOf(request.Account.Id);
        if (request.Find("page") is not null)
        {
            // Chunk throws on a size below 1, hence the floor. With 45 orders and 20 per page,
            // page 3 holds 5; page 4, or page 0, falls outside and gives an empty list.
            int size = Math.Max(1, request.Int("perpagenum"));
            orders = orders.Chunk(size).ElementAtOrDefault(request.Int("page") - 1) ?? [];
        }

        return Reply.Ok(orders.Select(order => new
        {
            ProductName = order.Goods.Name,
            ProductImage = PictureOf(order.Goods),
            ProductExchangeValue = order.Paid,
            time = TextOf(order.PlacedAt),
            status = (int)order.StateAt(Now),
        }));
    }
}
