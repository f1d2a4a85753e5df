/*
 * Drives gift-card exchanges and prize draws through the platform's HTTP routes, then checks both
 * the replies and the server's own state. xUnit builds a new instance for each test case, so every
 * case has its own platform, clock and accounts. Guests come from Holder with a known VScore
 * balance, and Cards reads that balance back to show what a request cost. Draws run on the test
 * clock: purchases count only before the clock is advanced past the sale, so the order of Buy and
 * Advance matters.
 */
using System.Text.Json.Nodes;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class MallTests : IDisposable
{
    private readonly TestPlatform _platform = new();

    /// <summary>
    /// With HasRivals off, the codes and the sold count depend on the test's own purchases alone.
    /// </summary>
    public MallTests() => Draws.HasRivals = false;

    private Draws Draws => _platform.Server.Feature<Draws>();

    public void Dispose() => _platform.Dispose();

    /// <summary>
    /// Each row breaks one condition and names the message expected for it. The holder has 49
    /// cards, too few for product 2.
    /// </summary>
    [Theory]
    [InlineData(2, "王芳", "13800138000", "福卡数量不足")]
    [InlineData(15, "王芳", "13800138000", "该商品已下架")]
    [InlineData(1, " ", "13800138000", "收货人姓名有误")]
    [InlineData(1, "王芳", "1380013800x", "手机号码有误")]
    public async Task A_refused_exchange_costs_nothing(int product, string name, string phone, string reason)
    {
        long id = Holder(49);
        var reply = await _platform.Post(
            "api/shopChangeNew", "userid", id, "productid", product, "name", name, "phone", phone, "address", "北京市");

        Assert.Equal(reason, (string?)reply["message"]);
        Assert.Equal(49, Cards(id));
        Assert.Empty(_platform.Server.Feature<Exchanges>().OrdersOf(id));
    }

    [Fact]
    public async Task The_holder_of_the_drawn_code_wins_and_claims_the_prize_once()
    {
        long[] players = [Holder(10), Holder(10)];
        int period = Draws.At(0).Period;
        foreach (var (player, count) in new[] { (0, 2), (1, 5), (0, 3) })
            Assert.Equal(0, Code(await Buy(players[player], period, count)));
        // Codes are handed out in order of purchase across all buyers: 2 for player 0 (100001 and
        // 100002), 5 for player 1 (100003 to 100007), then 3 more for player 0.
        Assert.Equal([100_001, 100_002, 100_008, 100_009, 100_010], Draws.CodesOf(players[0], period));

        _platform.Advance(300);
        var draw = Draws.Find(period)!;
        // Single throws unless exactly one player holds the winning code, so this lookup is also a
        // check.
        long winner = players.Single(id => Draws.CodesOf(id, period).Contains(draw.WinningCode!.Value));
        long loser = players.Single(id => id != winner);

        Assert.Equal(("未填写", "未中奖"), (await Outcome(winner), await Outcome(loser)));
        Assert.Equal(1, Code(await Buy(loser, period, 1)));
        // Tuple items are evaluated from left to right, so the winner's second claim meets a prize
        // already taken.
        Assert.Equal((1, 0, 1), (await Claim(loser, period), await Claim(winner, period), await Claim(winner, period)));
        Assert.Equal(40_000, _platform.Server.Accounts[winner].Score);
        // Both bought 5 of their 10 cards' worth; the loser's late purchase took nothing.
        Assert.Equal((5, 5), (Cards(winner), Cards(loser)));
    }

    [Fact]
    public async Task A_draw_short_of_its_quorum_is_refunded_and_followed_by_another()
    {
        long id = Holder(12);
        int period = Draws.At(0).Period;
        // A count of 11 is refused although 12 cards would cover it. After the 9 are paid only 3
        // cards remain, so 4 fails as well.
        foreach (var (count, code) in new[] { (0, 1), (-3, 1), (11, 1), (9, 0), (4, 1) })
            Assert.Equal(code, Code(await Buy(id, period, count)));
        Assert.Equal(3, Cards(id));

        _platform.Advance(300);
        Assert.Equal((12, "流拍已退还", DrawState.FellThrough), (Cards(id), await Outcome(id), Draws.At(0).State));
        // The failed draw stays in its slot for a while before a new one, with nothing sold,
        // replaces it.
        _platform.Advance(120);
        Assert.Equal((DrawState.OnSale, 0), (Draws.At(0).State, Draws.At(0).Sold));
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private long Holder(int cards)
    {
        long id = _platform.NewGuest();
        _platform.Server.Accounts.SetBalance(id, Currency.VScore, cards);
        return id;
    }

    private int Cards(long id) => _platform.Server.Accounts[id].VScore;

    private Task<JsonNode> Buy(long id, int period, int count) =>
        _platform.Post("duobao/sendRequestIndiana", "userid", id, "period", period, "count", count, "position", 0);

    private async Task<string?> Outcome(long id) =>
        (string?)(await _platform.Post("duobao/upsetRecord", "userid", id))["data"]![0]!["status"];

    private async Task<int> Claim(long id, int period) => Code(await _platform.Post(
        "duobao/writeAddress", "userid", id, "period", period, "name", "王芳", "phoneNumber", "138 0013 8000", "address", "北京市"));
}
