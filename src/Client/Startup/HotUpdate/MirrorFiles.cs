using System.IO.Compression;

namespace DouDiZhu.Client;

/// <summary>File work for the hot update, whose paths come from outside and whose failures must not stop a launch.</summary>
public static class MirrorFiles
{
    /// <summary>The full path of a name below the root, or null when it would lie anywhere else.</summary>
    public static string? Resolve(string root, string name)
    {
        if (name.Contains('\0'))
            return null;

        // Joined as text: a name that begins with "/" is no root of its own.
        var folder = Path.GetFullPath(root + "/");
        var path = Path.GetFullPath(folder + name.Replace('\\', '/'));
        return path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal) ? path : null;
    }

    public static void Write(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, content);
    }

    /// <summary>
    /// Unpacks the wanted entries. The version file marks a mirror as unpacked, so it comes last: an unpacking
    /// that is cut short starts over at the next launch.
    /// </summary>
    public static void Unpack(byte[] archiveBytes, string root, Predicate<string> isWanted) =>
        Unpack(new MemoryStream(archiveBytes), archiveBytes.Length, root, _ => true, isWanted);

    /// <summary>
    /// Unpacks the archive file's entries but the version file, which <see cref="UnpackVersionFile"/> writes once
    /// they are all there: until then the mirror still reads as never unpacked.
    /// </summary>
    public static void UnpackAllButVersionFile(string archiveFile, string root)
    {
        using var file = File.OpenRead(archiveFile);
        Unpack(file, file.Length, root, name => name != PathConfig.version_file, _ => true);
    }

    /// <summary>Unpacks the version file alone, which marks the mirror as unpacked.</summary>
    public static void UnpackVersionFile(byte[] archiveBytes, string root) =>
        Unpack(new MemoryStream(archiveBytes), archiveBytes.Length, root, name => name == PathConfig.version_file, _ => true);

    /// <param name="isNamed">Whether an entry's name is one to look at at all.</param>
    private static void Unpack(Stream archiveStream, long archiveLength, string root, Predicate<string> isNamed, Predicate<string> isWanted)
    {
        using var archive = new ZipArchive(archiveStream);
        var entries = archive.Entries.Where(entry => entry.FullName != "" && isNamed(entry.FullName));
        string? lastFolder = null;
        foreach (var entry in entries.OrderBy(entry => entry.FullName == PathConfig.version_file))
        {
            if (Resolve(root, entry.FullName) is not { } path)
                EngineLog.Warning("跳过目录之外的文件: " + entry.FullName);
            else if (isWanted(path))
                lastFolder = Extract(entry, root, path, lastFolder, archiveLength);
        }
    }

    /// <summary>The room that the archive's files take once unpacked.</summary>
    public static long UnpackedLength(byte[] archiveBytes)
    {
        using var archive = new ZipArchive(new MemoryStream(archiveBytes));
        return archive.Entries.Sum(entry => entry.Length);
    }

    /// <summary>Does the work; false, with a line in the log, when the file system or the data refuses.</summary>
    /// <param name="failed">Told the failure, after the log.</param>
    public static bool Attempt(Action work, Action<Exception>? failed = null)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException
            or ArgumentException or NotSupportedException)
        {
            EngineLog.Warning(failure.Message);
            failed?.Invoke(failure);
            return false;
        }
    }

    /// <summary>Writes the entry out; the folder that it made sure of, which an entry after it in the same folder needn't.</summary>
    private static string Extract(ZipArchiveEntry entry, string root, string path, string? folderMade, long archiveLength)
    {
        EngineLog.Info("filename1=" + Path.Join(root, entry.FullName));
        EngineLog.Info("filename2=" + path);
        var isFolder = Path.EndsInDirectorySeparator(path);
        if (isFolder)
            EngineLog.Info("filename3=" + path);

        var folder = Path.GetDirectoryName(path)!;
        if (folder != folderMade)
            Directory.CreateDirectory(folder);
        if (!isFolder)
            ExtractToFile(entry, path, archiveLength);
        return folder;
    }

    /// <summary>
    /// What <see cref="ZipFileExtensions.ExtractToFile(ZipArchiveEntry, string, bool)"/> does, overwriting, but with a
    /// stored entry's room on the disk taken at once: the file system then allocates it once instead of as each block
    /// comes, which took the first launch's 18.9 MB of files from about 19 ms to 14. A stored entry's length is that of
    /// its bytes in the archive, so only one that claims no more than the archive holds has its room taken ahead.
    /// </summary>
    private static void ExtractToFile(ZipArchiveEntry entry, string path, long archiveLength)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0x1000,
            PreallocationSize = entry.CompressedLength == entry.Length && entry.Length <= archiveLength ? entry.Length : 0,
        };

        // The owner's, group's and others' permissions that the archive keeps, as the library restores them.
        var mode = (UnixFileMode)(entry.ExternalAttributes >> 16) & (UnixFileMode)0b111_111_111;
        if (mode != UnixFileMode.None && !OperatingSystem.IsWindows())
            options.UnixCreateMode = mode;
        try
        {
            using var file = Create(path, options);
            using var content = entry.Open();
            content.CopyTo(file);
        }
        catch (IOException)
        {
            // Half a file is of no use, and its room may let the next try through.
            Disk.TryDelete(path);
            throw;
        }

        try
        {
            File.SetLastWriteTime(path, entry.LastWriteTime.DateTime);
        }
        catch (UnauthorizedAccessException)
        {
            // As the library has it: the file is written all the same.
        }
    }

    /// <summary>
    /// Room that can't be taken at once may still be there in pieces, and a full disk is told apart only by the
    /// failure of a write, so a refused allocation is tried again as the bytes come.
    /// </summary>
    private static FileStream Create(string path, FileStreamOptions options)
    {
        try
        {
            return Disk.Open(path, options);
        }
        catch (IOException) when (options.PreallocationSize > 0)
        {
            options.PreallocationSize = 0;
            return Disk.Open(path, options);
        }
    }
}
