using System.Security.Cryptography;

namespace DouDiZhu.Desktop;

/// <summary>Random values that identify this device, each kept in a file that only its owner can read.</summary>
internal static class DeviceFiles
{
    /// <summary>
    /// The value in the file or else in its copy, each mended from the other; made anew only when neither holds one.
    /// A value that can't be written, on a full disk, still serves until the game ends.
    /// </summary>
    /// <param name="copy">Where a second copy is kept, for a value that an account stands on; null for none.</param>
    /// <param name="unwritten">Given each file that the value couldn't be written to, for <see cref="Store"/> to try again.</param>
    public static byte[] ReadOrCreate(string path, int length, string? copy = null, Action<string, byte[]>? unwritten = null)
    {
        var (stored, kept) = (Read(path, length), copy is null ? null : Read(copy, length));
        var value = stored ?? kept;
        if (value is null)
        {
            value = RandomNumberGenerator.GetBytes(length);
            if (File.Exists(path) || File.Exists(copy))
                EngineLog.Warning($"{Path.GetFileName(path)} can't be read; a new one is made.");
        }
        else if (stored is null)
        {
            EngineLog.Warning($"{Path.GetFileName(path)} can't be read and is restored from its copy.");
        }

        if (stored is null && Store(path, value) is not null)
            unwritten?.Invoke(path, value);
        if (copy is not null && (kept is null || !kept.AsSpan().SequenceEqual(value)) && Store(copy, value) is not null)
            unwritten?.Invoke(copy, value);
        return value;
    }

    /// <summary>The file's value, or null when it is missing, can't be read or has the wrong length.</summary>
    private static byte[]? Read(string path, int length)
    {
        try
        {
            return File.Exists(path) && File.ReadAllBytes(path) is var stored && stored.Length == length ? stored : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(failure.Message);
            return null;
        }
    }

    /// <summary>Writes one of the two; the other, or the next start, makes up for it.</summary>
    /// <returns>Null once written; else why not.</returns>
    public static Exception? Store(string path, byte[] value)
    {
        try
        {
            AtomicFile.Write(path, value, isPrivate: true);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{Path.GetFileName(path)} can't be written: {failure.Message}");
            return failure;
        }
    }
}
