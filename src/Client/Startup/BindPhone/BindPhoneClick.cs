/*
 * Passes the panel's buttons to BindPhoneLayer, which checks the input before it requests
 * anything.
 */
namespace DouDiZhu.Client;

public sealed class BindPhoneClick : UIClick<BindPhoneLayer>
{
    public void OnGetCode() => _layer.sendMsgToPhone();

    public void OnSureBtn() => _layer.checkIsTrue();

    public void OnCloseClick()
    {
        Log.Info("[BindPhoneClick.OnClickClose]");
        CloseUI();
    }
}
