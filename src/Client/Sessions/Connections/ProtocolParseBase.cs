using System.Collections.Concurrent;

namespace DouDiZhu.Client;

/// <summary>A queue that carries message bodies (the id, then the fields) from any thread to the main thread.</summary>
public class ProtocolParseBase
{
    protected readonly ConcurrentQueue<byte[]> dataQueue = new();

    public bool IsEmpty => dataQueue.IsEmpty;

    /// <summary>Queues a body, from any thread, and wakes the frames that take it.</summary>
    public virtual void Push(byte[] data)
    {
        dataQueue.Enqueue(data);
        App.Wake();
    }

    /// <summary>Takes the oldest body; null when there is none.</summary>
    public virtual byte[]? Pop() => dataQueue.TryDequeue(out var data) ? data : null;

    public virtual void Clear() => dataQueue.Clear();

    public byte[]? GetData() => IsEmpty ? null : Pop();

    /// <summary>
    /// Gives the oldest body, if any, to the handler. A body that cannot be read or handled costs one error line
    /// and never holds up the next.
    /// </summary>
    public void HandleNext<TState>(TState state, Action<TState, byte[]> handle)
    {
        if (GetData() is not { } body)
            return;

        try
        {
            handle(state, body);
        }
        catch (Exception failure)
        {
            Log.Error("[{0}.DisposeProtocol] dropped a message: {1}", GetType().Name, failure);
        }
    }
}
