// SHELL
namespace DouDiZhu.Client;

public sealed class LoadingLayer : UIBase
{
    public Slider loadingBar = null!;
    public Label loadingText = null!;
}
