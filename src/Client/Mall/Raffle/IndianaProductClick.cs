/*
 * Passes the purchase panel's presses to its layer, but closes the panel itself after logging a
 * trace.
 */
namespace DouDiZhu.Client;

public sealed class IndianaProductClick : UIClick<IndianaProductLayer>
{
    public void OnAddClick() => _layer.DoAddBtn();

    public void OnSubClick() => _layer.DoSubBtn();

    public void OnIndianaClick() => _layer.DoIndianaBtn();

    public void OnMyCodeClick() => _layer.DoMyCodeBtn();

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
