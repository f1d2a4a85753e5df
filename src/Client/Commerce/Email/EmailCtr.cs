// SHELL
namespace DouDiZhu.Client;

public sealed class EmailCtr : ACtrBase
{
    public bool HaveMail() => false;
    public void GetHaveMail(VoidDelegate? callback) { }
}
