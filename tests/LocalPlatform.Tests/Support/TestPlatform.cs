using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

/// <summary>A platform on a manual clock, and the plainest client for it. A fault in the platform fails the test.</summary>
public sealed class TestPlatform : IDisposable
{
    private readonly ConcurrentQueue<Exception> _failures = [];

    public TestPlatform(PlatformOptions? options = null)
    {
        Server = new PlatformServer((options ?? new PlatformOptions { Seed = 1 }) with
        {
            Time = Clock,
            Log = Lines.Enqueue,
            Failed = _failures.Enqueue,
        });
        Http.BaseAddress = new Uri(Server.Deployment.ApiUrl);
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 10, 5, 0, TimeSpan.FromHours(8)));

    public PlatformServer Server { get; }

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>What the platform has written to its console.</summary>
    public ConcurrentQueue<string> Lines { get; } = [];

    public long NewGuest() => Server.Accounts.Create(AccountKind.Guest).Id;

    /// <summary>Takes the lock first: a handler whose answer has been read may still be setting its timers.</summary>
    public void Advance(double seconds)
    {
        lock (Server.Gate)
            Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Sends a signed command, with keys and values in turn, and reads its reply.</summary>
    public async Task<JsonNode> Post(string route, params object[] pairs)
    {
        var wallClock = Clock.GetUtcNow().ToUnixTimeSeconds() + (8 * 3600);
        var entries = pairs.Append("time").Append(wallClock)
            .Select(part => Convert.ToString(part, CultureInfo.InvariantCulture)!)
            .Chunk(2).OrderBy(entry => entry[0], StringComparer.OrdinalIgnoreCase).ToList();
        var query = string.Concat(entries.Select(entry => $"{entry[0]}={Uri.EscapeDataString(entry[1])}&"));
        var sign = Sign(string.Concat(entries.Select(entry => entry[1])));
        using var response = await Http.PostAsync($"{route}?{query}sign={sign}", null);
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    public string Sign(string values) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(values + Server.Deployment.SignKey)));

    /// <summary>A lobby connection that has been greeted, and the greeting's key.</summary>
    public (Wire Lobby, string Key) Greeted()
    {
        var lobby = new Wire(Server.Deployment.LobbyPort);
        return (lobby, lobby.Next(PortalProtocolMethod.PORTALCONNECTED).ReadString());
    }

    public Wire LogIn(long accountId) => LogIn(Server.Credentials.IssueToken(accountId), out _);

    public Wire LogIn(LoginToken token, out LoginReturnInfo answer)
    {
        var (lobby, key) = Greeted();
        var proof = $$"""{"VerifyKey":"{{key}}","platform":2,"macAddress":"test"}""";
        lobby.Send(PortalProtocolMethod.LOGINTHIRD, token.UserId, token.Token, "2.5.0.0", token.Time, proof);
        answer = lobby.Next(PortalProtocolMethod.LOGINRESULT).ReadRecord<LoginReturnInfo>();
        return lobby;
    }

    public LoginResult TryPassword(string name, string password)
    {
        var (lobby, key) = Greeted();
        using (lobby)
        {
            lobby.Send(PortalProtocolMethod.LOGINPORTAL, name, password, "2.5.0.0", key);
            return lobby.Next(PortalProtocolMethod.LOGINRESULT).ReadRecord<LoginReturnInfo>().LoginResult;
        }
    }

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        Assert.Empty(_failures);
    }
}
