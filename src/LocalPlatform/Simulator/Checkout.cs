using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Stands in for the payment providers. An order that is not paid lapses when the platform stops.</summary>
public sealed class Checkout(PlatformServer platform) : Feature(platform)
{
    private readonly Dictionary<string, Order> _open = [];
    private readonly HashSet<string> _paid = [];

    /// <param name="settle">Delivers the goods. It runs once, in the transaction of the payment.</param>
    /// <returns>The ticket by which the player's phone finds and pays the order.</returns>
    public string Open(int yuan, string description, Action settle)
    {
        string ticket = Secrets.Hex(32);
        _open[ticket] = new Order(yuan, description, settle);
        return ticket;
    }

    public bool IsPaid(string ticket) => _paid.Contains(ticket);

    [Command(ApiRoutes.SimulatorOrder, Signing = Signing.None)]
    private Reply Describe(ApiRequest request)
    {
        var order = Find(request.Text("ticket"));
        return Reply.Ok(new { yuan = order.Yuan, description = order.Description });
    }

    [Command(ApiRoutes.SimulatorPay, Signing = Signing.None)]
    private Reply Pay(ApiRequest request)
    {
        string ticket = request.Text("ticket");
        Find(ticket).Settle();
        _open.Remove(ticket);
        _paid.Add(ticket);
        return Reply.Ok();
    }

    private Order Find(string ticket) => _open.GetValueOrDefault(ticket) ?? throw new RefusalException("订单不存在或已支付");

    private sealed record Order(int Yuan, string Description, Action Settle);
}
