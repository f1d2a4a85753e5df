// SHELL
namespace DouDiZhu.LocalPlatform;

public sealed class Mailboxes(PlatformServer platform) : Feature(platform)
{
    public void Send(long accountId, string title, string body, params (Currency Currency, int Amount)[] attachments) { }
}
