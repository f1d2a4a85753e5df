using System.Text.RegularExpressions;

namespace DouDiZhu.LocalPlatform;

/// <summary>The accounts of the debug scene. They share one password, and each is made at its first login.</summary>
internal static partial class RobotAccounts
{
    /// <returns>The account's id, or null if this is no robot's login.</returns>
    public static long? Admit(PlatformServer platform, string name, string password)
    {
        if (!RobotName().IsMatch(name) || !Secrets.Match(platform.Deployment.RobotPassword, password))
            return null;

        var account = platform.Accounts.FindByName(name)
            ?? platform.Accounts.Create(AccountKind.Robot, name, $"机器人{name[^4..]}");
        return account.Kind == AccountKind.Robot ? account.Id : null;
    }

    [GeneratedRegex(@"^robot_2(59|60)[0-9]{4}\z")]
    private static partial Regex RobotName();
}
