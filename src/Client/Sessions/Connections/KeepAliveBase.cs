namespace DouDiZhu.Client;

/// <summary>
/// Counts a connection's seconds since the last heartbeat answer. While an answer is overdue it asks again at every
/// count, and in the end it declares the connection lost.
/// </summary>
public sealed class KeepAliveBase(VoidDelegate sendHeartbeat, int overdueAt, int lostAt)
{
    private int _aliveDif;

    public void Reset() => _aliveDif = 0;

    public void Count()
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
