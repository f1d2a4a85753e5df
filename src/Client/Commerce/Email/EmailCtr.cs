// SHELL
namespace DouDiZhu.Client;

public sealed class EmailCtr
{
    public bool HaveMail() => false;
}
