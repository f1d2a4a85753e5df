/*
 * Keeps idle SocketAsyncEventArgs on a stack for reuse, with Push and Pop under one lock. The
 * object returned last is handed out first.
 */
using System.Net.Sockets;

namespace DouDiZhu.Transport;

public sealed class SocketAsyncEventArgsPool(int capacity)
{
    private readonly Lock syncLocker = new();
    /// <summary>
    /// The capacity only sizes the stack in advance and does not limit how many objects it takes.
    /// </summary>
    private readonly Stack<SocketAsyncEventArgs> m_pool = new(capacity);

    public int Count => m_pool.Count;

    public void Push(SocketAsyncEventArgs item)
    {
        if (item is null)
            throw new ArgumentNullException(nameof(item), "Items added to a SocketAsyncEventArgsPool cannot be null");

        lock (syncLocker)
        {
            // An accept uses a socket that is already set here, so a leftover one would get in the
            // way of the next accept.
            item.AcceptSocket = null;
            m_pool.Push(item);
        }
    }

    /// <exception cref="InvalidOperationException">The pool is empty.</exception>
    public SocketAsyncEventArgs Pop()
    {
        lock (syncLocker)
            return m_pool.Pop();
    }
}
