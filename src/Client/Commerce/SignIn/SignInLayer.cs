// SHELL
namespace DouDiZhu.Client;

public sealed class SignInLayer : UIBase
{
    public void InitAction(bool isopen) { }
}
