namespace DouDiZhu.Client;

/// <summary>What the shop sells. A score pack's object in the panel has the name of its value.</summary>
public enum ShopItem
{
    GoodsItem1,
    GoodsItem2,
    GoodsItem3,
    GoodsItem4,
    GoodsItem5,
    GoodsItem6,
    GoodsItemSilver_30,
    GoodsItemSilver_subscribe,
    GoodsItemGold_30,
    GoodsItemGold_subscribe,
}
