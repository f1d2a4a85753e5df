namespace DouDiZhu.Client.Hall;

/// <summary>Logs in to another account without leaving the lobby. Only scripts open it.</summary>
public sealed class LoginLayer : RememberedAccountsLayer
{
    public InputField AccountInputField = null!;
    public InputField PassWordInputField = null!;

    protected override InputField AccountField => AccountInputField;

    protected override InputField PasswordField => PassWordInputField;

    protected override void OnCreated()
    {
        base.OnCreated();

        // An object named "LoginLayer" is taken for the login screen, which never closes.
        Owner.Name = "HallLoginLayer";
        _eventDic[EventLogin.LoginSuccess] = OnLoginSuccess;
        _eventDic[EventLogin.LoginResume] = OnLoginResume;
        LocalCache.SetInt("Signin", 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        FillDropdown();
        UIMgr.PlayOpenAni(Owner);
    }

    private void OnLoginSuccess(object[] args) => Remember();

    private void OnLoginResume(object[] args) => Remember();
}
