using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The lobby (Portal) server: who is logged in, on which connection.</summary>
public sealed class LobbyServer
{
    private readonly Dictionary<long, LobbySession> _online = [];
    private readonly PlatformServer _platform;

    internal LobbyServer(PlatformServer platform, int port)
    {
        _platform = platform;
        Port = platform.Sockets.Listen(Link.Lobby, port, connection => new LobbySession(platform, connection));
        platform.Accounts.Changed += Push;
    }

    public int Port { get; }

    public bool IsOnline(long accountId)
    {
        lock (_platform.Gate)
            return _online.ContainsKey(accountId);
    }

    /// <summary>Ends the account's session as a login from elsewhere does. A hand in progress keeps its seat.</summary>
    public void Displace(long accountId) => _platform.Run(() =>
    {
        if (_online.Remove(accountId, out var session))
            session.Displace();
        _platform.Rooms.Disconnect(accountId);
    });

    internal void SignIn(long accountId, LobbySession session)
    {
        Displace(accountId);
        _online[accountId] = session;
    }

    internal void SignOut(long accountId) => _online.Remove(accountId);

    internal void Push(Account account) => _online.GetValueOrDefault(account.Id)?.Connection
        .Send(PortalProtocolMethod.USERINFOMODIFYNOTI, account.Id, account.CopyTo(new UserInfo()));
}
