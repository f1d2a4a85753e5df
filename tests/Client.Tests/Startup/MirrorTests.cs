/*
 * Covers the parts of the update at startup: file digests, the version list, unpacking, the check
 * of the server's address and the progress display. Digests and unpacked files are compared with
 * results made independently, by md5sum and by the library's own ZIP extraction. The digest tests
 * share one temporary file per test instance, which Dispose deletes; the unpacking test makes two
 * folders and removes them itself.
 */
using System.IO.Compression;

namespace DouDiZhu.Client.Tests;

public sealed class MirrorTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    // The digests of runs of the letter "a", by md5sum.
    [Theory]
    [InlineData(0, "D41D8CD98F00B204E9800998ECF8427E", "")]
    [InlineData(262_144, "C946B71BB69C07DAF25470742C967E7C", "")]
    [InlineData(1_000_000, "7707D6AE4E027C70EEA2A935C2296F21", "26% 52% 78%")]
    public async Task AllThreeChecksGiveTheSameUppercaseDigest(int length, string digest, string progress)
    {
        // The letter is one byte in UTF-8 and no byte order mark is written, so the length is also
        // the file size.
        File.WriteAllText(_file, new string('a', length));
        var checker = new MD5Checker();
        var completed = new TaskCompletionSource<string>();
        List<string> reports = [];
        // Subscribed before AsyncCheck starts, or early reports could be lost. Progress is cut to
        // whole percents of 262,144-byte blocks: for 1,000,000 bytes that is 26, 52 and 78, and
        // the last, partial block gives only the digest. SetResult throws if called twice, so
        // completion may be reported just once.
        checker.AsyncCheckProgress += report =>
        {
            if (report.State == AsyncCheckState.Checking)
                reports.Add(report.Value);
            else
                completed.SetResult(report.Value);
        };
        checker.AsyncCheck(_file);

        Assert.Equal(digest, await completed.Task.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Equal([digest, digest, digest], [checker.GetMD5!, MD5Checker.Check(_file), MD5Checker.Check_Stream(_file)]);
        Assert.Equal(progress, string.Join(' ', reports));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsNamedInTheError()
    {
        // The three entry points word their messages differently, down to the spaces around the
        // path, and each wording is pinned.
        var absent = _file + ".absent";
        Assert.StartsWith($"读取文件 {absent} ,MD5失败: ", Assert.Throws<IOException>(() => MD5Checker.Check(absent)).Message);
        Assert.StartsWith($"读取文件{absent} ,MD5失败: ", Assert.Throws<IOException>(() => new MD5Checker().AsyncCheck(absent)).Message);
        Assert.StartsWith("<>, 不存在: ", Assert.Throws<ArgumentException>(() => MD5Checker.Check_Stream("")).Message);
    }

    [Fact]
    public void AVersionFileKeepsOnlyLinesOfOnePathAndOneDigest()
    {
        var map = new OrderedDictionary<string, string>();
        // The space is removed from the first path, so it becomes /ab and the last line replaces
        // its digest but keeps its first place. Lines with too few or too many parts, an empty
        // path or a step to a parent folder are dropped, while the dots within /g..h do no harm.
        UpdateAssets.ParseVersionFile("/a b,0a\r\n\n/c,1,2\n/d\n,3\n../x,4\nx../y,5\n/e/../f,6\n/g..h,7\n/ab,0B", map);
        Assert.Equal(["/ab=0B", "/g..h=7"], map.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    [Fact]
    public void UnpackingWritesWhatTheLibrarysOwnExtractionWrites()
    {
        // Stored and deflated entries, several in one folder, folder entries, and the permissions and times they keep.
        using var zip = new MemoryStream();
        // The archive writes its directory when disposed, and leaveOpen keeps the stream readable
        // after that.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            (string Name, CompressionLevel Level, int Mode, int Length)[] entries =
            [
                ("a/", CompressionLevel.NoCompression, 0b111_101_101, 0),
                ("a/one.bundle", CompressionLevel.NoCompression, 0b110_100_100, 300_000),
                ("a/two.bundle", CompressionLevel.NoCompression, 0b111_101_101, 5),
                ("a/b/three.txt", CompressionLevel.Optimal, 0b110_000_000, 70_000),
                ("empty", CompressionLevel.NoCompression, 0, 0),
                ("c/four", CompressionLevel.Optimal, 0, 1000),
            ];
            foreach (var (name, level, mode, length) in entries)
            {
                var entry = archive.CreateEntry(name, level);
                // Unix permissions sit in the upper 16 bits of the external attributes.
                entry.ExternalAttributes = (0b1000 << 28 | mode) << 16;
                // ZIP stores times in steps of two seconds, so only even seconds come back
                // unchanged. The remainder is at most 28, which keeps the seconds at 56 or below.
                entry.LastWriteTime = new DateTimeOffset(2020, 1, 2, 3, 4, 2 * (length % 29), TimeSpan.Zero);
                using var content = entry.Open();
                // The pattern repeats every 251 bytes, out of step with usual buffer sizes, so a
                // misplaced block changes the content.
                content.Write([.. Enumerable.Range(0, length).Select(i => (byte)(i * 7 % 251))]);
            }
        }
        var (unpacked, extracted) = (Directory.CreateTempSubdirectory().FullName, Directory.CreateTempSubdirectory().FullName);
        try
        {
            MirrorFiles.Unpack(zip.ToArray(), unpacked, _ => true);
            using (var archive = new ZipArchive(new MemoryStream(zip.ToArray())))
            {
                foreach (var entry in archive.Entries)
                {
                    var path = Path.Join(extracted, entry.FullName);
                    // For a folder entry the path ends in a separator, so this creates the folder
                    // itself and no file is extracted.
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    if (!Path.EndsInDirectorySeparator(path))
                        entry.ExtractToFile(path, overwrite: true);
                }
            }

            // Paths are cut to their part below the root so that both trees compare. Six entries
            // give five files because "a/" is a folder.
            var files = Directory.GetFiles(extracted, "*", SearchOption.AllDirectories).Select(file => file[extracted.Length..]).Order().ToList();
            Assert.Equal(5, files.Count);
            Assert.Equal(files, Directory.GetFiles(unpacked, "*", SearchOption.AllDirectories).Select(file => file[unpacked.Length..]).Order());
            foreach (var file in files)
            {
                var (mine, theirs) = (unpacked + file, extracted + file);
                Assert.Equal(File.ReadAllBytes(theirs), File.ReadAllBytes(mine));
                Assert.Equal(File.GetLastWriteTimeUtc(theirs), File.GetLastWriteTimeUtc(mine));
                // Unix file modes cannot be read on Windows, where the call throws.
                if (!OperatingSystem.IsWindows())
                    Assert.Equal(File.GetUnixFileMode(theirs), File.GetUnixFileMode(mine));
            }
        }
        finally
        {
            Directory.Delete(unpacked, recursive: true);
            Directory.Delete(extracted, recursive: true);
        }
    }

    /// <summary>
    /// The fourth address begins like the loopback one but names another host, so the whole host
    /// has to be compared and not a prefix.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/", true)]
    [InlineData("http://127.0.0.1:8/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("file:///tmp/", false)]
    public void OnlyLoopbackMayServeUpdatesUnencrypted(string url, bool trusted) =>
        Assert.Equal(trusted, UpdateAssets.IsTrusted(url));

    /// <summary>
    /// Upwards only a small part of the gap is covered, 0.4 of the 70 between 10 and 80; downwards
    /// the target is taken at once, 95 to 90. The tolerance absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(10, 80, 10.4f)]
    [InlineData(0, 1, 0.05f)]
    [InlineData(95, 90, 90)]
    public void TheShownPercentageCreepsUpAndDropsAtOnce(float shown, float target, float next) =>
        Assert.Equal(next, TestManager.NumberChange(0, shown, target), 0.0001f);
}
