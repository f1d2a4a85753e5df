/*
 * Numbers the shop's tabs; ShopLayer uses the values as indexes, so their order matters.
 */
namespace DouDiZhu.Client;

/// <summary>The shop's tabs.</summary>
public enum ShopType
{
    ShopType_Score,
    ShopType_SilverVip,
    ShopType_GoldVip,
    ShopType_Bg,
}
