/*
 * Runs a connection on two background threads, one starting queued sends and one handing payloads
 * to the receiver. The constructor only prepares the socket; the threads start once Connect has
 * succeeded, so handlers should be attached before that call. The base class fills the queues and
 * calls Wake, and each thread repeats its step until there is no work, then sleeps on its own
 * signal.
 */
namespace DouDiZhu.Transport;

public delegate void OnSocketClientEventEx(object? tag);

/// <summary>
/// Like <see cref="SocketClient"/>, but sends and receives on a thread each, does not pace its frames, and stays
/// connected when the receiver fails.
/// </summary>
public sealed class SocketClientEx : SocketConnection
{
    /// <summary>
    /// An auto-reset event releases one waiter per signal, so a shared one could wake the wrong
    /// thread.
    /// </summary>
    private readonly AutoResetEvent sendSignal = new(false);
    private readonly AutoResetEvent receiveSignal = new(false);

    public SocketClientEx(string hostName, int port, IProtocolClient protocolReceive, bool serverClient, object? tag) =>
        Prepare(hostName, port, protocolReceive, tag);

    public event OnSocketClientEventEx? OnSocketConnect;
    public event OnSocketClientEventEx? OnSocketTimeout;
    public event OnSocketClientEventEx? OnSocketDisConnect;

    private protected override FailureLevels Levels { get; } =
        new(Connect: TransportLogLevel.Warning, Start: TransportLogLevel.Error, Transfer: TransportLogLevel.Error);

    private protected override void StartWorkers()
    {
        StartThread("Transport send", OnSend);
        StartThread("Transport receive", OnReceive);
    }

    /// <summary>
    /// The base class does not say what changed, so both threads look again; a needless wake costs
    /// one empty step. Closing also comes through here, which lets sleeping threads see Closed and
    /// end.
    /// </summary>
    private protected override void Wake()
    {
        sendSignal.Set();
        receiveSignal.Set();
    }

    private protected override void Raise(Outcome outcome) => (outcome switch
    {
        Outcome.Connected => OnSocketConnect,
        Outcome.TimedOut => OnSocketTimeout,
        _ => OnSocketDisConnect,
    })?.Invoke(mTag);

    private void OnSend() => Run(SendNext, sendSignal);

    private void OnReceive() => Run(DeliverNext, receiveSignal);

    private void Run(Func<bool> step, WaitHandle signal)
    {
        while (!Closed)
        {
            try
            {
                // A signal that arrives between the empty step and the wait is not lost, because
                // the event stays set until a wait consumes it.
                if (!step())
                    signal.WaitOne();
            }
            catch (Exception error)
            {
                // Catching inside the loop keeps the thread and the connection alive. A payload
                // whose receiver threw has already left the queue, so the loop goes on with the
                // next one.
                TransportHost.Log(TransportLogLevel.Error, error.ToString());
            }
        }
    }
}
