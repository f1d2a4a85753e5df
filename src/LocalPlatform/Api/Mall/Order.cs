namespace DouDiZhu.LocalPlatform;

/// <summary>Goods on their way to a player, exchanged for or won.</summary>
/// <param name="Period">The draw in which they were won, if they were.</param>
public sealed record Order(
    int GoodsId, int Paid, int? Period, string Name, string Phone, string Address, DateTimeOffset PlacedAt)
{
    public Goods Goods => Catalogue.Goods[GoodsId];

    /// <summary>Score arrives at once. Nothing else is really sent: its state only follows the calendar.</summary>
    public Delivery StateAt(DateTimeOffset now) => (now - PlacedAt).TotalDays switch
    {
        _ when Goods.Score > 0 => Delivery.Received,
        < 1 => Delivery.NotSent,
        < 3 => Delivery.UnderWay,
        _ => Delivery.Received,
    };
}

/// <summary>Numbered as the client numbers them.</summary>
public enum Delivery
{
    NotSent = 1,
    UnderWay,
    Received,
}
