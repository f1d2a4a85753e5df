/*
 * Runs the client's two downloads, the package and an update file, against a local server that
 * either sends without end or falls silent. Each journey starts the server, points the deployment
 * at it through Bounded, launches, and then checks elapsed time, memory growth and the files on
 * disk. Bounded supplies the byte limit and the stall timeout that should end the two cases, so
 * both journeys need it before Launch. AnswerOf turns the theory's word into the server's
 * behaviour.
 */
using System.Diagnostics;
using System.Threading;
using DouDiZhu.LocalPlatform;
using DouDiZhu.Transport;

namespace DouDiZhu.Journeys;

/// <summary>Update files and packages whose server never finishes them: each ends in its failure, memory flat.</summary>
public sealed class DownloadJourneys
{
    private const long Limit = 64 << 20;

    // Well under the limit, so a body held in memory on its way to the file would fail it.
    private const long MemoryBound = 40 << 20;

    /// <summary>
    /// Generous beside the five-second stall timeout, so this fails only when a download is not
    /// being cut off.
    /// </summary>
    private static readonly TimeSpan TwoMinutes = TimeSpan.FromMinutes(2);

    public static TheoryData<string> Answers => ["endless", "stalled"];

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_package_that_never_arrives_ends_in_the_failure_box_and_leaves_no_file(string answer) => Journey.Run(game =>
    {
        // The request head is ignored: whatever path is asked gets the answer that never finishes.
        using var server = new LoopbackHttp((_, stream, stop) => AnswerOf(answer)(stream, stop));
        game.Deployment = Bounded(game.Deployment);
        game.Server.Feature<PackageVersions>().Publish(new Version(9, 0), server.Url + "update.apk");
        game.Launch();
        game.See("游戏有新的版本升级");
        var clock = Stopwatch.StartNew();
        game.Click("Confirm");
        game.See("网络连接出错");
        game.Screenshot($"package-{answer}");

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TwoMinutes);
        Assert.InRange(server.Growth, 0, MemoryBound);
        // The trailing wildcard also catches a partial file whose name only begins with
        // update.apk.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "update.apk*"));
    });

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_update_file_that_never_arrives_is_skipped_and_leaves_the_mirror_whole(string answer) => Journey.Run(game =>
    {
        game.Log.Expect("更新资源出错");
        game.UnpackResources();
        var updates = new UpdateTree(game);
        updates.PutScripts(("main", "-- newer"));
        string mirror = Path.Combine(game.DataFolder, "Android");
        // The bundle and its version line are read before the launch, as the state that the failed
        // update must leave behind.
        byte[] scripts = File.ReadAllBytes(Path.Combine(mirror, "lua.bundle"));
        string listed = File.ReadLines(Path.Combine(mirror, "version.txt")).Single(line => line.StartsWith("/lua.bundle,"));
        // Only the version list arrives whole. It tells the client that lua.bundle differs, so the
        // request for that bundle is the one that meets the endless or stalled answer.
        using var server = new LoopbackHttp((head, stream, stop) => head.StartsWith("GET /Android/Company/release/Android/version.txt ")
            ? LoopbackHttp.Whole(stream, 200, File.ReadAllBytes(Path.Combine(updates.Folder, "version.txt")), stop)
            : AnswerOf(answer)(stream, stop));
        game.Deployment = Bounded(game.Deployment) with { UpdateUrl = server.Url };

        var clock = Stopwatch.StartNew();
        game.Launch();
        game.See<PrivacyLayer>(seconds: 20);

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TwoMinutes);
        Assert.InRange(server.Growth, 0, MemoryBound);
        // Without this the comparisons below would also pass if the bundle had never been asked
        // for.
        Assert.Contains(server.Heads, head => head.StartsWith("GET /Android/Company/release/Android/lua.bundle "));
        Assert.Equal(scripts, File.ReadAllBytes(Path.Combine(mirror, "lua.bundle")));
        Assert.Contains(listed, File.ReadLines(Path.Combine(mirror, "version.txt")));
        Assert.Empty(Directory.GetFiles(mirror, "*.download", SearchOption.AllDirectories));
    });

    private static Deployment Bounded(Deployment deployment) => deployment with { DownloadLimit = Limit, StallSeconds = 5 };

    private static Func<Stream, CancellationToken, Task> AnswerOf(string answer) =>
        answer == "endless" ? LoopbackHttp.Endless : LoopbackHttp.Stalled;
}
