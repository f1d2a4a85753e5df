/*
 * Runs web requests against a loopback server inside the test process and checks what is sent,
 * what reaches the disk and how much memory a body may take. Each test gives the server an answer,
 * starts a request and passes it to Finish, which steps the stage until the request is done. The
 * download cases come from one table that pairs an answer with the error it must lead to. Time
 * limits are static on WebRequest, so the test that shortens one restores it.
 */
using System.Diagnostics;
using System.Text;

namespace DouDiZhu.Engine.Tests;

// Alone, since what a download allocates is read off the whole process.
[Collection(nameof(WebRequestTests))]
[CollectionDefinition(nameof(WebRequestTests), DisableParallelization = true)]
public sealed class WebRequestTests : StageTests
{
    /// <summary>
    /// 4 × 1,048,576 = 4,194,304 bytes, the figure that the expected messages below spell out;
    /// change them together.
    /// </summary>
    private const long Limit = 4 << 20;

    // What the process may allocate while a download runs, the server and its memory watch included. The download
    // holds a piece of the body at a time; held whole, the endless body would take all of the limit at the least.
    private const long AllocationBound = Limit / 2;

    private static readonly byte[] Body = Encoding.ASCII.GetBytes(new string('b', 1000));

    // Made before any download, so that the server's answer allocates nothing that is counted against it.
    private static readonly byte[] PastTheLimit = new byte[Limit + 1];

    /// <summary>
    /// Each case pairs what the server does with the error the request must end with, null meaning
    /// success. The stalled case counts on the test's stall limit of 1 s.
    /// </summary>
    private static readonly Dictionary<string, (Func<Stream, CancellationToken, Task> Answer, string? Error)> Answers = new()
    {
        ["whole"] = ((stream, stop) => LoopbackHttp.Whole(stream, 200, Body, stop), null),
        ["a listed length past the limit"] = ((stream, stop) => LoopbackHttp.Whole(stream, 200, PastTheLimit, stop),
            "The body is longer than its limit of 4194304 bytes"),
        ["endless"] = (LoopbackHttp.Endless, "The body is longer than its limit of 4194304 bytes"),
        ["stalled"] = (LoopbackHttp.Stalled, "No data for 1 s"),
        ["missing"] = ((stream, stop) => LoopbackHttp.Whole(stream, 404, "gone"u8.ToArray(), stop), "HTTP 404"),
    };

    /// <summary>
    /// Gives the theory the names alone; the test looks up the delegate and the error by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. Answers.Keys];

    [Fact]
    public void A_post_carries_an_empty_form_and_its_whole_content_in_the_address()
    {
        using var server = new LoopbackHttp((_, stream, stop) => LoopbackHttp.Whole(stream, 200, "{}"u8.ToArray(), stop));
        using var request = WebRequest.Post(server.Url + "api/command?a=%E4%B8%8A&sign=0f");
        Finish(request);

        string head = Assert.Single(server.Heads);
        // The escapes must arrive as they were written: neither decoded nor escaped again, which
        // would turn %E4 into %25E4.
        Assert.StartsWith("POST /api/command?a=%E4%B8%8A&sign=0f HTTP/1.1\r\n", head, StringComparison.Ordinal);
        Assert.Contains("\r\ncontent-type: application/x-www-form-urlencoded\r\n", head, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("\r\ncontent-length: 0\r\n", head, StringComparison.OrdinalIgnoreCase);
        Assert.Equal((200, "{}"), (request.Status, request.Text));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_download_replaces_its_file_only_when_it_is_whole_and_within_its_limit(string answer)
    {
        var (respond, error) = Answers[answer];
        string place = Path.Combine(Stage.Folder, "files", "update.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(place)!);
        // An earlier file lies in place, so that a failed download can be seen to leave it
        // untouched.
        File.WriteAllText(place, "old");
        WebRequest.StallLimit = TimeSpan.FromSeconds(1);
        try
        {
            using var server = new LoopbackHttp((_, stream, stop) => respond(stream, stop));
            // Read after the server is made and before the request, so that the difference covers
            // the download from start to end.
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            using var request = WebRequest.Download(server.Url + "update.bin", place, Limit);
            Finish(request);
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

            Assert.Equal(error, request.Error);
            if (error is null)
            {
                // The body went to the file and not to memory. Only Keep puts it in place of the
                // old one.
                Assert.Empty(request.Data);
                request.Keep();
            }
            Assert.Equal(error is null ? Body : "old"u8.ToArray(), File.ReadAllBytes(place));
            // The request's own file must be gone either way, after a success that was kept and
            // after a failure.
            Assert.False(File.Exists(request.File));
            Assert.InRange(allocated, 0, AllocationBound);
        }
        finally
        {
            WebRequest.StallLimit = TimeSpan.FromSeconds(30);
        }
    }

    [Fact]
    public void A_body_kept_in_memory_is_bounded_too()
    {
        using var server = new LoopbackHttp((_, stream, stop) => LoopbackHttp.Endless(stream, stop));
        using var request = WebRequest.Get(server.Url + "picture.png");
        Finish(request);

        // No limit is passed to Get, so its own applies: 16 × 1,048,576 = 16,777,216 bytes.
        Assert.Equal((0, "The body is longer than its limit of 16777216 bytes"), (request.Status, request.Error));
        Assert.True(request.IsNetworkError);
    }

    /// <summary>
    /// Steps the stage between short sleeps, so that the request gets both real time and the loop's
    /// turns. The two-minute bound turns a request that hangs into a failed assertion.
    /// </summary>
    private void Finish(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            Thread.Sleep(5);
            Stage.Step();
        }
        Assert.True(request.IsDone, "The request did not end in two minutes.");
    }
}
