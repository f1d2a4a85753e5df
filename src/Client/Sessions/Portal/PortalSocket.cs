using Interlocked = System.Threading.Interlocked;
using ThreadPool = System.Threading.ThreadPool;

namespace DouDiZhu.Client;

/// <summary>The lobby connection.</summary>
public sealed class PortalSocket : SocketBase
{
    private readonly PortalProtocol_Client _protocol;
    private volatile bool _isConnect;
    private int _connecting;

    private PortalSocket() => _protocol = new PortalProtocol_Client(portalReceive, PortalProtocolParse.Instance.Push);

    public static PortalSocket Instance { get; } = new();

    public PortalReceive portalReceive { get; } = new();
    public LoginInfo? loginInfo { get; private set; }
    public bool IsConnect => _isConnect;

    /// <summary>A connect has been asked for and has not yet succeeded or failed.</summary>
    public bool IsConnecting => Interlocked.CompareExchange(ref _connecting, 0, 0) > 0;

    protected override ISocketReceive Receiver => portalReceive;

    /// <summary>Runs <see cref="Connect"/> on the thread pool.</summary>
    public void BeginConnect(LoginInfo target)
    {
        Interlocked.Increment(ref _connecting);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                Connect(target);
            }
            finally
            {
                Interlocked.Decrement(ref _connecting);
            }
        });
    }

    /// <summary>Blocks while the name resolves and the connect runs, so it is not for the main thread.</summary>
    /// <param name="target">A <see cref="LoginInfo"/>.</param>
    public override void Connect(object? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Disconnect();
        loginInfo = (LoginInfo)target;
        Open(loginInfo.Server, ServerLocal.PORT, _protocol)?.Connect(CONNECT_TIME_OUT);
    }

    /// <summary>Leaves the queue alone: what the server said before it closed is still handled.</summary>
    public override void Disconnect()
    {
        App.RunOnMainThread(PortalKeepAlive.CloseAlive);
        base.Disconnect();
        _isConnect = false;
    }

    public override void OnSocketConnect(object? tag) => _isConnect = true;

    public void SendLogin(string account, string password, string version, string key) =>
        SendData(_protocol.GetByteLoginPortal(account, password, version, key));

    public void SendThirdLogin(string userID, string token, string version, string time, string key) =>
        SendData(_protocol.GetByteLoginThird(userID, token, version, time, key));

    public void SendKeepAlive() => SendData(_protocol.GetBytePortalHeartbeat3());

    public void SendFindRoom(string roomType, int minBet, int maxBet) =>
        SendData(_protocol.GetByteGetRoomInfoReq(roomType, minBet, maxBet));

    public void SendGetRoomList() => SendData(_protocol.GetByteRequestRoomList());

    public void SendRefreshUserInfo(long userID) => SendData(_protocol.GetByteRefreshUserInfo(userID));
}
