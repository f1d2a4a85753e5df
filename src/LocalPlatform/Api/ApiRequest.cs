using System.Globalization;
using System.Text;

namespace DouDiZhu.LocalPlatform;

/// <summary>The pairs of one request. Asking for one that is missing or malformed answers with status 400.</summary>
public sealed class ApiRequest(PlatformServer platform, string route, IReadOnlyList<(string Key, string Value)> pairs)
{
    /// <summary>"path/command".</summary>
    public string Route => route;

    public IReadOnlyList<(string Key, string Value)> Pairs => pairs;

    /// <summary>The account that "userid" names; an unknown one refuses the command.</summary>
    public Account Account => AccountOf("userid");

    public Account AccountOf(string key) => platform.Accounts[Long(key)];

    /// <summary>Keys are matched with case ignored.</summary>
    public string? Find(string key) =>
        pairs.FirstOrDefault(pair => pair.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;

    public string Text(string key) => Find(key) ?? throw new MalformedRequestException(key);

    public int Int(string key) => Parse<int>(key);

    public long Long(string key) => Parse<long>(key);

    public bool Bool(string key) => Parse<bool>(key);

    /// <summary>A text that the client wrapped with the deployment's marker.</summary>
    public string Unwrapped(string key)
    {
        try
        {
            return FromBase64(FromBase64(Text(key)).Replace(platform.Deployment.WrapMarker, ""));
        }
        catch (FormatException)
        {
            throw new MalformedRequestException(key);
        }
    }

    private T Parse<T>(string key) where T : IParsable<T> =>
        T.TryParse(Text(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new MalformedRequestException(key);

    private static string FromBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}

internal sealed class MalformedRequestException(string key) : Exception($"\"{key}\" is missing or malformed");
