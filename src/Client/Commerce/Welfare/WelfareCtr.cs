// SHELL
namespace DouDiZhu.Client;

public sealed class WelfareCtr
{
    public void Http_loading(VoidDelegate callback) { }
}
