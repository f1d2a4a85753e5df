/*
 * Replays a race between a dropped connection and a reconnect over real loopback sockets.
 * HeldBackConnection stops inside the drop handler until the test releases it, so a second Connect
 * can start while the first transport's report is still under way. Three events fix the order:
 * Reporting says that the handler was entered, MayGoOn releases it, and Reported says that it has
 * finished. Only the old transport may be closed in the end.
 */
using System.Net;
using System.Net.Sockets;
using DouDiZhu.Transport;

namespace DouDiZhu.Client.Tests;

public sealed class SocketBaseTests
{
    private const int Patience = 10_000;

    [Fact]
    public void A_drop_reported_while_a_new_transport_comes_closes_the_old_one_only()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which is read back from LocalEndPoint.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        var connection = new HeldBackConnection();
        connection.Connect(((IPEndPoint)listener.LocalEndPoint!).Port);
        var first = connection.Held!;
        // Closing the server's end is what makes the client notice a drop.
        using (var serverEnd = listener.Accept())
            serverEnd.Close();

        // The old transport's report is on its way when the next connect replaces it.
        Assert.True(connection.Reporting.Wait(Patience));
        // Runs on its own thread because Connect may have to wait for the held handler. The
        // listener's backlog completes this connection without a second Accept.
        var reconnect = new Thread(() => connection.Connect(((IPEndPoint)listener.LocalEndPoint!).Port));
        reconnect.Start();
        // The result is ignored on purpose: the pause only gives Connect time to meet the held
        // report, whether it returns or blocks.
        reconnect.Join(300);
        connection.MayGoOn.Set();
        Assert.True(reconnect.Join(Patience));
        Assert.True(connection.Reported.Wait(Patience));

        var second = connection.Held;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(second.Connected);
        // The drop is reported once, and the replacement adds no failure of its own.
        Assert.Equal(1, connection.Failures);
        connection.Disconnect();
    }

    /// <summary>A connection whose handler of a drop waits until the test lets it go on.</summary>
    private sealed class HeldBackConnection : SocketBase, ISocketReceive, IProtocolClient
    {
        private int _failures;

        public ManualResetEventSlim Reporting { get; } = new();

        public ManualResetEventSlim MayGoOn { get; } = new();

        public ManualResetEventSlim Reported { get; } = new();

        public int Failures => Volatile.Read(ref _failures);

        public SocketClient? Held => _socketClient;

        protected override ISocketReceive Receiver => this;

        public override void Connect(object? target) => Open("127.0.0.1", (int)target!, this)?.Connect(Patience);

        public override void OnSocketDisConnect(object? tag)
        {
            Reporting.Set();
            MayGoOn.Wait(Patience);
            base.OnSocketDisConnect(tag);
            Reported.Set();
        }

        /// <summary>
        /// Interlocked here and Volatile in Failures, since the count is raised and read on
        /// different threads.
        /// </summary>
        public void CatchException() => Interlocked.Increment(ref _failures);

        public void OnReceive(byte[] data)
        {
        }
    }
}
