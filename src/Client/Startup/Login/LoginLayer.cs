namespace DouDiZhu.Client.Login;

/// <summary>The login screen.</summary>
public sealed class LoginLayer : RememberedAccountsLayer
{
    public SceneObject login = null!;
    public SceneObject loadingLayer = null!;
    public SceneObject back = null!;
    public InputField accountInput = null!;
    public InputField passwordInput = null!;
    public Button accountLogin = null!;
    public Button wechat = null!;
    public Button qq = null!;
    public Button tourist = null!;
    public Toggle isAgreePrivacy = null!;
    public Toggle channelIsAgreePrivacy = null!;
    public SceneObject uniwebLayer = null!;

    protected override InputField AccountField => accountInput;

    protected override InputField PasswordField => passwordInput;

    /// <summary>Enters the login scene with the way back to the lobby left open.</summary>
    public static void EnterToChangeAccount() =>
        SceneMgr.EnterLogin(() => SceneObject.Find("LoginLayer")?.Get<LoginLayer>().ChangeAccount());

    public void InitView()
    {
        loadingLayer.Get<LoadingLayer>().Listen();
        ShowForm();
        Fill(LocalCache.GetZHString("Account"), LocalCache.GetZHString("Password"));
        FillDropdown();
    }

    public void InitLogintBtns()
    {
        var isChannel = Channel.IsChannelSDK();
        login.Child("Main").Active = !isChannel;
        channelIsAgreePrivacy.Owner.Active = isChannel;
        if (!isChannel)
            return;

        login.Child(Channel.GetChannelID()).Active = true;
        foreach (var button in (Button[])[tourist, accountLogin, wechat, qq])
            button.Owner.Active = false;
    }

    public void Hotfix()
    {
        LuaManager.Instance!.LuaEnvInit();
        LuaManager.LuaFunc?.Invoke("hotfixentry");
    }

    public void ChangeAccount()
    {
        back.Active = true;
        ShowForm();
    }

    /// <summary>A mask stands for a known account, the one chosen last before any other; other text for itself.</summary>
    public void OnAcountChange()
    {
        string[] known = [priAcount, LocalCache.GetZHString("Account"), .. AccountList];
        priAcount = Array.Find(known, account => StringUtils.AddStar(account) == accountInput.Text) ?? accountInput.Text;
    }

    /// <summary>Goes on with the login unless the servers are under maintenance.</summary>
    public void GetRepairInfo(LoginType loginType) => CtrMgr.loginCtr.Http_RepairServer(WhileOpen((int code, string notice) =>
    {
        if (code == 0)
            UIMgr.Open<RepairLayer>(ResDefine.REPAIR_MSG_PREFAB, panel => panel.Init(notice));
        else if (loginType == LoginType.Normal)
            NetMgr.Connect(NetType.Portal);
        else if (loginType == LoginType.Wechat)
            Platform.DoWechatLogin();
        else if (loginType == LoginType.QQ)
            Platform.DoQQLogin();
    }));

    public void ShowUniWebLayer() => WebViewUI.OpenBeside(uniwebLayer, Me.privacyUrl);

    protected override void OnCreated()
    {
        base.OnCreated();
        _eventDic[EventLogin.LoginStart] = OnLoginStart;
        _eventDic[EventLogin.LoginSuccess] = OnLoginSuccess;
        _eventDic[EventLogin.LoginResume] = OnLoginResume;
        _eventDic[EventLogin.Failed] = OnLoginFailed;
        _eventDic[EventLogin.QuitGame] = OnQuitGame;
        _eventDic[EventLogin.RegisterSuccess] = OnRegisterSuccess;
        _eventDic[EventLogin.DestoryUni] = DestoryUniWebLayer;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UIMgr.AddEffectOnScene();
        InitView();
        UIMgr.PlayHallMusic();

        // Last, so that a broken script finds the screen usable already.
        Hotfix();
    }

    private void ShowForm()
    {
        loadingLayer.Active = false;
        login.Active = true;
        InitLogintBtns();
    }

    private void OnLoginStart(object[] args)
    {
        login.Active = false;
        loadingLayer.Active = true;
    }

    private void OnLoginSuccess(object[] args)
    {
        LocalCache.SetInt("isChangeAccount", 1);
        Remember();
    }

    private void OnLoginResume(object[] args) => Remember();

    private void OnLoginFailed(object[] args)
    {
        ChangeAccount();
        NetMgr.Close(NetType.Portal);
        back.Active = false;
        LocalCache.SetInt("isChangeAccount", 0);
    }

    private void OnQuitGame(object[] args) => App.Quit();

    private void OnRegisterSuccess(object[] args) =>
        Fill(LocalCache.GetZHString("RegisterAccount"), LocalCache.GetZHString("RegisterPassword"));

    private void DestoryUniWebLayer(object[] args) => uniwebLayer.Destroy();
}
