using System.Collections.Concurrent;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

// Every password, token, sign, phone number and identity number that a journey sends, and the logs that must not hold one.
public sealed partial class Game
{
    // Shorter values are too common to tell a leak by.
    private const int ShortestSecret = 6;

    // The keys of the HTTP API's pairs that carry secrets, case ignored. Wrapped ones are noted unwrapped as well.
    private static readonly string[] SecretKeys =
        ["sign", "password", "newpwd", "token", "verifyToken", "accessToken", "phone", "phoneNumber", "username", "idcard"];

    private readonly ConcurrentDictionary<string, bool> _secrets = [];

    /// <summary>The secrets that have passed so far, whether in a request, through the harness or into the session.</summary>
    public IReadOnlyCollection<string> Secrets
    {
        get
        {
            if (Loop is not null)
                NoteSecret(Me.loginCache.thirdToken);
            return [.. _secrets.Keys];
        }
    }

    /// <summary>Each line of the client's log, its file included, and of the platform's.</summary>
    public IEnumerable<string> AllLogLines => Log.Lines.Concat(ServerLines).Concat(
        new[] { EngineLog.FileName, EngineLog.FileName + ".old" }
            .Select(name => Path.Combine(DataFolder, name)).Where(File.Exists).SelectMany(File.ReadLines));

    /// <summary>The secrets that some line holds.</summary>
    public static List<string> Leaks(IEnumerable<string> secrets, IEnumerable<string> lines)
    {
        var all = lines.ToList();
        return [.. secrets.Where(secret => all.Exists(line => line.Contains(secret, StringComparison.Ordinal)))];
    }

    public void ThrowIfSecretsLogged()
    {
        var lines = AllLogLines.ToList();
        if (Leaks(Secrets, lines) is [var secret, ..])
        {
            string line = lines.First(line => line.Contains(secret, StringComparison.Ordinal));
            throw new InvalidOperationException($"A log holds a secret: {line.Replace(secret, "***", StringComparison.Ordinal)}");
        }
    }

    public void NoteSecret(string? secret)
    {
        if (secret is { Length: >= ShortestSecret })
            _secrets.TryAdd(secret, true);
    }

    private void NoteSecrets(ApiRequest request)
    {
        foreach (var (key, value) in request.Pairs)
        {
            if (!SecretKeys.Contains(key, StringComparer.OrdinalIgnoreCase))
                continue;
            NoteSecret(value);
            try
            {
                NoteSecret(request.Unwrapped(key));
            }
            catch (Exception)
            {
                // Not a wrapped value.
            }
        }
    }
}
