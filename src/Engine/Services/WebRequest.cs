using System.Buffers;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace DouDiZhu.Engine;

/// <summary>
/// One HTTP request or "file://" read. It is sent when it is made and completes on the main thread, so a routine
/// yields it and then reads the result.
/// </summary>
public sealed class WebRequest : IPending, IDisposable
{
    /// <summary>
    /// The longest body of a web address kept in memory; a "file://" read is whole. Bodies that are longer are a
    /// <see cref="Download"/>'s job.
    /// </summary>
    public const long MemoryLimit = 16 << 20;

    private const string FileScheme = "file://";
    private const string FormType = "application/x-www-form-urlencoded";
    private const int PieceSize = 16 * 1024;

    private static readonly Lazy<HttpClient> Direct = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> Proxied = new(() => NewClient(useProxy: true));
    private static int _inFlight;

    private readonly CancellationTokenSource _abort = new();
    private readonly string? _place;
    private readonly long _limit;
    private volatile float _progress;
    private volatile bool _metFullDisk;

    private WebRequest(HttpMethod method, string url, string? place = null, long limit = MemoryLimit)
    {
        (_place, _limit) = (place, limit);
        var loop = GameLoop.Current;
        Interlocked.Increment(ref _inFlight);
        Task.Run(async () =>
        {
            var (status, data, error) = await Exchange(method, url);
            loop.Post(() => (Status, Data, Error, IsDone) = (status, data, error, true));
            Interlocked.Decrement(ref _inFlight);
        });
    }

    /// <summary>How many requests are still waiting for their answer.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>How long a GET may go without receiving a byte before it is given up.</summary>
    public static TimeSpan StallLimit { get; set; } = TimeSpan.FromSeconds(30);

    public bool IsDone { get; private set; }

    /// <summary>The share of the answer that has arrived, 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _progress;

    /// <summary>The HTTP status, or 0 when no answer came or the answer was given up.</summary>
    public int Status { get; private set; }

    /// <summary>Why the request failed, or null. It never holds the address, whose query may carry secrets.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => Error is not null && Status == 0;

    public bool IsHttpError => Status >= 400;

    /// <summary>Whether a download failed because the disk had no room for its body.</summary>
    public bool IsDiskFull => IsDone && _metFullDisk;

    /// <summary>The body, but for a <see cref="Download"/> that is answered, whose body is in <see cref="File"/>.</summary>
    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    /// <summary>A download's body, beside its place until <see cref="Keep"/> moves it there.</summary>
    public string File => _place + ".download";

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>
    /// A GET whose body streams into a file beside <paramref name="place"/>, so memory stays flat however long it is.
    /// A body longer than <paramref name="limit"/> bytes, or one that stalls, is given up and its file deleted.
    /// </summary>
    public static WebRequest Download(string url, string place, long limit) => new(HttpMethod.Get, url, place, limit);

    /// <summary>A POST with an empty form as its body, all its content being in the address.</summary>
    public static WebRequest Post(string url) => new(HttpMethod.Post, url);

    /// <summary>Whether the address is http or https: the test for any address that a server supplied.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Moves a download that has succeeded into its place, replacing what was there.</summary>
    /// <exception cref="IOException">The file system refused.</exception>
    public void Keep()
    {
        if (_place is null || Error is not null || !IsDone)
            throw new InvalidOperationException("Only a finished download can be kept.");
        System.IO.File.Move(File, _place, overwrite: true);
    }

    /// <summary>Abandons the request if it is still running, and a download that was not kept.</summary>
    public void Dispose()
    {
        _abort.Cancel();
        DeleteDownload();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static ByteArrayContent EmptyForm() => new([]) { Headers = { ContentType = new MediaTypeHeaderValue(FormType) } };

    private async Task<(int Status, byte[] Data, string? Error)> Exchange(HttpMethod method, string url)
    {
        // The API's requests wait as long as their answer takes; a transfer that stalls is given up.
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        bool watchesStall = method == HttpMethod.Get;
        try
        {
            if (url.StartsWith(FileScheme, StringComparison.Ordinal))
                return ((int)HttpStatusCode.OK, await Receive(System.IO.File.OpenRead(url[FileScheme.Length..]), null, null, isLocal: true), null);
            if (!IsWebAddress(url))
                return (0, [], "Not a web address");

            using var request = new HttpRequestMessage(method, url);
            if (method == HttpMethod.Post)
                request.Content = EmptyForm();
            var client = request.RequestUri!.IsLoopback ? Direct.Value : Proxied.Value;
            if (watchesStall)
                stall.CancelAfter(StallLimit);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token);
            int status = (int)response.StatusCode;
            var data = await Receive(await response.Content.ReadAsStreamAsync(stall.Token), response.Content.Headers.ContentLength,
                watchesStall ? stall : null, isKept: status < 400);
            return (status, data, status >= 400 ? $"HTTP {status}" : null);
        }
        catch (Exception fault)
        {
            _metFullDisk = Disk.IsFull(fault);
            DeleteDownload();
            return (0, [], fault switch
            {
                OperationCanceledException when stall.IsCancellationRequested && !_abort.IsCancellationRequested =>
                    string.Create(CultureInfo.InvariantCulture, $"No data for {StallLimit.TotalSeconds:0} s"),
                _ => fault.Message,
            });
        }
    }

    /// <summary>Reads a body into memory or, for a download that it is worth keeping, into its file.</summary>
    /// <param name="stall">Cancelled when no byte has come for the stall limit; null where none applies.</param>
    /// <param name="isLocal">A file of this computer's, which only a download limits.</param>
    private async Task<byte[]> Receive(Stream source, long? total, CancellationTokenSource? stall, bool isKept = true,
        bool isLocal = false)
    {
        bool toFile = _place is not null && isKept;
        long limit = toFile ? _limit : isLocal ? long.MaxValue : Math.Min(_limit, MemoryLimit);
        if (total > limit)
            throw new InvalidDataException(TooLong(limit));

        await using var body = source;
        if (toFile)
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(File))!);
        // A body of a told length is read into an array of that length, which is what is kept: grown as it came and
        // copied at its end, it left three times its size to the collector, on the thread pool, beside a panel's
        // frames that show the pictures of a list.
        await using Stream received = toFile ? Disk.Create(File) : new MemoryStream(total is > 0 and <= int.MaxValue ? (int)total : 0);
        var token = stall?.Token ?? _abort.Token;
        byte[] piece = ArrayPool<byte>.Shared.Rent(PieceSize);
        try
        {
            while (await body.ReadAsync(piece.AsMemory(0, PieceSize), token) is > 0 and int length)
            {
                stall?.CancelAfter(StallLimit);
                if (received.Length + length > limit)
                    throw new InvalidDataException(TooLong(limit));

                await received.WriteAsync(piece.AsMemory(0, length), token);
                if (total is > 0)
                    _progress = (float)received.Length / total.Value;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }

        switch (received)
        {
            case FileStream file:
                file.Flush(flushToDisk: true);
                return [];
            case MemoryStream memory when memory.Length == memory.Capacity:
                return memory.GetBuffer();
            default:
                return ((MemoryStream)received).ToArray();
        }
    }

    private static string TooLong(long limit) =>
        string.Create(CultureInfo.InvariantCulture, $"The body is longer than its limit of {limit} bytes");

    private void DeleteDownload()
    {
        // A file that cannot be deleted now is replaced by the next download of the same place.
        if (_place is not null)
            Disk.TryDelete(File);
    }
}
