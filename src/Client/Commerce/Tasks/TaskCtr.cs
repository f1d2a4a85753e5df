// SHELL
namespace DouDiZhu.Client;

public sealed class TaskCtr : ACtrBase
{
    public void Http_taskFind(VoidDelegate? callback) { }
    public void Http_SanRenDDZLoadGameTaskData(VoidDelegate? callback) { }
}
