namespace DouDiZhu.Client.Hall;

public sealed class LoginClick : UIClick<LoginLayer>
{
    public void OnLoginClick() => AccountLogin.SwitchTo(_layer.RealAccount, _layer.Password);

    public void OnPhoneRegisterClick() => UIMgr.Open(ResDefine.PHONEREGISTER_LAYER_PREFAB);

    public void OnForgetClick() => UIMgr.Open(ResDefine.RESETPWD_LAYER_PREFAB);

    public void OnClickClose() => CloseUI();

    // The panel has no such buttons; these three are there for a script to replace.
    public void OnTouristClick() { }

    public void OnWeChatClick() { }

    public void OnQQClick() { }
}
