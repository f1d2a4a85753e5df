using System.Security.Cryptography;

namespace DouDiZhu.Desktop;

/// <summary>Random values that identify this device, each kept in a file that only its owner can read.</summary>
internal static class DeviceFiles
{
    /// <summary>A file that is missing or of the wrong length is made anew.</summary>
    public static byte[] ReadOrCreate(string path, int length)
    {
        if (File.Exists(path) && File.ReadAllBytes(path) is var stored && stored.Length == length)
            return stored;

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        byte[] made = RandomNumberGenerator.GetBytes(length);
        File.Delete(path);
        using var file = new FileStream(path, options);
        file.Write(made);
        file.Flush(flushToDisk: true);
        return made;
    }
}
