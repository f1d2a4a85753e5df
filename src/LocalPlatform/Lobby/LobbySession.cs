/*
 * Answers one client's lobby connection from greeting to close. The constructor sends a key, and
 * Receive then takes a single login attempt, by password or by token, that must return this key.
 * Both ways meet in LogIn, which sends the answer and closes the connection unless Welcome has set
 * _accountId. While that field is set, messages go to Serve; Displace clears it when the account's
 * session is ended from outside.
 */
using System.Text.Json;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>One lobby connection: the greeting, one login, then heartbeats and questions about rooms.</summary>
internal sealed class LobbySession : ISession
{
    private const string Version = "2.5.0.0";

    private readonly PlatformServer _platform;
    private readonly string _key = Secrets.Hex(16);
    /// <summary>
    /// Set as an attempt starts, so further logins that arrive before a refused connection has
    /// closed are ignored.
    /// </summary>
    private bool _loginTried;
    private long? _accountId;

    public LobbySession(PlatformServer platform, Connection connection)
    {
        _platform = platform;
        Connection = connection;
        connection.Send(PortalProtocolMethod.PORTALCONNECTED, _key, Version);
    }

    public Connection Connection { get; }

    public void Receive(byte[] payload)
    {
        using var fields = new FieldReader(payload);
        var message = fields.ReadEnum<PortalProtocolMethod>();
        if (_accountId is { } accountId)
            Serve(accountId, message, fields);
        else if (message == PortalProtocolMethod.LOGINPORTAL && !_loginTried)
            LogInByPassword(fields);
        else if (message == PortalProtocolMethod.LOGINTHIRD && !_loginTried)
            LogInByToken(fields);
    }

    public void Closed()
    {
        if (_accountId is { } accountId)
            _platform.Lobby.SignOut(accountId);
    }

    public void Displace()
    {
        // Without this, the late close of this connection would sign out the newer session, since
        // SignOut removes by account id alone.
        _accountId = null;
        Connection.Send(PortalProtocolMethod.COMMONERROR, LoginResult.RepeatLogin);
        Connection.CloseSoon();
    }

    /// <summary>
    /// A message not listed here gets no answer, and the connection stays open.
    /// </summary>
    private void Serve(long accountId, PortalProtocolMethod message, BinaryReader fields)
    {
        switch (message)
        {
            case PortalProtocolMethod.PORTALHEARTBEAT3:
            case PortalProtocolMethod.PORTALHEARTBEAT:
            case PortalProtocolMethod.PORTALKEEPLIVE:
                Connection.Send(message, Profiles.TokenId(accountId));
                break;
            case PortalProtocolMethod.REQUESTROOMLIST:
                Connection.Send(PortalProtocolMethod.ROOMLIST, _platform.Rooms.List());
                break;
            case PortalProtocolMethod.GETROOMINFOREQ:
                FindRoom(fields.ReadString(), fields.ReadInt32(), fields.ReadInt32());
                break;
            case PortalProtocolMethod.REFRESHUSERINFO:
                _platform.Lobby.Push(_platform.Accounts[accountId]);
                break;
        }
    }

    private void LogInByPassword(BinaryReader fields)
    {
        // The third string goes unused but must be read to reach the key behind it.
        var (name, password, _, key) =
            (fields.ReadString(), fields.ReadString(), fields.ReadString(), fields.ReadString());
        // Robots come first because their account may not exist until Admit makes it; null from
        // there falls through to the stored account's own password.
        LogIn(key, () => RobotAccounts.Admit(_platform, name, password)
            ?? (_platform.Accounts.FindByName(name) is { Id: var id } && _platform.Credentials.CheckPassword(id, password)
                ? id
                : null));
    }

    private void LogInByToken(BinaryReader fields)
    {
        var (userId, token, _, time, proof) =
            (fields.ReadString(), fields.ReadString(), fields.ReadString(), fields.ReadString(), fields.ReadString());
        LogIn(VerifyKeyOf(proof), () => _platform.Credentials.CheckToken(new LoginToken(userId, token, time)));
    }

    /// <summary>
    /// The lookup comes as a delegate so that a wrong key ends the attempt before any password is
    /// checked or robot account made.
    /// </summary>
    private void LogIn(string? key, Func<long?> identify)
    {
        _loginTried = true;
        var answer = new LoginReturnInfo { ServerTime = _platform.Time.GetUtcNow().UtcDateTime };
        if (key != _key)
            answer.LoginResult = LoginResult.Unknown;
        else if (identify() is not { } accountId || _platform.Accounts.Find(accountId) is not { } account)
            answer.LoginResult = LoginResult.InfoError;
        else if (account.Banned)
            answer.LoginResult = LoginResult.BannLogin;
        else
            Welcome(account, answer);

        Connection.Send(PortalProtocolMethod.LOGINRESULT, answer);
        if (_accountId is null)
            Connection.CloseSoon();
    }

    private void Welcome(Account account, LoginReturnInfo answer)
    {
        // SignIn goes first: it ends the account's older session and disconnects it from its room
        // before InterruptedRoomOf looks for a hand to resume. With none found, LoginResult keeps
        // its initial value.
        _platform.Lobby.SignIn(account.Id, this);
        _accountId = account.Id;
        account.CopyTo(answer.UserInfo);
        if (_platform.Rooms.InterruptedRoomOf(account.Id) is { } room)
            (answer.LoginResult, answer.DisconnectRoomInfo) = (LoginResult.Resume, room);
    }

    // The client connects to whatever room an answer names, whatever its result, so a miss cannot be answered with one.
    private void FindRoom(string roomType, int minBet, int maxBet)
    {
        if (_platform.Rooms.Find(roomType, minBet, maxBet) is { } room)
            Connection.Send(PortalProtocolMethod.GETROOMINFOACK, 0, room);
        else
            Connection.Send(PortalProtocolMethod.COMMONERROR, LoginResult.Unknown);
    }

    private static string? VerifyKeyOf(string proof)
    {
        // Malformed JSON, a JSON null and a missing VerifyKey all give null, which can't equal
        // _key, so LogIn refuses them.
        try
        {
            return JsonSerializer.Deserialize<Proof>(proof)?.VerifyKey;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Proof(string? VerifyKey);
}
