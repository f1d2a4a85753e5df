// SHELL
namespace DouDiZhu.Client;

public sealed class ShopLayer : UIBase
{
    public void ShowShopType(ShopType type) { }
}
