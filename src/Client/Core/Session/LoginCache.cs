namespace DouDiZhu.Client;

/// <summary>The login in use: an account and its password, or the token of a guest or outside account.</summary>
public sealed class LoginCache
{
    public LoginType loginType = LoginType.None;
    public string account = "";
    public string password = "";
    public string thirdUserID = "";
    public string thirdToken = "";
    public string thirdTime = "";

    /// <summary>None from each lobby connection until its login has been answered.</summary>
    public LoginResult loginResult = LoginResult.Success;

    /// <summary>Forgets the stored login.</summary>
    public void Clean()
    {
        loginType = LoginType.None;
        LocalCache.SetInt("LoginType", (int)loginType);
    }

    internal void Restore()
    {
        loginType = (LoginType)LocalCache.GetInt("LoginType", (int)LoginType.None);
        if (loginType == LoginType.Normal)
        {
            account = LocalCache.GetZHString("Account");
            password = LocalCache.GetZHString("Password");
        }
        else if (loginType > LoginType.Normal)
        {
            thirdUserID = LocalCache.GetZHString("loginCache.thirdUserID");
            thirdToken = LocalCache.GetZHString("loginCache.thirdToken");
            thirdTime = LocalCache.GetString("loginCache.thirdTime");
        }
    }
}
