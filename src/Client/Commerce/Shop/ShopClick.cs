/*
 * Passes the shop's clicks to ShopLayer or opens another page. The four tab handlers share
 * OnToggle, and OnBuyGoods sorts a button's item number into card or score pack.
 */
using System.Runtime.CompilerServices;

namespace DouDiZhu.Client;

public sealed class ShopClick : UIClick<ShopLayer>
{
    public void OnScoreToggle(bool bFlage) => OnToggle(bFlage, ShopType.ShopType_Score);

    public void OnSilverVipToggle(bool bFlage) => OnToggle(bFlage, ShopType.ShopType_SilverVip);

    public void OnGoldToggle(bool bFlage) => OnToggle(bFlage, ShopType.ShopType_GoldVip);

    public void OnBgToggle(bool bFlage) => OnToggle(bFlage, ShopType.ShopType_Bg);

    public void OnBuyGoods(int nIndex)
    {
        // Cards are tested first, because they too are defined ShopItem values and would pass as
        // packs. A number that is neither does nothing.
        if (VipCard.IsCard(nIndex))
            _layer.DoBuyVip(nIndex);
        else if (Enum.IsDefined((ShopItem)nIndex))
            _layer.DoBuyGoods(nIndex);
    }

    public void OnClickPrivacy() => UIMgr.Open(ResDefine.SHOP_PRIVACY_PREFAB);

    public void OnClickAgreement() => UIMgr.Open(ResDefine.SHOP_AGREEMENT_PREFAB);

    public void OnClickRule() => UIMgr.Open(ResDefine.GAMERULE_LAYER_PREFAB);

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }

    private void OnToggle(bool isOn, ShopType type, [CallerMemberName] string handler = "")
    {
        Log.Trace(member: handler);
        // A tab that goes off reports false and must not bring its panel up.
        if (isOn)
            _layer.ShowShopType(type);
    }
}
