namespace DouDiZhu.Transport;

/// <summary>The receiving side of a server's connection.</summary>
public sealed class AsyncUserTokenR(int tokenID) : AsyncUserToken(tokenID)
{
    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(30);

    public ReceiveHelper ReceiveHelper { get; } = new();

    /// <summary>The last activity; whoever uses the token keeps it up to date.</summary>
    public DateTime TimeStamp { get; set; }
    public DateTime InitTime { get; set; }

    public override void Init()
    {
        base.Init();
        InitTime = TimeStamp = TransportHost.Now();
    }

    public bool Timeout() => TransportHost.Now() - TimeStamp > IdleLimit;

    protected override void DropPendingData() => ReceiveHelper.Reset();
}
