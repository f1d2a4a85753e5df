/*
 * Drives the simulator's login and payment routes over HTTP, then checks the outcome in the
 * platform's own OutsideAccounts and Checkout features, with a new TestPlatform for each test.
 */
namespace DouDiZhu.LocalPlatform.Tests;

public sealed class SimulatorTests : IDisposable
{
    private readonly TestPlatform _platform = new();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public async Task ATokenIsGoodOnceAndOnlyAtItsProvider()
    {
        var accounts = _platform.Server.Feature<OutsideAccounts>();
        string first = await Token("one"), again = await Token("one"), other = await Token("two");

        // A wrong provider gets null without using the token up, so the right one can still redeem
        // it next.
        Assert.Null(accounts.Redeem("QQ", first));
        string? account = accounts.Redeem("Wechat", first);
        Assert.NotNull(account);
        Assert.Null(accounts.Redeem("Wechat", first));
        Assert.Equal(account, accounts.Redeem("Wechat", again));
        Assert.NotEqual(account, accounts.Redeem("Wechat", other));

        async Task<string> Token(string device) =>
            (string)(await _platform.Post("simulator/login", "provider", "Wechat", "device", device))["data"]!["token"]!;
    }

    [Fact]
    public async Task AnOrderIsSettledOnceAndNotAtAllIfDeliveryIsRefused()
    {
        var checkout = _platform.Server.Feature<Checkout>();
        int delivered = 0;
        string good = checkout.Open(6, "积分", () => delivered++);
        // A delivery that throws leaves its order unpaid and the payer with code 1.
        string refused = checkout.Open(6, "积分", () => throw new RefusalException("no"));

        // The payments run in this order, so the second one on the good ticket meets an order
        // already settled.
        int[] codes = [await Pay(good), await Pay(good), await Pay(refused), await Pay("unknown")];

        Assert.Equal([0, 1, 1, 1], codes);
        Assert.Equal((1, true, false), (delivered, checkout.IsPaid(good), checkout.IsPaid(refused)));

        async Task<int> Pay(string ticket) => (int)(await _platform.Post("simulator/pay", "ticket", ticket))["code"]!;
    }
}
