/*
 * Passes the address form's input to its layer, while cancel and close both log a trace and close
 * the form.
 */
namespace DouDiZhu.Client;

public sealed class IndianaSelectAreaClick : UIClick<IndianaSelectAreaLayer>
{
    public void OnRealNmaeChange() => _layer.OnRealNmaeChange();

    public void OnSureClick() => _layer.DoSend();

    public void OnCancelClick() => OnClickClose();

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
