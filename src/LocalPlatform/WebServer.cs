/*
 * Runs a bare Kestrel on one loopback port and passes each request to a single delegate. The
 * constructor configures the server, starts it and returns only once it listens, so Url is usable
 * from then on. Kestrel then calls CreateContext, ProcessRequestAsync and DisposeContext for each
 * request, until Dispose ends the server.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// The HTTP port. Kestrel runs here without the generic host, which keeps the start short and means that nothing
/// reads the environment for addresses or logs a query string.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer _kestrel;
    private readonly RequestDelegate _serve;

    /// <exception cref="PortTakenException" />
    public WebServer(int port, RequestDelegate serve)
    {
        _serve = serve;
        ListenOptions? endpoint = null;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, port, listen => endpoint = listen);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        try
        {
            // Task.Run keeps the start off the caller's synchronization context, where blocking on
            // it could deadlock. GetResult rethrows the IOException itself, not an
            // AggregateException, so the catch below sees it.
            Task.Run(() => _kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        }
        catch (IOException failure)
        {
            throw new PortTakenException(port, failure);
        }

        // Read only after the start, when the endpoint holds the port really bound; for port 0
        // that is the one the system picked.
        Url = $"http://{endpoint!.IPEndPoint}/";
    }

    public string Url { get; }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => _serve(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => _kestrel.Dispose();
}
