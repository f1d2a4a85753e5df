namespace DouDiZhu.LocalPlatform;

/// <summary>Something that lucky cards can get.</summary>
/// <param name="Picture">Its drawing in the site's folder "mall".</param>
/// <param name="Price">Lucky cards, where it can be exchanged for outright; 0 for what can only be won.</param>
/// <param name="Score">What it adds to the player's score.</param>
public sealed record Goods(int Id, string Name, string Picture, int Price, bool IsVirtual = false, int Score = 0)
{
    /// <summary>The type as the client knows it.</summary>
    public int Type => IsVirtual ? 2 : 1;
}

/// <summary>The terms of every draw at one position of the raffle.</summary>
/// <param name="Quorum">The codes that must be sold.</param>
public sealed record DrawTerms(Goods Prize, int CodePrice, int Quorum, int MostAtOnce, TimeSpan Length);

/// <summary>What the mall offers. The store refers to ids and positions, so add at the end.</summary>
public static class Catalogue
{
    public static readonly IReadOnlyDictionary<int, Goods> Goods = new Goods[]
    {
        new(1, "2万积分", "coins", 10, IsVirtual: true, Score: 20_000),
        new(2, "12万积分", "chest", 50, IsVirtual: true, Score: 120_000),
        new(3, "10元话费", "credit10", 100, IsVirtual: true),
        new(4, "鎏金扑克礼盒", "cards", 150),
        new(5, "小笼包抱枕", "bun", 260),
        new(6, "国潮保温杯", "flask", 320),
        new(7, "东北香米5kg", "rice", 400),
        new(8, "50元话费", "credit50", 480, IsVirtual: true),
        new(9, "快充移动电源", "battery", 700),
        new(10, "紫砂茶具套装", "teapot", 900),
        new(11, "无线降噪耳机", "headphones", 1500),
        new(12, "智能电饭煲", "cooker", 2400),
        new(13, "智能运动手表", "watch", 0),
        new(14, "复古微单相机", "camera", 0),
        new(15, "旗舰智能手机", "phone", 0),
        new(16, "足金元宝10克", "gold_ingot", 0),
    }.ToDictionary(goods => goods.Id);

    /// <summary>By position.</summary>
    public static readonly IReadOnlyList<DrawTerms> Draws =
    [
        new(Goods[1], CodePrice: 1, Quorum: 10, MostAtOnce: 10, TimeSpan.FromMinutes(5)),
        new(Goods[4], CodePrice: 10, Quorum: 15, MostAtOnce: 15, TimeSpan.FromMinutes(15)),
        new(Goods[15], CodePrice: 50, Quorum: 600, MostAtOnce: 50, TimeSpan.FromDays(3)),
        new(Goods[8], CodePrice: 5, Quorum: 96, MostAtOnce: 20, TimeSpan.FromHours(1)),
        new(Goods[11], CodePrice: 10, Quorum: 150, MostAtOnce: 20, TimeSpan.FromHours(6)),
        new(Goods[16], CodePrice: 100, Quorum: 500, MostAtOnce: 50, TimeSpan.FromDays(7)),
        new(Goods[13], CodePrice: 30, Quorum: 180, MostAtOnce: 30, TimeSpan.FromHours(12)),
        new(Goods[14], CodePrice: 100, Quorum: 200, MostAtOnce: 30, TimeSpan.FromDays(2)),
    ];
}
