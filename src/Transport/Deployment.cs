using System.Text.Json;

namespace DouDiZhu.Transport;

/// <summary>
/// Everything that ties a client to one set of servers. The local platform writes one of these on its first
/// start; the desktop host reads it and hands it to the client.
/// </summary>
public sealed record Deployment
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>The lobby servers; a connection picks one at random.</summary>
    public required string[] LobbyAddresses { get; init; }
    public string TestLobbyAddress { get; init; } = "127.0.0.1";
    public int LobbyPort { get; init; } = 19810;

    /// <summary>Base of the HTTP API. Like every base address here, it ends in "/".</summary>
    public required string ApiUrl { get; init; }
    public string TestApiUrl { get; init; } = "";
    public string IosUrl { get; init; } = "";
    public required string UpdateUrl { get; init; }

    /// <summary>The web site that carries the policy pages.</summary>
    public string SiteUrl { get; init; } = "";
    public string FilingUrl { get; init; } = "";

    /// <summary>Where simulated outside logins and payments are settled; empty when there is no simulator.</summary>
    public string SimulatorUrl { get; init; } = "";

    public required string SignKey { get; init; }
    public required string WrapMarker { get; init; }
    public string CipherKey { get; init; } = "";
    public string RobotPassword { get; init; } = "";

    public string ChannelId { get; init; } = "Company";
    public string HuaweiClientValue { get; init; } = "";
    public string EngineTag { get; init; } = "net";
    public string CrashReportAppId { get; init; } = "";
    public string CustomerPhone { get; init; } = "";
    public string CustomerWechat { get; init; } = "";
    public string CustomerQQ { get; init; } = "";

    /// <summary>The longest update file or package that the client downloads, in bytes, where no list gives its size.</summary>
    public long DownloadLimit { get; init; } = 512L << 20;

    /// <summary>How long, in seconds, a download may go without a byte before the client gives it up.</summary>
    public int StallSeconds { get; init; } = 30;

    public bool Debug { get; init; } = true;
    public bool DebugGame { get; init; }
    public bool OnlineVersion { get; init; } = true;
    public bool FirstReview { get; init; }
    public bool ConsoleUse { get; init; }

    /// <exception cref="JsonException">The text is not a usable deployment.</exception>
    public static Deployment Parse(string json) =>
        JsonSerializer.Deserialize<Deployment>(json, Json) is { LobbyAddresses.Length: > 0 } deployment
            ? deployment
            : throw new JsonException("A deployment needs at least one lobby address.");

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    // A record would print its keys.
    public override string ToString() => nameof(Deployment);
}
