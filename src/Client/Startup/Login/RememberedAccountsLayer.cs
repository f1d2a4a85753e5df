namespace DouDiZhu.Client;

/// <summary>A login form that offers the accounts used before. Its account field shows a mobile number masked.</summary>
public abstract class RememberedAccountsLayer : UIBase
{
    /// <summary>Stands for a comma inside a stored entry. It cannot be typed, so older lists read as they did.</summary>
    private const char ESCAPED_COMMA = '\u001F';

    public DropdownEx AccountDropdown = null!;

    /// <summary>Paired by position, the most recent first.</summary>
    protected List<string> AccountList = [];
    protected List<string> PasswordList = [];

    /// <summary>The account behind the mask.</summary>
    public string priAcount { get; set; } = "";

    public string RealAccount => AccountField.Text == StringUtils.AddStar(priAcount) ? priAcount : AccountField.Text;

    public string Password => PasswordField.Text;

    protected abstract InputField AccountField { get; }

    protected abstract InputField PasswordField { get; }

    public static string Join(IEnumerable<string> entries) =>
        string.Join(',', entries.Select(entry => entry.Replace(',', ESCAPED_COMMA)));

    public static List<string> Split(string stored) =>
        stored == "" ? [] : [.. stored.Split(',').Select(entry => entry.Replace(ESCAPED_COMMA, ','))];

    public void ListenValueChange(int index) => Fill(AccountList[index], PasswordList[index]);

    protected override void OnCreated()
    {
        AccountList = Split(LocalCache.GetZHString("AccountList"));
        var passwords = Split(LocalCache.GetZHString("PasswordList"));
        PasswordList = [.. AccountList.Select((_, index) => passwords.ElementAtOrDefault(index) ?? "")];
    }

    protected void Fill(string account, string password)
    {
        priAcount = account;
        AccountField.Text = StringUtils.AddStar(account);
        PasswordField.Text = password;
    }

    protected void FillDropdown()
    {
        AccountDropdown.Owner.Child("Arrow").Active = AccountList.Count > 0;
        if (AccountList.Count == 0)
            return;

        AccountDropdown.Options = AccountList.ConvertAll(StringUtils.AddStar);
        AccountDropdown.Changed += ListenValueChange;
        AccountDropdown.SetSilently(0);
        ListenValueChange(0);
    }

    /// <summary>Stores the login that has just succeeded, at the head of the lists.</summary>
    protected void Remember()
    {
        // An account login may have come from another form than this one.
        var login = Me.loginCache;
        if (login.loginType != LoginType.Normal)
            (login.account, login.password) = (RealAccount, Password);

        List<(string Account, string Password)> pairs =
            [(login.account, login.password), .. AccountList.Zip(PasswordList).Where(pair => pair.First != login.account)];
        LocalCache.SetZHString("Account", login.account);
        LocalCache.SetZHString("Password", login.password);
        LocalCache.SetZHString("AccountList", Join(pairs.Select(pair => pair.Account)));
        LocalCache.SetZHString("PasswordList", Join(pairs.Select(pair => pair.Password)));
    }
}
