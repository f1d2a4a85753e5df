namespace DouDiZhu.Client;

/// <summary>Says that the lucky cards don't reach a price, and leads to the raffle's rules or to a game.</summary>
public sealed class IndianaMsg : MessageBox
{
    public void Init(string content) => textMain.Text = content;

    public void OnClickConfirm()
    {
        Owner.Active = false;
        Owner.Destroy();
        UIMgr.Open(ResDefine.INDIANA_HELPLAYER_PREFAB);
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
