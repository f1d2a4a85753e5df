namespace DouDiZhu.Client;

public sealed partial class ShopLayer
{
    /// <summary>
    /// The price tables. A score pack has its first-recharge label, its score and its price; a card has the price of
    /// a month and that of a subscription.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<string, string[]>> _shopConfig = new()
    {
        ["normal"] = new()
        {
            ["GoodsItem1"] = ["首充多送60000", "60000", "￥6"],
            ["GoodsItem2"] = ["首充多送300000", "300000", "￥30"],
            ["GoodsItem3"] = ["首充多送680000", "680000", "￥68"],
            ["GoodsItem4"] = ["首充多送1680000", "1680000", "￥168"],
            ["GoodsItem5"] = ["首充多送2880000", "2880000", "￥288"],
            ["GoodsItem6"] = ["首充多送5880000", "5880000", "￥588"],
            ["GoodsItemSilver"] = ["￥30", "￥20"],
            ["GoodsItemGold"] = ["￥300", "￥200"],
        },
        ["ios"] = new()
        {
            ["GoodsItem1"] = ["首充多送100%", "50000", "￥6"],
            ["GoodsItem2"] = ["首充多送50%", "260000", "￥30"],
            ["GoodsItem3"] = ["首充多送40%", "610000", "￥68"],
            ["GoodsItem4"] = ["首充多送30%", "1500000", "￥168"],
            ["GoodsItem5"] = ["首充多送20%", "2600000", "￥288"],
            ["GoodsItem6"] = ["首充多送15%", "5500000", "￥588"],
            ["GoodsItemSilver"] = ["￥30", "￥20"],
            ["GoodsItemGold"] = ["￥318", "￥218"],
        },
        ["channel"] = new()
        {
            ["GoodsItem1"] = ["首充多送100%", "40000", "￥6"],
            ["GoodsItem2"] = ["首充多送50%", "210000", "￥30"],
            ["GoodsItem3"] = ["首充多送40%", "470000", "￥68"],
            ["GoodsItem4"] = ["首充多送30%", "1170000", "￥168"],
            ["GoodsItem5"] = ["首充多送20%", "2000000", "￥288"],
            ["GoodsItem6"] = ["首充多送15%", "4100000", "￥588"],
            ["GoodsItemSilver"] = ["￥30", "￥20"],
            ["GoodsItemGold"] = ["￥318", "￥218"],
        },
    };
}
