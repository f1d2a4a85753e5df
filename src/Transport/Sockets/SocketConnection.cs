using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace DouDiZhu.Transport;

/// <summary>
/// One attempt at a TCP connection: connects with a time-out, cuts what arrives into payloads and closes exactly
/// once. Subclasses supply the threads that empty the two queues.
/// </summary>
public abstract class SocketConnection
{
    private readonly ManualResetEventSlim mAutoConnectEvent = new();
    private readonly ReceiveHelper mReceiveHelper = new();
    private readonly byte[] mBuffer = new byte[Utils.BuffSize];
    private readonly SocketAsyncEventArgs mReceiveAsyncEventArg = new();
    private readonly SocketAsyncEventArgs mSendAsyncEventArg = new();
    private IProtocolClient? _protocol;
    private volatile Socket? mSocketSend;
    private volatile bool mSendComplete = true;
    private bool closed;

    private protected SocketConnection()
    {
        mReceiveAsyncEventArg.SetBuffer(mBuffer, 0, mBuffer.Length);
        mReceiveAsyncEventArg.Completed += IO_Completed;
        mSendAsyncEventArg.Completed += IO_Completed;
    }

    private protected enum Outcome
    {
        Connected,
        TimedOut,
        Disconnected,
    }

    /// <summary>How loudly to report a failed connect, a failure to start, and a broken transfer.</summary>
    private protected sealed record FailureLevels(
        TransportLogLevel Connect, TransportLogLevel Start, TransportLogLevel Transfer);

    public bool Connected => mSocketSend is { Connected: true };

    public Traffic Traffic { get; } = new();

    private protected object? mTag { get; private set; }
    private protected ConcurrentQueue<byte[]> mSendDataQueue { get; } = new();
    private protected ConcurrentQueue<byte[]> mReceiveDataQueue { get; } = new();
    private protected bool Closed => Volatile.Read(ref closed);
    private protected bool CanSend => mSendComplete && Connected && !mSendDataQueue.IsEmpty;

    private protected abstract FailureLevels Levels { get; }

    /// <summary>Blocks until the connect has succeeded, failed or timed out.</summary>
    /// <param name="timeout">Milliseconds, as an int; untyped so that this can be a thread-pool work item.</param>
    public void Connect(object? timeout)
    {
        ArgumentNullException.ThrowIfNull(timeout);
        try
        {
            if (!OpenSocket().ConnectAsync(mSendAsyncEventArg))
                OnConnect(mSendAsyncEventArg);
        }
        catch (Exception error)
        {
            Fail(Levels.Start, error.ToString());
        }

        if (!mAutoConnectEvent.Wait((int)timeout))
            Fail(Levels.Connect, "ProcessError in Connect", timeout: true);
    }

    /// <summary>Queues a complete frame, which the caller must not change afterwards.</summary>
    public void SendData(byte[] data)
    {
        if (Closed)
            return;

        Traffic.CountQueued();
        mSendDataQueue.Enqueue(data);
        Wake();
    }

    /// <summary>Sends a frame on the calling thread, ahead of the queue.</summary>
    public void SendDataSync(byte[] data)
    {
        try
        {
            Traffic.CountQueued();
            mSocketSend?.Send(data);
        }
        catch (Exception error)
        {
            Fail(Levels.Transfer, error.ToString());
        }
    }

    public void Disconnect() => ProcessError(timeout: false);

    private protected static void StartThread(string name, ThreadStart body) =>
        new Thread(body) { Name = name, IsBackground = true }.Start();

    private protected void Prepare(string hostName, int port, IProtocolClient protocolReceive, object? tag)
    {
        if (Dns.GetHostAddresses(hostName) is not [.., var address])
            throw new SocketException((int)SocketError.HostNotFound);

        mTag = tag;
        _protocol = protocolReceive;
        mSendAsyncEventArg.RemoteEndPoint = new IPEndPoint(address, port);

        // Frames are small and whole, so holding one back for the next only adds delay.
        mSocketSend = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        mSocketSend.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, 1);
        Traffic.Begin();
    }

    private protected abstract void StartWorkers();

    /// <summary>Tells the workers that a queue, the send in flight or <see cref="Closed"/> has changed.</summary>
    private protected abstract void Wake();

    private protected abstract void Raise(Outcome outcome);

    private protected virtual void ConnectCompleted(SocketError result)
    {
    }

    /// <summary>The last chance to use the socket.</summary>
    private protected virtual void Closing()
    {
    }

    private protected virtual void ClosingFailed(Exception error)
    {
    }

    /// <summary>Starts the oldest queued frame unless a send is in flight. For one thread at a time.</summary>
    private protected bool SendNext()
    {
        if (!CanSend || mSocketSend is not { } socket || !mSendDataQueue.TryDequeue(out var frame))
            return false;

        mSendAsyncEventArg.SetBuffer(frame, 0, frame.Length);
        mSendComplete = false;
        if (!socket.SendAsync(mSendAsyncEventArg))
            SendComplete(mSendAsyncEventArg);
        return true;
    }

    /// <summary>Hands the oldest received payload to the receiver. For one thread at a time.</summary>
    private protected bool DeliverNext()
    {
        if (!mReceiveDataQueue.TryDequeue(out var payload))
            return false;

        try
        {
            _protocol?.OnReceive(payload);
            return true;
        }
        finally
        {
            Traffic.CountDelivered();
        }
    }

    /// <summary>Logs and closes. What fails after the close is only its echo, and is not reported.</summary>
    private protected void Fail(TransportLogLevel level, string text, bool timeout = false)
    {
        if (Closed)
            return;

        TransportHost.Log(level, text);
        ProcessError(timeout);
    }

    private Socket OpenSocket() => mSocketSend ?? throw new InvalidOperationException("The client has no socket.");

    private void IO_Completed(object? sender, SocketAsyncEventArgs e)
    {
        if (Closed)
            return;

        switch (e.LastOperation)
        {
            case SocketAsyncOperation.Connect:
                OnConnect(e);
                break;
            case SocketAsyncOperation.Receive when ReceiveComplete(e):
                StartReceive(e);
                break;
            case SocketAsyncOperation.Send:
                SendComplete(e);
                break;
        }
    }

    private void OnConnect(SocketAsyncEventArgs e)
    {
        ConnectCompleted(e.SocketError);
        if (e.SocketError != SocketError.Success)
        {
            Fail(Levels.Connect, "ProcessError in OnConnect");
            return;
        }

        try
        {
            var localPort = ((IPEndPoint)OpenSocket().LocalEndPoint!).Port;
            mAutoConnectEvent.Set();

            // Before the first receive, so that neither the server's greeting nor its close can overtake the event.
            Raise(Outcome.Connected);
            Traffic.LocalPort = localPort;
            StartWorkers();
            StartReceive(mReceiveAsyncEventArg);
        }
        catch (Exception error)
        {
            Fail(Levels.Start, error.ToString());
        }
    }

    private void StartReceive(SocketAsyncEventArgs e)
    {
        try
        {
            while (mSocketSend is { } socket && !socket.ReceiveAsync(e))
            {
                if (!ReceiveComplete(e))
                    return;
            }
        }
        catch (Exception error)
        {
            Fail(Levels.Start, error.ToString());
        }
    }

    /// <returns>Whether to go on receiving.</returns>
    private bool ReceiveComplete(SocketAsyncEventArgs e)
    {
        if (e.SocketError != SocketError.Success || e.BytesTransferred == 0)
        {
            Fail(Levels.Transfer, "ProcessError in ReceiveComplete");
            return false;
        }

        try
        {
            lock (mReceiveHelper)
            {
                // Closing resets the reassembler, after which this segment could begin in the middle of a frame.
                if (Closed)
                    return false;

                mReceiveHelper.Feed(mBuffer, e.Offset, e.BytesTransferred, mReceiveDataQueue.Enqueue);
            }

            Wake();
            return true;
        }
        catch (IOException error)
        {
            Fail(Levels.Transfer, error.ToString());
            return false;
        }
    }

    private void SendComplete(SocketAsyncEventArgs e)
    {
        if (e.SocketError != SocketError.Success)
            Fail(Levels.Transfer, "ProcessError in SendComplete");

        mSendComplete = true;
        Wake();
    }

    /// <summary>The only place where the connection is torn down; every call after the first does nothing.</summary>
    private void ProcessError(bool timeout)
    {
        if (Interlocked.Exchange(ref closed, true))
            return;

        try
        {
            lock (mReceiveHelper)
                mReceiveHelper.Reset();

            mAutoConnectEvent.Set();
            Wake();
            Closing();
            CloseSocket();
            Raise(timeout ? Outcome.TimedOut : Outcome.Disconnected);
        }
        catch (Exception error)
        {
            ClosingFailed(error);
        }
        finally
        {
            Traffic.End();
        }
    }

    private void CloseSocket()
    {
        using var socket = mSocketSend;
        mSocketSend = null;
        try
        {
            socket?.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // It never connected, or the server has gone already.
        }
    }
}
