namespace DouDiZhu.Client;

public sealed class AccountClick : UIClick<AccountLayer>
{
    /// <summary>This road checks neither consent nor maintenance.</summary>
    public void OnClickLoginAccount()
    {
        var (account, password) = (_layer.RealAccount, _layer.passwordInput.Text);
        if (!FormFields.Passes(AccountLogin.CheckFilled(account, password), AccountLogin.CheckNotConnected(account)))
            return;

        AccountLogin.Use(account, password);
        NetMgr.Close(NetType.All);
        NetMgr.Connect(NetType.Portal);
        CloseUI();
    }

    public void OnClickRegister() => UIMgr.Open(ResDefine.PHONEREGISTER_LAYER_PREFAB);

    public void OnClickForgetPwd() => UIMgr.Open(ResDefine.RESETPWD_LAYER_PREFAB);

    public void OnClickClose() => CloseUI();

    public void OnClickCancleBg() => CloseUI();
}
