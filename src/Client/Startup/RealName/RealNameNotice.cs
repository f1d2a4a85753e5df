/*
 * Turns a code from Http_IsAuthentication into a toast, a box or the confirmation panel. An
 * under-age player gets a box that quits on either kind of server, a pending one only online;
 * elsewhere null leaves that box without an action.
 */
namespace DouDiZhu.Client;

/// <summary>Tells a player who asked how the real-name verification stands.</summary>
public static class RealNameNotice
{
    public static void Show(int code)
    {
        switch (code)
        {
            case RealNameCtr.VERIFIED:
                Tip.Show("您已完成认证");
                break;
            case RealNameCtr.PENDING:
                RealNameMsg.Show("实名认证认证中", Config.ONLINE_VERSION ? NetMgr.CloseAndQuit : null);
                break;
            case RealNameCtr.UNVERIFIED:
                RealnameConfirm.Open();
                break;
            case RealNameCtr.UNDER_AGE:
                RealNameMsg.Show("依照国家政策要求，由于您是未成年用户，无法进行游戏", NetMgr.CloseAndQuit);
                break;
        }
    }
}
