/*
 * Requests the cancellation only if the box is ticked, and opens the last step only on reply code
 * 0; any other code shows a toast.
 */
namespace DouDiZhu.Client;

public sealed class LogoutClick : UIClick<LogoutLayer>
{
    public void OnClickCancleBg() => CloseUI();

    public void OnClickComplete()
    {
        if (!_layer.RequireRead())
            return;

        CtrMgr.loginCtr.Http_LogoutAccount(code =>
        {
            if (code == 0)
                UIMgr.Open(ResDefine.LOGOUTSUBMIT_LAYER_PREFAB);
            else
                Tip.Show("注销失败！");
        });
    }
}
