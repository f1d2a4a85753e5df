using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.LocalPlatform;

/// <summary>Texts that nobody may guess; unlike everything else here, they don't follow from the seed.</summary>
public static class Secrets
{
    public static string Hex(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);

    public static string Digits(int length) => RandomNumberGenerator.GetString("0123456789", length);

    public static bool Match(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));
}
