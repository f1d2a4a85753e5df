namespace DouDiZhu.Client;

/// <summary>Says that the lucky cards don't reach a price, and leads to the raffle's rules or to a game.</summary>
public sealed class IndianaMsg : MessageBox
{
    public MsgType _callType;
    public VoidDelegate? _callback;
    public VoidDelegate? _cancleCallBack;

    public void Init(string content) => textMain.Text = content;

    public void OnClickConfirm()
    {
        Owner.Active = false;
        Owner.Destroy();
        UIMgr.Open(ResDefine.INDIANA_HELPLAYER_PREFAB);
    }

    public void OnClickCancel()
    {
        Log.Trace();
        Answer(CancelCallback(_callType, _callback, _cancleCallBack));
    }

    public void OnClickClose()
    {
        Log.Trace();
        Answer(null);
    }

    public void OnClickGoGame()
    {
        Log.Trace();
        Answer(() =>
        {
            LobbyPanels.OpenRoomList(GameIndex.ShanghaiDDZ);
            GlobalEvent.DispatchEvent(EventProtocol.CloseIndiana);
        });
    }

    protected override void OnUpdate() => Owner.BringToFront();
}
