using System.Net.Sockets;

namespace DouDiZhu.Transport;

/// <summary>What the two sides of a server's pooled connection have in common.</summary>
public abstract class AsyncUserToken(int tokenID)
{
    public int TokenID { get; set; } = tokenID;
    public Socket? Socket { get; set; }
    public bool Released { get; set; }
    public bool Closed { get; set; }

    public virtual void Init() => Reset(released: false);

    public void Release() => Reset(released: true);

    protected abstract void DropPendingData();

    private void Reset(bool released)
    {
        Released = Closed = released;
        DropPendingData();
        Socket = null;
    }
}
