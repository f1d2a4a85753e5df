/*
 * Passes the registration panel's input to PhoneRegisterLayer, and lets a code be requested only
 * with the consent toggle accepted.
 */
namespace DouDiZhu.Client;

public sealed class PhoneRegisterClick : UIClick<PhoneRegisterLayer>
{
    public void OnGetCodeClick()
    {
        if (FormFields.Passes(AccountLogin.CheckConsent(_layer.isAgreePrivacy)))
            _layer.DoGetCode();
    }

    public void OnSureClick() => _layer.DoRegister();

    public void OnCancelClick() => _layer.DoClearPhone();

    public void OnNickNmaeChange() => _layer.OnNickNmaeChange();

    public void OnclickPrivacy() => _layer.ShowUniWebLayer();

    public void OnClickClose()
    {
        Log.Trace();
        // Zero ends the session's countdown, so the panel next opens with its code button showing.
        Me.lobbyCache.OpenCodeForRestPwdCountDown(0);
        CloseUI();
    }
}
