/*
 * Leads from the finished cancellation to the login's change of account.
 */
namespace DouDiZhu.Client;

public sealed class LogoutSubmitClick : UIClick<LogoutSubmitLayer>
{
    public void OnClickSure() => Login.LoginLayer.EnterToChangeAccount();
}
