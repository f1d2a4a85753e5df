// SHELL
namespace DouDiZhu.Client;

public enum ShopType
{
    ShopType_Score,
}
