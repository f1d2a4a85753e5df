using System.Net.Sockets;
using Interlocked = System.Threading.Interlocked;

namespace DouDiZhu.Client;

/// <summary>
/// One of the two connections. Its transport reports on its own threads, so the handlers here touch no session
/// state, timer or panel: they raise the failure flag and close the transport.
/// </summary>
public abstract class SocketBase : ISocket
{
    protected const int CONNECT_TIME_OUT = 10_000;

    protected volatile SocketClient? _socketClient;

    protected abstract ISocketReceive Receiver { get; }

    public abstract void Connect(object? target);

    public virtual void Disconnect()
    {
        RemoveSocketClientEvent();
        Hold(null);
    }

    /// <summary>Queues a complete frame. Without a connection it is dropped; the keep-alive notices.</summary>
    public virtual void SendData(byte[] data) => _socketClient?.SendData(data);

    public virtual void OnSocketTimeout(object? tag) => OnSocketDisConnect(tag);

    public virtual void OnSocketConnect(object? tag) { }

    public virtual void OnSocketDisConnect(object? tag)
    {
        Receiver.CatchException();
        Disconnect();
    }

    public virtual void RemoveSocketClientEvent() => Detach(_socketClient);

    /// <summary>Makes the transport, not yet connected; null, after an error line, when the address is unusable.</summary>
    protected SocketClient? Open(string host, int port, IProtocolClient protocol)
    {
        SocketClient transport;
        try
        {
            transport = new SocketClient(host, port, protocol);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            Log.Error("[{0}.Connect] {1}:{2}: {3}", GetType().Name, host, port, failure.Message);
            return null;
        }

        transport.OnSocketTimeout += OnSocketTimeout;
        transport.OnSocketConnect += OnSocketConnect;
        transport.OnSocketDisConnect += OnSocketDisConnect;
        Hold(transport);
        return transport;
    }

    // One exchange, so that of two connects that overlap the earlier transport is closed rather than lost.
    private void Hold(SocketClient? transport)
    {
        var replaced = Interlocked.Exchange(ref _socketClient, transport);
        Detach(replaced);
        replaced?.Disconnect();
    }

    private void Detach(SocketClient? transport)
    {
        if (transport is null)
            return;

        transport.OnSocketTimeout -= OnSocketTimeout;
        transport.OnSocketConnect -= OnSocketConnect;
        transport.OnSocketDisConnect -= OnSocketDisConnect;
    }
}
