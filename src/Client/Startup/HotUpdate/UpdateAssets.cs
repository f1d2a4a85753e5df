using System.Collections;
using System.Text;

namespace DouDiZhu.Client;

public delegate IEnumerator HandleFinishDownload(WebRequest request, string param);

/// <summary>
/// Brings the mirror in the data folder level with the update server: unpack on the first run, check what is
/// there, compare the version files, and fetch what differs. No failure stops it; each is logged, and a full disk
/// is noted for the player.
/// </summary>
public sealed class UpdateAssets : Component
{
    private const string VERSION_FILE = PathConfig.version_file;

    /// <summary>Coarse progress, 0 to 1.</summary>
    public float JinDu;

    /// <summary>1 when an earlier run has unpacked the mirror, 0 on the first.</summary>
    public int isFirst;

    private readonly OrderedDictionary<string, string> LocalResVersion = [];
    private readonly OrderedDictionary<string, string> ServerResVersion = [];
    private readonly List<string> NeedDownFiles = [];
    private readonly HashSet<string> _lostFiles = [];
    private static Ahead? _ahead;

    private bool NeedUpdateLocalVersionFile;
    private int NeedDownCount;
    private string _localUrl = "";
    private string _serverUrl = "";

    /// <summary>Whether a write of the last run failed because the disk was full.</summary>
    public bool IsDiskFull { get; private set; }

    /// <summary>The room that the package's files take, where unpacking them met a full disk; else 0.</summary>
    public long RoomNeeded { get; private set; }

    /// <summary>A folder that the files lost from the mirror could not be restored to, where the disk has room; else null.</summary>
    public string? UnwritableFolder { get; private set; }

    /// <summary>Whether the mirror holds all that the client starts from: it was unpacked, and nothing is missing.</summary>
    public bool IsMirrorWhole => IsFirstMethod() && _lostFiles.Count == 0;

    public float HotfixProgress => NeedDownCount == 0
        ? isFirst == 1 ? JinDu : 0.8f
        : 1 - (isFirst == 1 ? 0.1f : 0.2f) * NeedDownFiles.Count / NeedDownCount;

    public bool IsFirstMethod() => File.Exists(PathConfig.MirrorRoot + VERSION_FILE);

    /// <summary>
    /// Whether <see cref="UnpackAhead"/> unpacks on a worker thread, which a window turns on. Off, the first launch's
    /// archive is unpacked whole by the hot update's frame that gets to it.
    /// </summary>
    public static bool UnpacksAhead { get; set; }

    /// <summary>
    /// On a first launch, has the package's archive unpacked into the mirror on a worker thread while the splash
    /// shows, all but the version file. The hot update's unpack then waits for that work, if it is not done by then,
    /// and writes the version file alone; so the mirror reads as unpacked at the same point as before, and only the
    /// time moves off the frame. Does nothing unless <see cref="UnpacksAhead"/>.
    /// </summary>
    public static void UnpackAhead()
    {
        if (!UnpacksAhead || _ahead is not null || File.Exists(PathConfig.MirrorRoot + VERSION_FILE))
            return;

        var (folder, path) = ($"{App.DataFolder}/{AssetBundle.PlatformFolder}", PathConfig.ArchivePath);
        var archive = new FileInfo(path);
        if (!archive.Exists)
            return;
        _ahead = new(folder, path, archive.Length, archive.LastWriteTimeUtc, Task.Run(() =>
        {
            Directory.CreateDirectory(folder);
            MirrorFiles.UnpackAllButVersionFile(path, folder);
        }));
    }

    public new IEnumerator OnStart()
    {
        yield return Init();
    }

    /// <summary>Adds the lines "path,digest". Of two for one path the later holds; one that climbs is dropped.</summary>
    public static void ParseVersionFile(string? content, IDictionary<string, string> map)
    {
        if (string.IsNullOrEmpty(content))
        {
            EngineLog.Info("version为null");
            return;
        }

        foreach (var line in content.Replace("\r", "").Replace(" ", "").Split('\n'))
        {
            if (line.Split(',') is [{ Length: > 1 } path, var digest] && !Climbs(path) && !Climbs(path[1..]))
                map[path] = digest;
        }

        static bool Climbs(string path) => path.Split('/', '\\').Contains("..");
    }

    /// <summary>Unpacks an archive into the data folder's subfolder <paramref name="ZipID"/>.</summary>
    public static bool SaveZip(string ZipID, string url, byte[] ZipByte, string? password) =>
        SaveZip(ZipID, url, ZipByte, password, failed: null);

    /// <param name="failed">Told why the unpack failed.</param>
    private static bool SaveZip(string ZipID, string url, byte[] ZipByte, string? password, Action<Exception>? failed)
    {
        return MirrorFiles.Attempt(Unzip, failed);

        void Unzip()
        {
            if (!string.IsNullOrEmpty(password))
                throw new NotSupportedException($"{url}: an encrypted archive cannot be read");

            var folder = $"{App.DataFolder}/{ZipID}";
            EngineLog.Info(folder);
            Directory.CreateDirectory(folder);
            if (TakeAhead(folder, url, ZipByte) is { } unpacked)
            {
                // What it met, a full disk say, is met here, as an unpack in this frame would have met it.
                unpacked.GetAwaiter().GetResult();
                MirrorFiles.UnpackVersionFile(ZipByte, folder);
            }
            else
            {
                MirrorFiles.Unpack(ZipByte, folder, _ => true);
            }
        }
    }

    /// <summary>
    /// The unpack made ahead of these bytes into this folder: the same archive file, unchanged since. It is taken
    /// once. One of another archive or folder is waited for and left, so that no two unpacks write at once.
    /// </summary>
    private static Task? TakeAhead(string folder, string url, byte[] bytes)
    {
        var ahead = _ahead;
        _ahead = null;
        if (ahead is null)
            return null;

        var archive = new FileInfo(ahead.Archive);
        if (ahead.Folder == folder && ahead.Archive == url && ahead.Length == bytes.Length
            && archive is { Exists: true } && archive.Length == ahead.Length && archive.LastWriteTimeUtc == ahead.Written)
        {
            return ahead.Unpacking;
        }

        Task.WhenAny(ahead.Unpacking).Wait();
        return null;
    }

    /// <summary>The server holds scripts that the client runs, so only this machine may serve them unencrypted.</summary>
    public static bool IsTrusted(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    private static string NameOf(string path) => path == VERSION_FILE ? path : path[1..];

    private static string TextOf(WebRequest request) => request.Error is null ? request.Text : "";

    private IEnumerator Init()
    {
        (NeedDownCount, JinDu, NeedUpdateLocalVersionFile) = (0, 0.1f, false);
        LocalResVersion.Clear();
        ServerResVersion.Clear();
        NeedDownFiles.Clear();
        _lostFiles.Clear();
        (IsDiskFull, RoomNeeded, UnwritableFolder) = (false, 0, null);
        if (!IsFirstMethod())
        {
            EngineLog.Info("File.Exists=不存在");
            JinDu = 0.9f;
            yield return Wait_LoadDown(AssetBundle.PlatformFolder, PathConfig.ArchivePath);
        }

        EngineLog.Info("File.Exists=存在");
        _localUrl = PathConfig.MirrorRoot;
        EngineLog.Info("localurl=" + _localUrl);
        EngineLog.Info("version_file=" + VERSION_FILE);
        EngineLog.Info("url=" + PathConfig.GetFileHeader + _localUrl);
        yield return DownLoad(PathConfig.GetFileHeader + _localUrl, VERSION_FILE, LocalVersionCallBack);

        _serverUrl = PathConfig.serverUrl + PathConfig.GetManifestFileName();
        EngineLog.Info("下载文件服务器的地址: " + _serverUrl);
        if (IsTrusted(_serverUrl))
            yield return DownLoad(_serverUrl, VERSION_FILE, ServerVersionCallBack);
        else
            EngineLog.Error($"更新资源出错: {_serverUrl} error: not an https address");

        yield return RestoreLostFiles();
    }

    private IEnumerator Wait_LoadDown(string ZipID, string url)
    {
        using var archive = WebRequest.Get(PathConfig.GetFileHeader + url);
        yield return archive;
        if (archive.Error is { } error)
        {
            EngineLog.Warning(error);
            yield break;
        }

        EngineLog.Info(App.DataFolder);
        yield return Wait.EndOfFrame;
        if (!SaveZip(ZipID, url, archive.Data, null, NoteFailure) && IsDiskFull)
            RoomNeeded = MirrorFiles.UnpackedLength(archive.Data);
        yield return Wait.Seconds(0.2f);
    }

    /// <param name="place">Where a file of the mirror goes: its body streams to a file beside it.</param>
    private IEnumerator DownLoad(string url, string fileName, HandleFinishDownload? finishFun, string? place = null)
    {
        (url, fileName) = (PathConfig.CheckUrl(url), NameOf(fileName));
        using var request = place is null
            ? WebRequest.Get(url + fileName)
            : WebRequest.Download(url + fileName, place, PathConfig.DownloadLimit);
        yield return NeedUpdateLocalVersionFile ? LoadRegularRequest(request) : request;
        if (finishFun != null)
            yield return finishFun(request, fileName);
        if (request.IsNetworkError)
            EngineLog.Error($"更新资源出错: {url} error: {request.Error}");
        IsDiskFull |= request.IsDiskFull;
    }

    private static IEnumerator LoadRegularRequest(WebRequest request)
    {
        yield return request;
        yield return Wait.EndOfFrame;
    }

    private IEnumerator LocalVersionCallBack(WebRequest request, string param)
    {
        JinDu = 0.9f;
        EngineLog.Info("本地version+" + TextOf(request));
        ParseVersionFile(TextOf(request), LocalResVersion);
        yield return ClearIncompleteFile();
    }

    private IEnumerator ClearIncompleteFile()
    {
        foreach (var (path, listed) in LocalResVersion.ToList())
        {
            var file = MirrorFiles.Resolve(_localUrl, NameOf(path));
            string? found = null;
            if (File.Exists(file))
                yield return MD5FileAsync(file, digest => found = digest);
            if (found is not "" && found == listed)
                continue;

            LocalResVersion.Remove(path);
            if (file != null)
                _lostFiles.Add(file);
            if (found != null)
                MirrorFiles.Attempt(() => File.Delete(file!));
        }
    }

    private static IEnumerator MD5FileAsync(string file, Action<string> action)
    {
        var checker = new MD5Checker();
        var isReading = MirrorFiles.Attempt(() => checker.AsyncCheck(file));
        while (isReading && checker.CompleteState == AsyncCheckState.Checking)
            yield return Wait.EndOfFrame;
        action(checker.GetMD5 ?? "");
    }

    private IEnumerator ServerVersionCallBack(WebRequest request, string param)
    {
        EngineLog.Info("服务器version+" + TextOf(request));
        ParseVersionFile(TextOf(request), ServerResVersion);
        CompareVersion();
        NeedDownCount = NeedDownFiles.Count;
        JinDu = 0.9f;
        yield return DownLoadRes();
    }

    private void CompareVersion()
    {
        NeedDownFiles.AddRange(ServerResVersion.Except(LocalResVersion).Select(entry => entry.Key));
        NeedUpdateLocalVersionFile = NeedDownFiles.Count > 0;
    }

    private IEnumerator DownLoadRes()
    {
        while (NeedDownFiles is [var path, ..])
        {
            NeedDownFiles.RemoveAt(0);
            if (MirrorFiles.Resolve(_localUrl, NameOf(path)) is { } place)
                yield return DownLoad(_serverUrl, path, DownLoadCallBack, place);
        }

        JinDu = 1;
        UpdateLocalVersionFile();
    }

    private IEnumerator DownLoadCallBack(WebRequest request, string param)
    {
        if (request.Error != null)
            yield break;

        var listed = ServerResVersion.FirstOrDefault(entry => NameOf(entry.Key) == param).Value;
        var key = param is VERSION_FILE or "/" + VERSION_FILE ? param : "/" + param;
        string received = "";
        yield return MD5FileAsync(request.File, digest => received = digest);
        if (!received.Equals(listed, StringComparison.OrdinalIgnoreCase))
            EngineLog.Error($"更新资源出错: {param} error: the file does not match its digest");
        else if (MirrorFiles.Attempt(request.Keep, failure => NoteRefusal(failure, param))
            && ServerResVersion.TryGetValue(key, out var digest))
        {
            LocalResVersion[key] = digest;
        }
    }

    /// <summary>
    /// A file that an earlier start could not restore is no longer listed here, so only its download finds it lost:
    /// the package's copy is tried, and the folder named, as at that start.
    /// </summary>
    private void NoteRefusal(Exception failure, string fileName)
    {
        NoteFailure(failure);
        if (!Disk.IsFull(failure) && MirrorFiles.Resolve(_localUrl, fileName) is { } place)
            _lostFiles.Add(place);
    }

    private bool ReplaceLocalRes(string fileName, byte[] data) =>
        MirrorFiles.Resolve(_localUrl, fileName) is { } file && MirrorFiles.Attempt(() => MirrorFiles.Write(file, data), NoteFailure);

    private void UpdateLocalVersionFile()
    {
        // A version file marks the mirror as unpacked; where a full disk cut the unpack short, the next run unpacks
        // again instead, which needs no server.
        if (!NeedUpdateLocalVersionFile || RoomNeeded > 0)
            return;

        var text = string.Concat(LocalResVersion.Select(entry => $"{entry.Key},{entry.Value}\r\n"));
        ReplaceLocalRes(VERSION_FILE, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// An update that was cut short leaves files that the next check deletes. Where the server could not supply
    /// them again, the package's own copies let the client start.
    /// </summary>
    private IEnumerator RestoreLostFiles()
    {
        _lostFiles.RemoveWhere(File.Exists);
        if (_lostFiles.Count == 0)
            yield break;

        using var archive = WebRequest.Get(PathConfig.GetFileHeader + PathConfig.ArchivePath);
        yield return archive;
        Exception? refused = null;
        if (archive.Error is null)
            MirrorFiles.Attempt(() => MirrorFiles.Unpack(archive.Data, _localUrl, _lostFiles.Contains), failure => refused = failure);
        _lostFiles.RemoveWhere(File.Exists);
        if (refused is not null)
            NoteFailure(refused);

        // A full disk is told of on its own; any other refusal is the folder's, which the player can mend.
        if (refused is not null && !IsDiskFull && _lostFiles.Order(StringComparer.Ordinal).FirstOrDefault() is { } lost)
            UnwritableFolder = Path.GetDirectoryName(lost);
    }

    private void NoteFailure(Exception failure) => IsDiskFull |= Disk.IsFull(failure);

    /// <summary>An unpack begun ahead: into which folder, of which archive file (its path as the hot update names it) as it was then.</summary>
    private sealed record Ahead(string Folder, string Archive, long Length, DateTime Written, Task Unpacking);
}
