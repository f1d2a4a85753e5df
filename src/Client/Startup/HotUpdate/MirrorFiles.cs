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
    public static void Unpack(byte[] archiveBytes, string root, Predicate<string> isWanted)
    {
        using var archive = new ZipArchive(new MemoryStream(archiveBytes));
        var entries = archive.Entries.Where(entry => entry.FullName != "");
        foreach (var entry in entries.OrderBy(entry => entry.FullName == PathConfig.version_file))
        {
            if (Resolve(root, entry.FullName) is not { } path)
                EngineLog.Warning("跳过目录之外的文件: " + entry.FullName);
            else if (isWanted(path))
                Extract(entry, root, path);
        }
    }

    /// <summary>Does the work; false, with a line in the log, when the file system or the data refuses.</summary>
    public static bool Attempt(Action work)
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
            return false;
        }
    }

    private static void Extract(ZipArchiveEntry entry, string root, string path)
    {
        EngineLog.Info("filename1=" + Path.Join(root, entry.FullName));
        EngineLog.Info("filename2=" + path);
        var isFolder = Path.EndsInDirectorySeparator(path);
        if (isFolder)
            EngineLog.Info("filename3=" + path);

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!isFolder)
            entry.ExtractToFile(path, overwrite: true);
    }
}
