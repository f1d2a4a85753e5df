namespace DouDiZhu.Client;

/// <summary>
/// A connection's keep-alive: a heartbeat every period, and a watchdog that counts its ticks since the last
/// heartbeat answer. While an answer is overdue it asks again at every tick, and in the end it declares the connection
/// lost. Main thread only.
/// </summary>
/// <param name="aliveDelta">Seconds between heartbeats.</param>
/// <param name="reconnectDelta">Seconds between the watchdog's ticks.</param>
public sealed class KeepAliveBase(
    float aliveDelta, float reconnectDelta, VoidDelegate sendHeartbeat, int overdueAt, int lostAt)
{
    private TimerEvent? _aliveHandle;
    private TimerEvent? _reconnectHandle;
    private int _aliveDif;

    /// <summary>(Re)starts both timers, the count from nought; the first heartbeat goes out a period later.</summary>
    public void Start()
    {
        Stop();
        Reset();
        _aliveHandle = Timer.RepeatCallBack(aliveDelta, _ => sendHeartbeat());
        _reconnectHandle = Timer.RepeatCallBack(reconnectDelta, _ => Count());
    }

    /// <summary>Stops both timers, if they run; the count stays.</summary>
    public void Stop()
    {
        Timer.StopTimer(_aliveHandle);
        Timer.StopTimer(_reconnectHandle);
    }

    /// <summary>A heartbeat answer has come.</summary>
    public void Reset() => _aliveDif = 0;

    private void Count()
    {
        _aliveDif++;
        if (_aliveDif >= lostAt)
        {
            NetMgr.DisconnectActive();
            Reset();
        }
        else if (_aliveDif >= overdueAt)
        {
            sendHeartbeat();
        }
    }
}
