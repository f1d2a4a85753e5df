/*
 * Checks what paid orders add to an account and which orders are refused, and how long VIP cards
 * run. Each test starts with one new guest, whose score is 20,000 before any payment. An order
 * route returns a ticket in its data field, and Pay hands that ticket to the simulator, so opening
 * an order changes nothing until Pay is called. Card tests move the clock by whole days.
 */
using System.Text.Json.Nodes;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class OrderTests : IDisposable
{
    private readonly TestPlatform _platform = new();
    private readonly long _id;

    public OrderTests() => _id = _platform.NewGuest();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public async Task An_order_pays_once_and_of_two_open_orders_only_one_has_the_bonus()
    {
        var first = await _platform.Post("api/initAliPayOrder", "memberId", _id, "source", 0, "money", 6);
        var second = await _platform.Post("api/initAliPayOrder", "memberId", _id, "source", 0, "money", 6);
        Assert.Equal(20_000, _platform.Server.Accounts[_id].Score);

        // The later order is paid first, so it takes the bonus: 6 yuan bring 120,000, then 60,000
        // for the other. The repeated payment in between is refused and adds nothing.
        int[] codes = [await Pay(second), await Pay(second), await Pay(first)];

        Assert.Equal([0, 1, 0], codes);
        Assert.Equal(20_000 + 120_000 + 60_000, _platform.Server.Accounts[_id].Score);
        Assert.Equal("""["6"]""", (await _platform.Post("newapi/firstrecharge", "userid", _id))["data"]!.ToJsonString());
    }

    /// <summary>
    /// The sum must match the goods asked for. Card 2 at 20 yuan is refused here with edition 1,
    /// while the next test pays that sum for edition 2.
    /// </summary>
    [Theory]
    [InlineData("api/initAliPayOrder", 2, 1, 7)]
    [InlineData("vip/initAliPayOrder", 3, 1, 30)]
    [InlineData("vip/initWeChatOrder", 2, 1, 20)]
    [InlineData("vip/initWeChatOrder", 4, 1, 300)]
    public async Task A_price_that_is_not_the_goods_own_is_refused(string route, int card, int edition, int yuan)
    {
        var reply = await _platform.Post(
            route, "memberId", _id, "source", 0, "vipdays", card, "edition", edition, "money", yuan);
        Assert.Equal(-1, (int)reply["code"]!);
    }

    [Fact]
    public async Task A_card_bought_after_the_last_one_ran_out_has_its_full_days()
    {
        // Ten days outlast the card a guest starts with, so the 30 days must count from the
        // purchase and not from the old expiry.
        _platform.Clock.Advance(TimeSpan.FromDays(10));
        await Pay(await _platform.Post("vip/initAllOrderNew", "memberId", _id, "viptype", 2, "edition", 2, "money", 20));

        Assert.Equal(30, _platform.Server.Feature<VipCards>().DaysLeft(_id, VipCard.Silver));
        var renewals = await _platform.Post("iosapi/isRenew", "userid", _id);
        Assert.Equal("""{"code":0,"yinka":1,"jinka":0}""", renewals.ToJsonString());
    }

    [Fact]
    public void The_member_level_is_the_best_card_that_still_runs()
    {
        _platform.Server.Feature<VipCards>().Grant(_id, VipCard.Gold, 1);
        // Gold is granted for one day, giving level 3. The guest's own starting card then shows
        // through as level 2 until the third day ends, and after that no card is left.
        foreach (int level in new[] { 3, 2, 2, 0 })
        {
            Assert.Equal(level, _platform.Server.Accounts[_id].MemberLevel);
            _platform.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    private async Task<int> Pay(JsonNode order) =>
        (int)(await _platform.Post("simulator/pay", "ticket", order["data"]!))["code"]!;
}
