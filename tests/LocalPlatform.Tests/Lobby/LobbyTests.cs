/*
 * Checks the lobby over real connections to a test platform: logging in, displacing a login,
 * finding a room, broken frames and injected faults. A test makes accounts through Server, opens a
 * Wire by LogIn or Greeted, sends messages and reads the replies. The platform's clock moves when
 * a test calls Advance. Each test has a platform of its own, since the test framework builds the
 * class anew for each case.
 */
using DouDiZhu.Transport;
using static DouDiZhu.Transport.PortalProtocolMethod;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class LobbyTests : IDisposable
{
    private readonly TestPlatform _test = new();

    private PlatformServer Server => _test.Server;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Passwords_bans_and_robots_each_get_their_result()
    {
        // The with expression changes a copy, so the phone number counts from the Update on.
        var account = Server.Accounts.Create(AccountKind.Registered, "alice") with { Phone = "13800000000" };
        Server.Accounts.Update(account);
        Server.Credentials.SetPassword(account.Id, "right");
        var robots = Server.Deployment.RobotPassword;

        Assert.Equal(LoginResult.Success, _test.TryPassword("13800000000", "right"));
        Assert.Equal(LoginResult.InfoError, _test.TryPassword("alice", "wrong"));
        // The robots' password opens robot accounts and no others: alice refuses it, and a
        // computer player's account refuses an empty password. Of the robots, one name is accepted
        // and robot_1 is not.
        Assert.Equal(LoginResult.InfoError, _test.TryPassword("alice", robots));
        Assert.Equal(LoginResult.InfoError, _test.TryPassword(Server.Accounts.OfKind(AccountKind.Computer)[0].Name, ""));
        Assert.Equal(LoginResult.Success, _test.TryPassword("robot_2590001", robots));
        Assert.Equal(LoginResult.InfoError, _test.TryPassword("robot_2590001", "right"));
        Assert.Equal(LoginResult.InfoError, _test.TryPassword("robot_1", robots));
        Server.Accounts.Update(account with { Banned = true });
        Assert.Equal(LoginResult.BannLogin, _test.TryPassword("alice", "right"));
        // A wrong password hides the ban, so that the banned result goes just to someone who knows
        // the password.
        Assert.Equal(LoginResult.InfoError, _test.TryPassword("alice", "wrong"));
    }

    [Fact]
    public void A_token_opens_only_its_own_account_and_only_with_the_greetings_key()
    {
        var (id, other) = (_test.NewGuest(), _test.NewGuest());
        var token = Server.Credentials.IssueToken(id);

        // The token itself is good, but it was issued for id and is shown here with the other
        // account's number.
        using var thief = _test.LogIn(token with { UserId = $"{other}" }, out var stolen);
        using var replay = _test.Greeted().Lobby;
        // Asking for rooms before the login must bring no list: the reply read next is that of the
        // login, which fails because its key is not the one in this connection's greeting.
        replay.Send(REQUESTROOMLIST);
        replay.Send(LOGINTHIRD, token.UserId, token.Token, "", token.Time, """{"VerifyKey":"old"}""");

        Assert.Equal(LoginResult.InfoError, stolen.LoginResult);
        Assert.Equal(LoginResult.Unknown, replay.Next(LOGINRESULT).ReadRecord<LoginReturnInfo>().LoginResult);
        Assert.False(Server.Lobby.IsOnline(id) || Server.Lobby.IsOnline(other));
    }

    [Fact]
    public void A_second_login_displaces_the_first_and_gets_the_pushes()
    {
        var id = _test.NewGuest();
        using var first = _test.LogIn(id);
        using var second = _test.LogIn(id);

        // The displaced client is told the reason first and is cut off when the clock has moved
        // on.
        Assert.Equal(11, first.Next(COMMONERROR).ReadInt32());
        _test.Advance(5);
        first.ExpectClose();
        // The debit is made without a push of its own. The push for the credit carries the whole
        // account, so it shows both changes: 20,000 − 100 and 3.
        Server.Accounts.TryDebit(id, Currency.Score, 100, push: false);
        Server.Accounts.Credit(id, Currency.VScore, 3);

        var push = second.Next(USERINFOMODIFYNOTI);
        Assert.Equal(id, push.ReadInt64());
        var info = push.ReadRecord<UserInfo>();
        Assert.Equal((19_900, 3), (info.Score, info.VScore));
    }

    /// <summary>
    /// The asked maximum is inclusive and the room's MaxBet exclusive, so 24 finds 25. The last two
    /// cases ask for 10 to 1,000, which is no room's band here, and get a room of that game with
    /// other limits.
    /// </summary>
    [Theory]
    [InlineData("SanRenDDZ#经典场", 10, 24, "SanRenDDZ", 3, 10, 25)]
    [InlineData("SanRenDDZ#不洗牌", 1000, 200_000, "SanRenDDZ", 3, 1000, 200_001)]
    [InlineData("ShanghaiDDZ", 2000, 19_999, "ShanghaiDDZ", 4, 2000, 20_000)]
    [InlineData("SanRenDDZ", 10, 1000, "SanRenDDZ", 3, 60, 150)]
    [InlineData("ShanghaiDDZ", 10, 1000, "ShanghaiDDZ", 4, 100, 2000)]
    public void Finds_the_room_of_a_band(string asked, int min, int max, string game, int seats, int minBet, int maxBet)
    {
        using var lobby = _test.LogIn(_test.NewGuest());

        lobby.Send(GETROOMINFOREQ, asked, min, max);

        var answer = lobby.Next(GETROOMINFOACK);
        Assert.Equal(0, answer.ReadInt32());
        var room = answer.ReadRecord<RoomInfo>();
        Assert.Equal((game, seats, minBet, maxBet), (room.GameType, room.SeatCount, room.MinBet, room.MaxBet));
        Assert.Equal(RoomType.Normal, room.RoomType);
    }

    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("FFFFFF7F")]
    [InlineData("020000000102")]
    [InlineData("060000009E4E725A7F41")]
    public void A_malformed_frame_costs_only_its_own_connection(string hex)
    {
        // Logs in before the broken frame is sent, so its answered heartbeat shows that an older
        // connection outlives the other's end.
        using var bystander = _test.LogIn(_test.NewGuest());
        using var broken = _test.Greeted().Lobby;

        broken.Send(Convert.FromHexString(hex));

        broken.ExpectClose();
        bystander.Send(PORTALHEARTBEAT3);
        Assert.NotEqual(0, bystander.Next(PORTALHEARTBEAT3).ReadInt32());
    }

    [Fact]
    public void A_test_can_stall_ignore_rewrite_drop_and_refuse_on_a_link()
    {
        var id = _test.NewGuest();
        using var lobby = _test.LogIn(id);
        var faults = Server.Faults;

        // The push for the credit is held back by the stall and arrives after Clear. The ignored
        // request gets no answer, so the push is the one message found.
        faults.Stall(Link.Lobby);
        faults.RewriteFrame = (_, _) => null;
        Server.Accounts.Credit(id, Currency.Score, 1);
        faults.Clear();
        faults.Ignore(REQUESTROOMLIST);
        lobby.Send(REQUESTROOMLIST);
        Assert.Equal([USERINFOMODIFYNOTI], lobby.Drain(PORTALHEARTBEAT3));

        faults.RewriteFrame = (_, payload) => payload[..5];
        lobby.Send(PORTALHEARTBEAT3);
        Assert.Equal(5, lobby.Next(PORTALHEARTBEAT3).BaseStream.Length);

        // Refusing comes before dropping, so there is no moment in which a dropped client could
        // connect again.
        faults.Refuse(Link.Lobby);
        faults.Drop(Link.Lobby);
        lobby.ExpectClose();
        using var refused = new Wire(Server.Lobby.Port);
        refused.ExpectClose();
    }
}
