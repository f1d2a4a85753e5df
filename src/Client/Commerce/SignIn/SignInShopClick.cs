/*
 * Sends a chosen VIP card to the layer's purchase step, ignoring other items, or closes the shop.
 */
namespace DouDiZhu.Client;

public sealed class SignInShopClick : UIClick<SignInShopLayer>
{
    public void OnBuyGoods(int nIndex)
    {
        if (VipCard.IsCard(nIndex))
            _layer.DoBuyVip(nIndex);
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
