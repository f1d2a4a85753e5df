using System.Net;
using System.Net.Sockets;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The server's end of one framed TCP connection.</summary>
internal sealed class Connection
{
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(5);

    private readonly PlatformServer _platform;
    private readonly Socket _socket;

    public Connection(PlatformServer platform, Link link, Socket socket)
    {
        _platform = platform;
        _socket = socket;
        Link = link;
        RemotePort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        socket.NoDelay = true;
        socket.Blocking = false;
    }

    public Link Link { get; }

    public int RemotePort { get; }

    public int FramesSent { get; private set; }

    public int FramesReceived { get; private set; }

    public bool IsClosed { get; private set; }

    public void Send(Enum messageId, params List<object?> fields) => Send(Frame.Build(messageId, fields));

    public void Send(byte[] frame) => _platform.Faults.Pass(Link, () =>
    {
        if (_platform.Faults.Rewrite(Link, frame) is { } outgoing && !IsClosed)
            Write(outgoing);
    });

    /// <summary>The session hears of it from <see cref="Pump"/>, never in the middle of something else.</summary>
    public void Close()
    {
        lock (_platform.Gate)
        {
            IsClosed = true;
            _socket.Dispose();
        }
    }

    /// <summary>Leaves the client time to act on its last message, which a close would overtake.</summary>
    public void CloseSoon() => _platform.After(Farewell, Close);

    /// <summary>Hands the session every message until the connection ends.</summary>
    public async Task Pump(ISession session)
    {
        var buffer = new byte[4096];
        var frames = new ReceiveHelper();
        try
        {
            while (await _socket.ReceiveAsync(buffer) is > 0 and var count)
                frames.Feed(buffer, 0, count, payload => _platform.Run(() => Take(payload, session)));
        }
        catch (IOException malformed)
        {
            Reject(malformed);
        }
        catch (Exception lost) when (lost is SocketException or ObjectDisposedException)
        {
            // A reset, or a close from this side, ends the connection like any other.
        }
    }

    private void Take(byte[] payload, ISession session)
    {
        FramesReceived++;
        _platform.Faults.Pass(Link, () =>
        {
            try
            {
                if (!IsClosed && _platform.Faults.Hears(Link, payload))
                    session.Receive(payload);
            }
            catch (IOException malformed)
            {
                Reject(malformed);
            }
        });
    }

    // A client that has let its buffers fill up is not waited for: that would hold up every table.
    private void Write(byte[] frame)
    {
        FramesSent++;
        if (_socket.Send(frame, SocketFlags.None, out _) < frame.Length)
            Close();
    }

    private void Reject(IOException malformed)
    {
        _platform.Log($"{Link}: closed a connection for a malformed frame. {malformed.Message}");
        Close();
    }
}
