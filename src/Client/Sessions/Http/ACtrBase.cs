namespace DouDiZhu.Client;

/// <summary>
/// The HTTP side of one feature: it sends the feature's requests with <see cref="NetHttp.Request"/> and keeps the
/// replies that its panels show. <see cref="CtrMgr"/> owns the one instance of each.
/// </summary>
public abstract class ACtrBase
{
    /// <summary>Forgets what must not outlive a lobby session. Most controllers hold nothing of the kind.</summary>
    public virtual void Clear() { }
}
