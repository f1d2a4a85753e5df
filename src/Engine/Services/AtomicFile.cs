namespace DouDiZhu.Engine;

/// <summary>Replaces files so that a kill at any moment leaves either the old or the new content.</summary>
public static class AtomicFile
{
    /// <param name="isPrivate">Whether only the file's owner may read it, where the file system knows owners.</param>
    /// <exception cref="IOException">The file system refused; the old content stays and no draft is left.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content, bool isPrivate = false)
    {
        string draft = $"{path}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows())
        {
            // A draft that a kill left keeps its permissions, so a new one is made.
            Disk.TryDelete(draft);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var file = Disk.Open(draft, options))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the draft may refuse its removal too; the next write replaces it then.
            Disk.TryDelete(draft);
            throw;
        }
    }
}
