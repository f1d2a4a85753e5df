// SHELL
namespace DouDiZhu.Client;

public sealed class SignInVipLayer : UIBase
{
    public void InitSilver(VoidDelegate? callback) { }
}
