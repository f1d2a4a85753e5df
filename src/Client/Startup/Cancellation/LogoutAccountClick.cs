/*
 * Closes the notice, or opens the next cancellation step once the box is ticked.
 */
namespace DouDiZhu.Client;

public sealed class LogoutAccountClick : UIClick<LogoutAccountLayer>
{
    public void OnClickCancleBg() => CloseUI();

    public void OnClickNextStep()
    {
        if (_layer.RequireRead())
            UIMgr.Open(ResDefine.LOGOUT_LAYER_PREFAB);
    }
}
