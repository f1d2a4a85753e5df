using System.Buffers.Binary;

namespace DouDiZhu.Transport;

/// <summary>Cuts the byte stream of one connection into payloads. For one thread at a time.</summary>
public sealed class ReceiveHelper
{
    private const int HeadLength = sizeof(int);

    private readonly byte[] mLeftStream = new byte[HeadLength];
    private int headReceivedLength;
    private bool receiveComplete = true;
    private bool containsNextPackage;
    private byte[]? receivedStream;
    private int currentReceivedLength;
    private int nextPackageOffset;
    private int nextPackageLength;

    /// <summary>Consumes a whole segment and hands over every payload that it completes.</summary>
    /// <exception cref="IOException">A prefix announces a negative or oversized length.</exception>
    public void Feed(byte[] data, int offset, int length, Action<byte[]> onPayload)
    {
        do
        {
            ReceiveData(data, offset, length);
            offset = GetNextPackageOffset();
            length = GetNextPackageLength();
            if (GetReceivedData() is { } payload)
                onPayload(payload);
        }
        while (ContainsOtherPackage());
    }

    /// <summary>Consumes a segment up to the end of the first frame that it completes.</summary>
    /// <exception cref="IOException">A prefix announces a negative or oversized length.</exception>
    public void ReceiveData(byte[] data, int offset, int length)
    {
        ReadOnlySpan<byte> rest = data.AsSpan(offset, length);
        if (receiveComplete && Fill(mLeftStream, ref headReceivedLength, ref rest))
            OpenBody(BinaryPrimitives.ReadInt32LittleEndian(mLeftStream));
        if (!receiveComplete)
            receiveComplete = Fill(receivedStream, ref currentReceivedLength, ref rest);

        containsNextPackage = !rest.IsEmpty;
        nextPackageOffset = offset + length - rest.Length;
        nextPackageLength = rest.Length;
    }

    public bool ReceiveComplete() => receiveComplete;

    /// <summary>The completed payload, once; null when none is waiting.</summary>
    public byte[]? GetReceivedData() => receiveComplete ? Interlocked.Exchange(ref receivedStream, null) : null;

    public bool ContainsOtherPackage() => containsNextPackage;

    public int GetNextPackageOffset() => nextPackageOffset;

    public int GetNextPackageLength() => nextPackageLength;

    public void Reset()
    {
        receiveComplete = true;
        containsNextPackage = false;
        receivedStream = null;
        headReceivedLength = currentReceivedLength = nextPackageOffset = nextPackageLength = 0;
    }

    private void OpenBody(int currentPackageLength)
    {
        if (currentPackageLength is < 0 or > Frame.MaxLength)
            throw new IOException(FormattableString.Invariant($"A frame announces {currentPackageLength} bytes."));

        // An empty frame has no message id, so there is nothing to hand over.
        receiveComplete = currentPackageLength == 0;
        receivedStream = receiveComplete ? null : new byte[currentPackageLength];
    }

    /// <summary>Moves bytes into the target; once it is full, answers true and starts the count afresh.</summary>
    private static bool Fill(Span<byte> target, ref int filled, ref ReadOnlySpan<byte> source)
    {
        var count = Math.Min(target.Length - filled, source.Length);
        source[..count].CopyTo(target[filled..]);
        source = source[count..];
        filled += count;
        if (filled < target.Length)
            return false;

        filled = 0;
        return true;
    }
}
