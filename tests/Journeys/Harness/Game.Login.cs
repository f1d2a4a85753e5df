using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

// The login screen, and the accounts that log in there.
public sealed partial class Game
{
    /// <summary>The code in the last SMS that the platform has "sent".</summary>
    public string SmsCode => ServerLines.Last(line => line.StartsWith("SMS", StringComparison.Ordinal))[^6..];

    /// <summary>Launches and goes the whole road to the login form, agreeing to the policy if that is asked.</summary>
    public Client.Login.LoginLayer LaunchToLogin()
    {
        Launch();
        UntilScene(SceneType.LoginScene, seconds: 30);
        if (Shown<PrivacyLayer>() is not null)
            Click("Agree");
        Until(() => Shown<PrivacyLayer>() is null);
        return See<Client.Login.LoginLayer>();
    }

    /// <summary>A registered account whose real name has been verified.</summary>
    public long Register(string phone, string password)
    {
        NoteSecret(phone);
        NoteSecret(password);
        var account = Server.Accounts.Update(Server.Accounts.Create(AccountKind.Registered, phone) with { Phone = phone });
        Server.Credentials.SetPassword(account.Id, password);
        Server.Feature<RealNames>().Set(account.Id, RealNameState.Verified);
        return account.Id;
    }

    /// <summary>Fills in the login form, ticks the consent and sends it.</summary>
    public void SubmitLogin(string account, string password)
    {
        NoteSecret(password);
        if (account.All(char.IsAsciiDigit))
            NoteSecret(account);
        Fill("Account", account);
        Fill("Password", password);
        if (!See<Client.Login.LoginLayer>().isAgreePrivacy.IsOn)
            Click("Consent");
        Click("AccountLogin");
    }
}
