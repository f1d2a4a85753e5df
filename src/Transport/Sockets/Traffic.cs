namespace DouDiZhu.Transport;

/// <summary>
/// The frame counts of one client connection. Whoever also sees the server's end can tell from them whether any
/// bytes are in flight.
/// </summary>
public sealed class Traffic
{
    private static readonly Lock Gate = new();
    private static volatile Traffic[] open = [];

    private volatile int localPort;
    private int queued;
    private int delivered;

    /// <summary>Every connection from its construction until its closing event has been raised.</summary>
    public static IReadOnlyList<Traffic> Open => open;

    /// <summary>The client's port; 0 until the connect event has been raised.</summary>
    public int LocalPort
    {
        get => localPort;
        internal set => localPort = value;
    }

    /// <summary>Frames handed in for sending, whether or not they have left.</summary>
    public int Queued => Volatile.Read(ref queued);

    /// <summary>Payloads that the receiver has taken.</summary>
    public int Delivered => Volatile.Read(ref delivered);

    internal void CountQueued() => Interlocked.Increment(ref queued);

    internal void CountDelivered() => Interlocked.Increment(ref delivered);

    internal void Begin()
    {
        lock (Gate)
            open = [.. open, this];
    }

    internal void End()
    {
        lock (Gate)
            open = Array.FindAll(open, other => other != this);
    }
}
