// SHELL
namespace DouDiZhu.Client;

public sealed class ActionLayer : UIBase
{
    public void ShowGamePanel(ActionTypeToggle type) { }
}

public enum ActionTypeToggle
{
    ActionType_NewAction = 2,
}
