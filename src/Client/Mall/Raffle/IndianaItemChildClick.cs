/*
 * Opens the purchase panel with the row's draw and the seconds it has left.
 */
namespace DouDiZhu.Client;

public sealed class IndianaItemChildClick : UIClick<IndianaItemChild>
{
    public void OnDuoBaoClick() => UIMgr.Open<IndianaProductLayer>(
        ResDefine.INDIANA_PRODUCT_PREFAB, purchase => purchase.InitIndianaItem(_layer._ItemInfo, _layer._nLeftTime));
}
