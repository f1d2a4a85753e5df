using System.Net;
using System.Net.Sockets;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Every listening socket of the lobby and the rooms, and every connection made to them.</summary>
internal sealed class Switchboard(PlatformServer platform) : IDisposable
{
    private readonly List<Socket> _listeners = [];
    private readonly List<Connection> _connections = [];

    /// <param name="link">What is served on the port.</param>
    /// <param name="port">0 takes any free port.</param>
    /// <param name="greet">Opens the conversation on a new connection.</param>
    /// <returns>The port taken.</returns>
    /// <exception cref="PortTakenException" />
    public int Listen(Link link, int port, Func<Connection, ISession> greet)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _listeners.Add(listener);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
        }
        catch (SocketException failure)
        {
            throw new PortTakenException(port, failure);
        }

        _ = Task.Run(() => Accept(listener, link, greet));
        return ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    public void Drop(Link link)
    {
        foreach (var connection in _connections.FindAll(connection => connection.Link == link))
            connection.Close();
    }

    /// <summary>Whether exactly these clients are connected, and both ends have taken all that the other sent.</summary>
    public bool IsLevelWith(IReadOnlyList<Traffic> clients) =>
        clients.Count == _connections.Count && _connections.TrueForAll(connection =>
            !connection.IsClosed
            && clients.Any(client => client.LocalPort == connection.RemotePort
                && client.Queued == connection.FramesReceived
                && client.Delivered == connection.FramesSent));

    public void Dispose()
    {
        lock (platform.Gate)
        {
            _listeners.ForEach(listener => listener.Dispose());
            Drop(Link.Lobby);
            Drop(Link.Room);
        }
    }

    private async Task Accept(Socket listener, Link link, Func<Connection, ISession> greet)
    {
        while (!listener.SafeHandle.IsClosed)
        {
            try
            {
                _ = Converse(new Connection(platform, link, await listener.AcceptAsync()), greet);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                // Either that client has gone again, or the platform is stopping.
            }
        }
    }

    private async Task Converse(Connection connection, Func<Connection, ISession> greet)
    {
        ISession? session = null;
        platform.Run(() =>
        {
            if (platform.Faults.Refuses(connection.Link))
                return;

            _connections.Add(connection);
            session = greet(connection);
        });
        if (session is not null)
            await connection.Pump(session);

        connection.Close();
        platform.Run(() =>
        {
            _connections.Remove(connection);
            session?.Closed();
        });
    }
}
