namespace DouDiZhu.Client;

/// <summary>Offers the two VIP cards, at the same prices in every build.</summary>
public sealed class SignInShopLayer : PopupLayer
{
    public void DoBuyVip(int tagItem)
    {
        Log.Info($"{(ShopItem)tagItem}");
        ConfirmPayLayer.OpenForCard(tagItem, VipCard.Of(tagItem) == VipCard.Gold ? "300" : "30");
    }
}
