/*
 * Keeps the client's link to a room server and encodes the requests that go out over it. Connect
 * drops the old link, makes a new protocol object, opens a transport with it and lets a pool
 * thread do the connecting. The Send methods encode through that same object and pass the bytes to
 * SendData. Two shared queues, RoomProtocolParse and GameProtocolCache, are emptied whenever the
 * link is dropped, so messages of one table can't turn up at the next.
 */
using ThreadPool = System.Threading.ThreadPool;

namespace DouDiZhu.Client;

/// <summary>The connection to the room server, which also carries the game's messages.</summary>
public sealed class RoomSocket : SocketBase
{
    private RoomProtocol_Client _protocol;

    /// <summary>
    /// Gives the Send methods a protocol to encode with even before the first Connect. roomReceive
    /// already exists here, because property initialisers run before the constructor body.
    /// </summary>
    private RoomSocket() => _protocol = NewProtocol();

    public static RoomSocket Instance { get; } = new();

    public RoomReceive roomReceive { get; } = new();

    protected override ISocketReceive Receiver => roomReceive;

    public static void ClearQueues()
    {
        RoomProtocolParse.Instance.Clear();
        GameProtocolCache.Instance.Clear();
    }

    /// <summary>Returns at once; the server's greeting then starts the handshake.</summary>
    /// <param name="target">A <see cref="RoomInfo"/>.</param>
    public override void Connect(object? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var room = (RoomInfo)target;
        Disconnect();
        // Replaced before Open, so that the transport and the Send methods work with the same
        // instance.
        _protocol = NewProtocol();
        if (Open(room.IPAddress, room.Port, _protocol) is { } transport)
            ThreadPool.QueueUserWorkItem(transport.Connect, CONNECT_TIME_OUT);
    }

    public override void Disconnect()
    {
        App.RunOnMainThread(RoomKeepAlive.CloseAlive);
        base.Disconnect();

        // A closing transport hands over what it still holds, and none of that may reach the next table.
        ClearQueues();
    }

    public override void RemoveSocketClientEvent()
    {
        base.RemoveSocketClientEvent();
        ClearQueues();
    }

    public void SendJoinRoom(UserInfo info, string key) => SendData(_protocol.GetByteJoinRoom(new User(info), key));

    /// <summary>
    /// Takes the first two elements of the range, so a shorter array throws before anything is
    /// sent.
    /// </summary>
    public void SendAutoJoinTable(int[] range) => SendData(_protocol.GetByteAutoJoinTableReqNew(range[0], range[1]));

    public void SendJoinTable(int tableID, int seatID, string password) =>
        SendData(_protocol.GetByteJoinTableReq(tableID, seatID, password));

    public void SendSetBet(int tableID, int bet) => SendData(_protocol.GetByteSetBetReq(tableID, bet));

    public void SendGameReady(int tableID, int seatID) => SendData(_protocol.GetByteGameReadyReq(tableID, seatID));

    public void SendLeaveTable(int tableID, int seatID) => SendData(_protocol.GetByteLeaveTableReq(tableID, seatID));

    public void SendTableChat(int tableID, int targetTokenID, string speaker, string content, bool isDebug) =>
        SendData(_protocol.GetByteTableChat(tableID, targetTokenID, speaker, content, isDebug));

    public void SendHongBaoClick()
    {
        Log.Error("点击抢红包");
        SendData(_protocol.GetByteRewardOpen());
    }

    public void SendKeepAlive() => SendData(_protocol.GetByteRoomHeartbeat3());

    private RoomProtocol_Client NewProtocol() => new(roomReceive, RoomProtocolParse.Instance.Push);
}
