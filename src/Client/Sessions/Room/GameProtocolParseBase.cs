/*
 * Passes queued game messages to the client one per call, unless a lock holds them back. Update,
 * hooked to the app's update event by the constructor, times the lock and ends it at the limit;
 * Destroy must run to unhook it.
 */
namespace DouDiZhu.Client;

/// <summary>Hands a game its messages one at a time. A game's process sets the receiver and the client.</summary>
/// <typeparam name="T">The game's receiver interface.</typeparam>
public abstract class GameProtocolParseBase<T> : IGameBase where T : class
{
    public const float LOCK_TIME_OUT_INTERVAL = 10;

    protected T? _receiver;
    protected IProtocolClient? _client;

    private bool _isLock;
    private float _lockDif;

    protected GameProtocolParseBase()
    {
        AppMgr.ON_APP_UPDATE += Update;
        // Gives the time left on the lock: 6 after 4 have passed, 0 at the limit, and infinity
        // while unlocked.
        AppMgr.RestsFor(Update, () => _isLock ? Math.Max(0, LOCK_TIME_OUT_INTERVAL - _lockDif) : double.PositiveInfinity);
    }

    public virtual void DisposeProtocol()
    {
        if (!_isLock)
            GameProtocolCache.Instance.HandleNext(_client, static (client, body) => client?.OnReceive(body));
    }

    public virtual void Lock()
    {
        Log.Debug("[Lock]");
        _isLock = true;
    }

    public virtual void UnLock()
    {
        Log.Debug("[UnLock]");
        _isLock = false;
        _lockDif = 0;
    }

    public virtual void Destroy()
    {
        _lockDif = 0;
        _isLock = false;
        _receiver = null;
        _client = null;
        AppMgr.ON_APP_UPDATE -= Update;
        AppMgr.RestsFor(Update, null);
    }

    private void Update()
    {
        // A second Lock during a hold does not restart the count; only an unlocked state sets it
        // back to 0.
        _lockDif = _isLock ? _lockDif + Clock.DeltaTime : 0;
        if (_lockDif < LOCK_TIME_OUT_INTERVAL)
            return;

        Log.Warning("[GameProtocolParseBase<T>.UnLock] actively that _lockDif >= LOCK_TIME_OUT_INTERVAL");
        UnLock();
    }
}
