namespace DouDiZhu.Client;

/// <summary>The pop-up that offers the last stored account.</summary>
public sealed class AccountLayer : UIBase
{
    public InputField accountInput = null!;
    public InputField passwordInput = null!;
    public Button register = null!;
    public Button login = null!;
    public Button ForgetPwd = null!;

    private string _storedAccount = "";

    public string RealAccount =>
        accountInput.Text == StringUtils.AddStar(_storedAccount) ? _storedAccount : accountInput.Text;

    public void InitView()
    {
        _storedAccount = LocalCache.GetZHString("Account");
        accountInput.Text = StringUtils.AddStar(_storedAccount);
        passwordInput.Text = LocalCache.GetZHString("Password");
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitView();
    }
}
