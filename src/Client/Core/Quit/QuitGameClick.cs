namespace DouDiZhu.Client;

public sealed class QuitGameClick : UIClick<QuitGameLayer>
{
    public void OnClickQuit()
    {
        Log.Trace();
        NetMgr.Close(NetType.All);
        App.Quit();
    }

    public void OnClickClose()
    {
        Log.Trace();
        CloseUI();
    }
}
