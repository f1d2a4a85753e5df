using static DouDiZhu.Client.AccountLogin;
using static DouDiZhu.Client.FormFields;

namespace DouDiZhu.Client.Login;

public sealed class LoginClick : UIClick<LoginLayer>
{
    public void OnClickLoginAccount()
    {
        var (account, password) = (_layer.priAcount, _layer.Password);
        if (!Passes(CheckFilled(account, password), CheckConsent(_layer.isAgreePrivacy), CheckNotConnected(account)))
            return;

        Use(account, password);
        NetMgr.Close(NetType.All);
        _layer.GetRepairInfo(LoginType.Normal);
    }

    /// <summary>A guest is asked for no consent and is let in during maintenance.</summary>
    public void OnClickTourist()
    {
        Log.Trace();
        NetMgr.Close(NetType.All);
        CtrMgr.loginCtr.PostTouristLoginParams(() =>
        {
            Log.Info("[loginCtr.PostTouristLoginParams] back");
            NetMgr.Connect(NetType.Portal);
        });
    }

    public void OnClickWechat() => LogInThrough(LoginType.Wechat);

    public void OnClickQQ() => LogInThrough(LoginType.QQ);

    public void OnClickChannelLogin()
    {
        if (Passes(CheckConsent(_layer.channelIsAgreePrivacy)))
            Platform.CallChannelLogin();
    }

    public void OnClickLogin() => UIMgr.Open(ResDefine.ACCOUNT_LAYER_PREFAB);

    public void OnClickRegister() => UIMgr.Open<PhoneRegisterLayer>(
        ResDefine.PHONEREGISTER_LAYER_PREFAB, panel => panel.Init(SceneObject.Find("WebViewUILandspace")));

    public void OnClickForgetPwd() => UIMgr.Open(ResDefine.RESETPWD_LAYER_PREFAB);

    public void OnClickPrivacy() => _layer.ShowUniWebLayer();

    public void OnClickClose() => UIMgr.Open(ResDefine.QUIT_GAME_PREFAB);

    public void OnClickBack() => SceneMgr.EnterHall();

    private void LogInThrough(LoginType loginType)
    {
        if (Passes(CheckConsent(_layer.isAgreePrivacy)))
            _layer.GetRepairInfo(loginType);
    }
}
