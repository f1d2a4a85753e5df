// SHELL
namespace DouDiZhu.Client;

public sealed class WelfareCtr : ACtrBase
{
    public void Http_loading(VoidDelegate callback) { }
}
