/*
 * Turns a click in the debug scene into a portal login with a robot account. The stored game
 * choice is checked first, then the login cache and the debug game are filled, and only then is
 * the connection started.
 */
namespace DouDiZhu.Client;

/// <summary>Logs a robot account in, which then goes straight into the chosen game.</summary>
public sealed class DebugClick : Component
{
    private const int FirstRobot = 2_590_000;
    private const int LargestDraw = 9995;

    public void OnClickLogin(int index)
    {
        Log.Debug("[DebugClick.OnClickLogin] index = {0}", index);
        int game = ToggleSwitchChange.ChosenGame;
        // The stored choice is a bare toggle index, so any game outside these three ends here with
        // a tip.
        if ((GameIndex)game is not (GameIndex.ShanghaiDDZ or GameIndex.SanRenDDZ or GameIndex.SiRenDDZMatch))
        {
            Tip.Show("请先选择游戏");
            return;
        }

        Me.loginCache.loginType = LoginType.Normal;
        Me.loginCache.account = $"robot_{FirstRobot + index + Dice.Range(1, LargestDraw + 1)}";
        Me.loginCache.password = Config.Deployment.RobotPassword;
        Me.debugGameIndex = game;
        NetMgr.Connect(NetType.Portal);
    }
}
