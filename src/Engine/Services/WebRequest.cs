using System.Net;
using System.Text;

namespace DouDiZhu.Engine;

/// <summary>
/// One HTTP request or "file://" read. It is sent when it is made and completes on the main thread, so a routine
/// yields it and then reads the result.
/// </summary>
public sealed class WebRequest : IPending, IDisposable
{
    private const string FileScheme = "file://";

    private static readonly Lazy<HttpClient> Direct = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> Proxied = new(() => NewClient(useProxy: true));
    private static int _inFlight;

    private readonly CancellationTokenSource _abort = new();
    private volatile float _progress;

    private WebRequest(HttpMethod method, string url)
    {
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

    public bool IsDone { get; private set; }

    /// <summary>The share of the answer that has arrived, 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _progress;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>Why the request failed, or null. It never holds the address, whose query may carry secrets.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => Error is not null && Status == 0;

    public bool IsHttpError => Status >= 400;

    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A POST with an empty body.</summary>
    public static WebRequest Post(string url) => new(HttpMethod.Post, url);

    /// <summary>Whether the address is http or https: the test for any address that a server supplied.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Abandons the request if it is still running.</summary>
    public void Dispose() => _abort.Cancel();

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<(int Status, byte[] Data, string? Error)> Exchange(HttpMethod method, string url)
    {
        try
        {
            if (url.StartsWith(FileScheme, StringComparison.Ordinal))
                return ((int)HttpStatusCode.OK, await File.ReadAllBytesAsync(url[FileScheme.Length..]), null);
            if (!IsWebAddress(url))
                return (0, [], "Not a web address");

            using var request = new HttpRequestMessage(method, url);
            var client = request.RequestUri!.IsLoopback ? Direct.Value : Proxied.Value;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
            int status = (int)response.StatusCode;
            return (status, await Download(response.Content), status >= 400 ? $"HTTP {status}" : null);
        }
        catch (Exception fault)
        {
            return (0, [], fault.Message);
        }
    }

    private async Task<byte[]> Download(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(_abort.Token);
        using var received = new MemoryStream();
        var piece = new byte[16 * 1024];
        while (await source.ReadAsync(piece, _abort.Token) is > 0 and int length)
        {
            received.Write(piece, 0, length);
            if (content.Headers.ContentLength is > 0 and long total)
                _progress = (float)received.Length / total;
        }
        return received.ToArray();
    }
}
