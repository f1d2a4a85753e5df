/*
 * Answers the client's raffle requests: listing draws, buying codes, showing a player's codes and
 * stakes, and claiming a prize. Draws owns the draws and the codes sold, and Exchanges owns the
 * orders; this class checks requests, takes payment and joins the two. A won prize becomes an
 * order only when the winner sends an address, and the two are linked by the draw's period.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The raffle's commands.</summary>
public sealed class Raffle(PlatformServer platform) : Feature(platform)
{
    /// <summary>
    /// OutcomeFor indexes this by state, so a new Delivery value needs a text here.
    /// </summary>
    private static readonly Dictionary<Delivery, string> DeliveryTexts = new()
    {
        [Delivery.NotSent] = "未配送",
        [Delivery.UnderWay] = "配送中",
        [Delivery.Received] = "已签收",
    };

    private Draws Draws => Platform.Feature<Draws>();

    private Exchanges Exchanges => Platform.Feature<Exchanges>();

    /// <summary>
    /// Looking can write: At opens a new draw where a position has none to show. The selection is
    /// lazy, so this happens when the reply's data is enumerated.
    /// </summary>
    [Command(ApiRoutes.InitIndianInfo, Data = DataKind.List)]
    private Reply ListDraws(ApiRequest request) => new(new
    {
        code = 0,
        time = Now.ToUnixTimeSeconds(),
        data = Enumerable.Range(0, Catalogue.Draws.Count).Select(Draws.At).Select(draw => new
        {
            id = draw.Terms.Prize.Id,
            type = draw.Terms.Prize.Type,
            period = draw.Period,
            status = (int)draw.State,
            g_position = draw.Position,
            g_name = draw.Terms.Prize.Name,
            g_img = Exchanges.PictureOf(draw.Terms.Prize),
            g_price = draw.Terms.CodePrice,
            g_singlemaxcount = draw.Terms.MostAtOnce,
            g_mincount = draw.Terms.Quorum,
            productCount = draw.Sold,
            kj_time = draw.ClosesAt.ToUnixTimeSeconds(),
            rewadnum = $"{draw.WinningCode}",
            userid = draw.WinnerId,
            nickname = draw.WinnerId is { } winner ? Accounts[winner].NickName : "",
        }),
    });

    [Command(ApiRoutes.SendRequestIndiana)]
    private Reply BuyCodes(ApiRequest request)
    {
        var (id, count) = (request.Account.Id, request.Int("count"));
        // The position must match as well as the period, so a request that pairs a draw with
        // another position is refused.
        if (Draws.Find(request.Int("period")) is not { } draw || draw.Position != request.Int("position"))
            return Reply.Fail("本期夺宝不存在");
        // A draw whose close is held up by a full disk is over all the same.
        if (draw.State != DrawState.OnSale || Now >= draw.ClosesAt)
            return Reply.Fail("本期夺宝已结束");
        // The limit holds per request, not per player or draw. Checking it before the
        // multiplication also bounds the price: the dearest request is 50 codes at 100, or 5000
        // cards.
        if (count < 1 || count > draw.Terms.MostAtOnce)
            return Reply.Fail($"每次可夺宝1至{draw.Terms.MostAtOnce}次");

        int price = count * draw.Terms.CodePrice;
        if (!Accounts.TryDebit(id, Currency.VScore, price))
            return Reply.Fail("福卡数量不足");

        // Codes run on from those already sold: after 12 sold, a purchase of 3 gets 100013 to
        // 100015.
        Draws.IssueCodes(draw.Period, id, count, price);
        return Reply.Ok();
    }

    [Command(ApiRoutes.MyIndianaCode)]
    private Reply ListCodes(ApiRequest request) =>
        Reply.Ok(string.Join(',', Draws.CodesOf(request.Account.Id, request.Int("period"))));

    [Command(ApiRoutes.UpsetRecord, Data = DataKind.List)]
    private Reply ListStakes(ApiRequest request)
    {
        long id = request.Account.Id;
        // Loaded once and searched for each stake. Orders from outright exchanges have a null
        // period and so match no draw.
        var orders = Exchanges.OrdersOf(id);
        return Reply.Ok(
            from stake in Draws.StakesOf(id)
            let draw = Draws.Find(stake.Period)!
            select new
            {
                period = draw.Period,
                g_name = draw.Terms.Prize.Name,
                g_img = Exchanges.PictureOf(draw.Terms.Prize),
                g_type = draw.Terms.Prize.Type,
                kj_time = Exchanges.TextOf(draw.ClosesAt),
                kj_strtotime = draw.ClosesAt.ToUnixTimeSeconds(),
                rewadnum = $"{draw.WinningCode}",
                productLastTime = Exchanges.TextOf(stake.LastBought),
                productVscoreCount = stake.Paid,
                status = OutcomeFor(id, draw, orders.Find(order => order.Period == draw.Period)),
            });
    }

    [Command(ApiRoutes.WriteAddress)]
    private Reply ClaimPrize(ApiRequest request)
    {
        var (id, recipient) = (request.Account.Id, Recipient.Of(request, "phoneNumber"));
        // WinnerId is null until a winner is picked, and null differs from any id, so open and
        // failed draws are refused here too.
        if (Draws.Find(request.Int("period")) is not { } draw || draw.WinnerId != id)
            return Reply.Fail("您没有获得该奖品");
        // Gives a readable refusal before the unique period in mall_orders would make the insert
        // fail.
        if (Exchanges.OrdersOf(id).Exists(order => order.Period == draw.Period))
            return Reply.Fail("该奖品已填写过收货信息");
        if (recipient.Fault is { } fault)
            return Reply.Fail(fault);

        // The sum over the player's purchases in this draw: two purchases of 30 and 60 cards
        // record 90 on the order.
        int paid = Draws.StakesOf(id).Find(stake => stake.Period == draw.Period).Paid;
        Exchanges.Place(id, draw.Terms.Prize, paid, recipient, draw.Period);
        return Reply.Ok();
    }

    /// <summary>
    /// The order of the arms matters: the first two settle undrawn and failed draws, so the later
    /// ones can compare the winner. A winner's goods ordered two days ago show 配送中, while a score
    /// prize shows 已签收 at once.
    /// </summary>
    private string OutcomeFor(long accountId, Draw draw, Order? order) => draw.State switch
    {
        DrawState.OnSale => "等待开奖",
        DrawState.FellThrough => "流拍已退还",
        _ when draw.WinnerId != accountId => "未中奖",
        _ => order is null ? "未填写" : DeliveryTexts[order.StateAt(Now)],
    };
}
