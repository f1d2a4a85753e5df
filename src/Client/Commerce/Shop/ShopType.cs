// SHELL
namespace DouDiZhu.Client;

public enum ShopType
{
    ShopType_Score,
    ShopType_GoldVip = 2,
}
