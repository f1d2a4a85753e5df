using System.Diagnostics;
using System.Net.Sockets;

namespace DouDiZhu.Transport;

public delegate void OnSocketClientEvent(object? tag);

/// <summary>
/// A connection to a platform server, with one worker thread that sends queued frames and feeds the receiver.
/// Events are raised on whichever thread finds the condition, and every payload that arrived is handed over before
/// the closing event. A closed client cannot connect again.
/// </summary>
public sealed class SocketClient : SocketConnection
{
    private readonly AutoResetEvent mTimerAutoReset = new(false);

    // Re-entrant: a failing pass closes the connection, which runs the last pass on the same thread.
    private readonly Lock passLock = new();
    private long lastSend;

    /// <summary>A client that still needs <see cref="Init"/>.</summary>
    public SocketClient()
    {
    }

    /// <inheritdoc cref="Init"/>
    public SocketClient(
        string hostName, int port, IProtocolClient protocolReceive, object? log = null, object? tag = null) =>
        Init(hostName, port, protocolReceive, log, tag);

    public event OnSocketClientEvent? OnSocketConnect;
    public event OnSocketClientEvent? OnSocketTimeout;
    public event OnSocketClientEvent? OnSocketDisConnect;

    /// <summary>The least real time between two frames of one connection, which spreads out a burst.</summary>
    public static TimeSpan SendInterval { get; set; } = TimeSpan.FromMilliseconds(10);

    private protected override FailureLevels Levels { get; } =
        new(Connect: TransportLogLevel.Debug, Start: TransportLogLevel.Debug, Transfer: TransportLogLevel.Warning);

    private TimeSpan UntilNextSend => SendInterval - Stopwatch.GetElapsedTime(lastSend);

    /// <summary>Aims at the last address that the host name resolves to. <paramref name="log"/> is ignored.</summary>
    /// <exception cref="SocketException">The name does not resolve.</exception>
    public void Init(string hostName, int port, IProtocolClient protocolReceive, object? log, object? tag) =>
        Prepare(hostName, port, protocolReceive, tag);

    private protected override void StartWorkers() => StartThread("Transport", OnTimer);

    private protected override void Wake() => mTimerAutoReset.Set();

    private protected override void Raise(Outcome outcome) => (outcome switch
    {
        Outcome.Connected => OnSocketConnect,
        Outcome.TimedOut => OnSocketTimeout,
        _ => OnSocketDisConnect,
    })?.Invoke(mTag);

    private protected override void ConnectCompleted(SocketError result) =>
        TransportHost.Log(TransportLogLevel.Info, $"e.SocketError{result}");

    private protected override void Closing() => DisposeReceiveSend(last: true);

    private protected override void ClosingFailed(Exception error) =>
        TransportHost.Log(TransportLogLevel.Error, error.Message);

    // Sleeps until there is work rather than polling, so an idle connection costs nothing and a reply never waits.
    private void OnTimer()
    {
        while (!Closed)
        {
            DisposeReceiveSend(last: false);
            var pause = (int)Math.Ceiling(Math.Max(UntilNextSend.TotalMilliseconds, 0));
            mTimerAutoReset.WaitOne(CanSend ? pause : Timeout.Infinite);
        }
    }

    /// <summary>One pass: starts at most one frame, then hands over everything received.</summary>
    private void DisposeReceiveSend(bool last)
    {
        lock (passLock)
        {
            if (Closed && !last)
                return;

            try
            {
                if ((last || UntilNextSend <= TimeSpan.Zero) && SendNext())
                    lastSend = Stopwatch.GetTimestamp();

                while (DeliverNext())
                {
                }
            }
            catch (Exception error)
            {
                TransportHost.Log(TransportLogLevel.Debug, error.ToString());
                Disconnect();
            }
        }
    }
}
