namespace DouDiZhu.Client;

/// <summary>Opens and closes the connections, and turns a failure on any thread into one reaction per frame.</summary>
public static class NetMgr
{
    public static volatile bool hasException;

    /// <summary>Paces the reconnect panel's attempts.</summary>
    public static int RECONNECT_INTERVAL = ReconnectNode.RECONNECT_INTERVAL;

    // Every connection is opened through this class, so its first use is always on the main thread.
    static NetMgr()
    {
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.RestsFor(Update, static () => hasException ? 0 : double.PositiveInfinity);
    }

    /// <summary>A connection timed out or dropped; from any thread. The next frame reacts.</summary>
    public static void RaiseException()
    {
        hasException = true;
        App.Wake();
    }

    public static void Connect(NetType type)
    {
        hasException = false;
        if (type == NetType.Room)
        {
            RoomSocket.Instance.Connect(Me.roomInfo);
        }
        else if (type == NetType.Portal)
        {
            GlobalEvent.DispatchEvent(EventLogin.LoginStart);
            PortalSocket.Instance.BeginConnect(new LoginInfo { Server = ServerLocal.IP });
        }
    }

    public static void Close(NetType type)
    {
        if (type is NetType.Portal or NetType.All)
        {
            LocalLoginProcess.DisposeLogout();
            PortalSocket.Instance.Disconnect();
        }

        if (type is NetType.Room or NetType.All)
            RoomSocket.Instance.Disconnect();
    }

    public static void CloseAndQuit()
    {
        Close(NetType.All);
        App.Quit();
    }

    /// <summary>Gives up both connections and shows the reconnect panel.</summary>
    public static void DisconnectActive()
    {
        Log.Warning("[NetMgr.DisconnectActive]");

        // No login to go back to: it is still unanswered, or it was refused and has shown a box of its own.
        if (Me.loginCache.loginResult
            is LoginResult.None or LoginResult.InfoError or LoginResult.BannLogin or LoginResult.RepeatLogin)
            return;

        Close(NetType.All);
        if (!ReconnectNode.IsOpen)
            UIMgr.Open(ResDefine.RECONNECT_NODE_PREFAB).Name = ResDefine.RECONNECT_NODE_PREFAB;
    }

    /// <summary>Shows or removes the connecting overlay. One that is already shown keeps its own callback.</summary>
    public static void ShowConnectLoading(bool isShow, VoidDelegate? timeOutCallBack = null)
    {
        const string name = ResDefine.CONNECT_LOADING_PREFAB;
        var shown = SceneObject.Find(name);
        if (!isShow)
            shown?.Destroy();
        else if (shown is null)
            UIMgr.Open<ConnectLoading>(name, overlay => overlay.Init(timeOutCallBack)).Owner.Name = name;
    }

    public static bool NetNormal() => App.CanReach(ServerLocal.URL);

    private static void Update()
    {
        // The lobby's last words come first: a server that turns the player out says why and closes at once.
        if (!hasException || PortalProtocolParse.Instance.HasWork)
            return;

        try
        {
            DisconnectActive();
        }
        finally
        {
            hasException = false;
        }
    }
}
