using System.Collections;
using System.Text;

namespace DouDiZhu.Client;

/// <summary>
/// Tells the player, once a run, that a file which the game needs can't be read, and leaves the mirror so that the
/// next start's check restores the file; or says which folder keeps it from doing so.
/// </summary>
public static class DamagedFiles
{
    private const string Repairable = "游戏文件已损坏，部分功能暂时无法使用。\n请重新启动游戏，启动时会自动修复。";
    private const string Reinstall = "游戏的安装文件已损坏，\n请重新安装游戏。";

    private static readonly HashSet<string> _found = [];
    private static bool _isTold;

    /// <summary>A folder of the mirror that the start could not write its repairs to, for the rest of the run.</summary>
    public static string? UnwritableFolder { get; private set; }

    /// <summary>The notice for a folder that the repair of the game's files can't write to.</summary>
    public static string CannotRepair(string folder) =>
        $"游戏文件已损坏，但无法修复：\n文件夹 {folder} 无法写入。\n请检查它的权限或磁盘后重新启动游戏。";

    /// <summary>
    /// Notes that the start could not repair the mirror, and waits for the player to read why; the login follows.
    /// </summary>
    public static IEnumerator TellUnrepaired(string folder)
    {
        UnwritableFolder = folder;
        var isRead = false;
        CommonMsg.Tell(CannotRepair(folder), () => isRead = true, haveclose: false);
        yield return Wait.Until(() => isRead);
    }

    /// <summary>A bundle that the build made can't be opened, or lacks what the build put in it.</summary>
    /// <remarks>One that the build never made is a wrong path, and no damage.</remarks>
    public static void FoundBundle(string bundleName)
    {
        if (AssetsManifestMgr.GetManifest()?.Bundles.Contains(bundleName) is true)
            Found(AssetsBundleMgr.GetBundlePath(bundleName));
    }

    /// <summary>
    /// A file that the client needs can't be opened, or lacks what it should hold. Each of a run marks its entry in the
    /// mirror's version file, so that the next start deletes and restores them all; the first tells the player.
    /// </summary>
    /// <param name="file">The file's full path, in the mirror or in the package.</param>
    public static void Found(string file)
    {
        if (!_found.Add(Path.GetFullPath(file)))
            return;
        EngineLog.Warning($"A file of the game is damaged: {file}");
        string text = !IsInMirror(file) ? Reinstall
            : UnwritableFolder is { } folder ? CannotRepair(folder)
            : Mark(file) ? Repairable
            : CannotRepair(Path.GetFullPath(PathConfig.MirrorRoot));
        if (_isTold)
            return;
        _isTold = true;

        // Not while the panel that needed the file is being made.
        App.Post(() => Tell(text));
    }

    private static bool IsInMirror(string file) =>
        Path.GetFullPath(file).StartsWith(Path.GetFullPath(PathConfig.MirrorRoot), StringComparison.Ordinal);

    /// <summary>
    /// Lists the file with no digest, which no file matches. A mirror without a version file is unpacked anew at the
    /// next start, so it needs no mark.
    /// </summary>
    private static bool Mark(string file)
    {
        string versionFile = PathConfig.MirrorRoot + PathConfig.version_file;
        string key = "/" + Path.GetRelativePath(PathConfig.MirrorRoot, file).Replace('\\', '/');
        return !File.Exists(versionFile) || MirrorFiles.Attempt(() =>
        {
            var lines = File.ReadAllLines(versionFile).Where(line => !line.StartsWith(key + ",", StringComparison.Ordinal));
            var text = string.Concat(lines.Append(key + ",").Select(line => line + "\r\n"));
            AtomicFile.Write(versionFile, Encoding.UTF8.GetBytes(text));
        });
    }

    private static void Tell(string text)
    {
        try
        {
            CommonMsg.Tell(text, haveclose: false);
        }
        catch (InvalidOperationException)
        {
            // The message box's own file is the damaged one: the log has said it all.
        }
    }
}
