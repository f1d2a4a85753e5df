/*
 * Handles the quit panel's two buttons: one calls NetMgr.CloseAndQuit, the other only closes the
 * panel.
 */
namespace DouDiZhu.Client;

public sealed class QuitGameClick : UIClick<QuitGameLayer>
{
    public void OnClickQuit()
    {
        Log.Trace();
        NetMgr.CloseAndQuit();
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
