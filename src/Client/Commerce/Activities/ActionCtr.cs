// SHELL
namespace DouDiZhu.Client;

public sealed class ActionCtr : ACtrBase
{
    public int newActionCode;
    public void GetNewAction(Action<string>? onActivity, VoidDelegate? onNone) { }
}
