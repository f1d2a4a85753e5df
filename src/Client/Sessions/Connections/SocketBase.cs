using System.Net.Sockets;
using Interlocked = System.Threading.Interlocked;

namespace DouDiZhu.Client;

/// <summary>
/// One of the two connections. Its transport reports on its own threads, so the handlers here touch no session
/// state, timer or panel: they raise the failure flag and close the transport. Only the transport that is held is
/// heard: a report of one that has been replaced, already on its way when the new one came, is dropped, so that it
/// closes nothing of the new one.
/// </summary>
public abstract class SocketBase : ISocket
{
    protected const int CONNECT_TIME_OUT = 10_000;

    protected volatile SocketClient? _socketClient;

    // Replacing the transport waits for a report of the old one that is being handled, and a report waits for that.
    private readonly System.Threading.Lock _gate = new();
    private Subscription? _subscription;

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

        Hold(transport);
        return transport;
    }

    // One exchange, so that of two connects that overlap the earlier transport is closed rather than lost.
    private void Hold(SocketClient? transport)
    {
        SocketClient? replaced;
        lock (_gate)
        {
            replaced = Interlocked.Exchange(ref _socketClient, transport);
            Detach(replaced);
            if (transport is not null)
                _subscription = new Subscription(this, transport);
        }

        // Outside the gate, since closing may report on another thread that waits for it.
        replaced?.Disconnect();
    }

    private void Detach(SocketClient? transport)
    {
        lock (_gate)
        {
            if (transport is null || _subscription?.Transport != transport)
                return;
            _subscription.Detach();
            _subscription = null;
        }
    }

    /// <summary>Passes on what one transport reports, for as long as it is the one held.</summary>
    private void Hear(SocketClient reporter, OnSocketClientEvent handler, object? tag)
    {
        lock (_gate)
        {
            if (_socketClient == reporter)
                handler(tag);
        }
    }

    /// <summary>The three handlers that a connection has on the events of one transport.</summary>
    private sealed class Subscription
    {
        private readonly OnSocketClientEvent _timeout, _connect, _disconnect;

        public Subscription(SocketBase owner, SocketClient transport)
        {
            Transport = transport;
            _timeout = tag => owner.Hear(transport, owner.OnSocketTimeout, tag);
            _connect = tag => owner.Hear(transport, owner.OnSocketConnect, tag);
            _disconnect = tag => owner.Hear(transport, owner.OnSocketDisConnect, tag);
            transport.OnSocketTimeout += _timeout;
            transport.OnSocketConnect += _connect;
            transport.OnSocketDisConnect += _disconnect;
        }

        public SocketClient Transport { get; }

        public void Detach()
        {
            Transport.OnSocketTimeout -= _timeout;
            Transport.OnSocketConnect -= _connect;
            Transport.OnSocketDisConnect -= _disconnect;
        }
    }
}
