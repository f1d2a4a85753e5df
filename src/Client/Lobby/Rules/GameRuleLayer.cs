// SHELL
namespace DouDiZhu.Client;

public sealed class GameRuleLayer : UIBase
{
    public void InitView(GameIndex gameIndex) { }
}
