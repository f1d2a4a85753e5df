namespace DouDiZhu.Transport;

/// <summary>The sending side of a server's connection.</summary>
public sealed class AsyncUserTokenS(int tokenID) : AsyncUserToken(tokenID)
{
    /// <summary>Lock it around each use.</summary>
    public Queue<byte[]> SendDataQueue { get; } = new();
    public bool SendComplete { get; set; }

    protected override void DropPendingData()
    {
        SendComplete = true;
        lock (SendDataQueue)
            SendDataQueue.Clear();
    }
}
