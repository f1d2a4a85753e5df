// SHELL
namespace DouDiZhu.Client;

public sealed class RealNameCtr : ACtrBase
{
    public void Http_UpGameBehavior(int behavior, VoidDelegate? callback) { }
}
