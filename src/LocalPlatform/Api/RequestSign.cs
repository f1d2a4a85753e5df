using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.LocalPlatform;

internal static class RequestSign
{
    // "time" is the client's wall clock read as if it were UTC, so it is off by the client's zone: up to 14 hours.
    private static readonly TimeSpan Tolerance = TimeSpan.FromHours(15);

    public static bool IsValid(ApiRequest request, Signing signing, string key, DateTimeOffset now)
    {
        if (signing == Signing.None)
            return true;
        if (request.Find("sign") is not { } sign || !long.TryParse(request.Find("time"), out var time))
            return false;

        var signed = request.Pairs.Where(pair => pair.Key != "sign");
        if (signing == Signing.Sorted)
            signed = signed.OrderBy(pair => pair.Key.ToLowerInvariant(), StringComparer.Ordinal);
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(signed.Select(pair => pair.Value)) + key));

        return Secrets.Match(Convert.ToHexStringLower(digest), sign)
            && Math.Abs((double)time - now.ToUnixTimeSeconds()) <= Tolerance.TotalSeconds;
    }
}
