// SHELL
namespace DouDiZhu.Client.SHDDZ;

/// <summary>
/// Each method here has an empty body and returns at once, whatever it is given.
/// </summary>
public static class GameAction
{
    public static void DisposeOutCardsLogic() { }
    public static void DisposeRefreshSelfHandCardList() { }
    public static void DisposeTimerOutEvent() { }
    public static void DisposeRobotSelect(ShanghaiState gameState, bool isFirstRobot) { }
}
