using System.Net.Sockets;

namespace DouDiZhu.Transport;

/// <summary>Lends equal slices of one array to socket operations. For one thread at a time.</summary>
public sealed class BufferManager(int totalBytes, int bufferSize)
{
    private readonly Stack<int> m_freeIndexPool = new();
    private byte[] m_buffer = [];
    private int m_currentIndex;

    public void InitBuffer() => m_buffer = new byte[totalBytes];

    /// <returns>False when no slice is left.</returns>
    public bool SetBuffer(SocketAsyncEventArgs args)
    {
        if (!m_freeIndexPool.TryPop(out var offset))
        {
            if (m_buffer.Length - bufferSize < m_currentIndex)
                return false;

            offset = m_currentIndex;
            m_currentIndex += bufferSize;
        }

        args.SetBuffer(m_buffer, offset, bufferSize);
        return true;
    }

    public void FreeBuffer(SocketAsyncEventArgs args)
    {
        m_freeIndexPool.Push(args.Offset);
        args.SetBuffer(null, 0, 0);
    }
}
