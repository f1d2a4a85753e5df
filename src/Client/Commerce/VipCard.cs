namespace DouDiZhu.Client;

/// <summary>The numbers by which the API knows the two cards.</summary>
public static class VipCard
{
    public const int Silver = 2;
    public const int Gold = 3;

    public static bool IsCard(int item) =>
        item is >= (int)ShopItem.GoodsItemSilver_30 and <= (int)ShopItem.GoodsItemGold_subscribe;

    public static int Of(int item) => item >= (int)ShopItem.GoodsItemGold_30 ? Gold : Silver;
}
