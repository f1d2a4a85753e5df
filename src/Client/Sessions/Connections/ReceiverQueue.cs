namespace DouDiZhu.Client;

/// <summary>
/// A connection's queue with its dispatcher: a body's id picks, from the protocol's table of messages, how its
/// fields are read and which of the receiver's members is called.
/// </summary>
/// <typeparam name="TReceiver">The protocol's receiver interface.</typeparam>
/// <typeparam name="TMethod">The protocol's message ids.</typeparam>
public abstract class ReceiverQueue<TReceiver, TMethod>(
    IReadOnlyDictionary<TMethod, Action<TReceiver, FieldReader>> messages) : ProtocolParseBase
    where TReceiver : class
    where TMethod : struct, Enum
{
    public TReceiver? IReceiver { get; private set; }

    /// <summary>A message waits, and there is a receiver for it.</summary>
    public bool HasWork => !IsEmpty && IReceiver is not null;

    public void Init(TReceiver receiver) => IReceiver = receiver;

    /// <summary>Handles at most one message. Messages wait until there is a receiver.</summary>
    public void DisposeProtocol()
    {
        if (IReceiver is { } receiver)
            HandleNext((Queue: this, Receiver: receiver), static (to, body) => to.Queue.Dispatch(to.Receiver, body));
    }

    /// <summary>Takes a body whose id is not in the table of messages.</summary>
    protected abstract void OnUnlisted(TReceiver receiver, byte[] body);

    private void Dispatch(TReceiver receiver, byte[] body)
    {
        using var reader = new FieldReader(body);
        if (messages.TryGetValue(reader.ReadEnum<TMethod>(), out var deliver))
            deliver(receiver, reader);
        else
            OnUnlisted(receiver, body);
    }
}
