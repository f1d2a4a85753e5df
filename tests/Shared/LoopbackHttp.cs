using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace DouDiZhu;

/// <summary>
/// An HTTP server on loopback whose answers the test writes byte by byte, for the answers that no proper server
/// gives: a body without end, one that stops in the middle. It stops by itself after two minutes.
/// </summary>
public sealed class LoopbackHttp : IDisposable
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    // Made once, so that the answers allocate next to nothing while the client is measured.
    private static readonly byte[] Chunk = Encoding.ASCII.GetBytes($"{64 * 1024:x}\r\n{new string('x', 64 * 1024)}\r\n");

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(Longest);

    /// <param name="answer">Writes the answer to the request whose head (its request line and headers) it is given.</param>
    public LoopbackHttp(Func<string, Stream, CancellationToken, Task> answer)
    {
        _listener.Start();
        _ = Serve(answer);
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The heads of the requests so far, in their order.</summary>
    public ConcurrentQueue<string> Heads { get; } = [];

    /// <summary>The most that this process's memory grew while an answer was being written.</summary>
    public long Growth
    {
        get
        {
            lock (_stop)
                return _growth;
        }
    }

    private long _growth;

    /// <summary>A body that goes on until the client gives up.</summary>
    public static async Task Endless(Stream stream, CancellationToken stop)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nTransfer-Encoding: chunked\r\n\r\n"u8.ToArray(), stop);
        while (true)
            await stream.WriteAsync(Chunk, stop);
    }

    /// <summary>A body that promises a megabyte, sends a few bytes and then nothing, until the client gives up.</summary>
    public static async Task Stalled(Stream stream, CancellationToken stop)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1048576\r\n\r\nfirst bytes"u8.ToArray(), stop);
        await stream.FlushAsync(stop);
        while (await stream.ReadAsync(new byte[1], stop) > 0)
        {
        }
    }

    /// <summary>A whole answer with this status and body, which is written as it is, without a copy.</summary>
    public static async Task Whole(Stream stream, int status, byte[] body, CancellationToken stop)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), stop);
        await stream.WriteAsync(body, stop);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task Serve(Func<string, Stream, CancellationToken, Task> answer)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client, answer));
        }
    }

    private async Task Answer(TcpClient client, Func<string, Stream, CancellationToken, Task> answer)
    {
        using var connection = client;
        var stream = connection.GetStream();
        using var watch = new MemoryWatch();
        try
        {
            string head = await ReadHead(stream);
            Heads.Enqueue(head);
            await answer(head, stream, _stop.Token);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or SocketException)
        {
            // The client gave up, as it is meant to.
        }
        finally
        {
            watch.Stop();
            lock (_stop)
                _growth = Math.Max(_growth, watch.Growth);
        }
    }

    private async Task<string> ReadHead(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
                throw new IOException("The request ended in its head.");
            head.Add(one[0]);
        }
        return Encoding.ASCII.GetString([.. head]);
    }

    /// <summary>Samples the process's working set and managed heap until stopped, and keeps the larger growth.</summary>
    private sealed class MemoryWatch : IDisposable
    {
        private readonly Thread _sampler;
        private volatile bool _isStopped;

        public MemoryWatch()
        {
            var (workingSet, heap) = (Environment.WorkingSet, GC.GetTotalMemory(false));
            _sampler = new Thread(() =>
            {
                while (!_isStopped)
                {
                    Growth = Math.Max(Growth, Math.Max(Environment.WorkingSet - workingSet, GC.GetTotalMemory(false) - heap));
                    Thread.Sleep(10);
                }
            })
            { IsBackground = true };
            _sampler.Start();
        }

        public long Growth { get; private set; }

        public void Stop()
        {
            _isStopped = true;
            _sampler.Join();
        }

        public void Dispose() => Stop();
    }
}
