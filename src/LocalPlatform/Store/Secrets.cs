using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.LocalPlatform;

/// <summary>Texts that nobody may guess; unlike everything else here, they don't follow from the seed.</summary>
public static class Secrets
{
    public static string Hex(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);

    public static string Digits(int length) => RandomNumberGenerator.GetString("0123456789", length);

    /// <summary>Opens a file for writing; a new one can be read by its owner only.</summary>
    public static FileStream OpenPrivateFile(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    public static bool Match(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));
}
