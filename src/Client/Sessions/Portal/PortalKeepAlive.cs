namespace DouDiZhu.Client;

public static class PortalKeepAlive
{
    public const float ALIVE_DELTA = 5;
    public const float RECONNECT_DELTA = 1;

    private static readonly KeepAliveBase _silence = new(PortalSocket.Instance.SendKeepAlive, overdueAt: 6, lostAt: 8);
    private static TimerEvent? _portalAliveHandle;
    private static TimerEvent? _portalReconnectHandle;

    public static void KeepAlive()
    {
        CloseAlive();
        OnReceiveAlive();
        _portalAliveHandle = Timer.RepeatCallBack(ALIVE_DELTA, _ => PortalSocket.Instance.SendKeepAlive());
        _portalReconnectHandle = Timer.RepeatCallBack(RECONNECT_DELTA, _ => _silence.Count());
    }

    public static void CloseAlive()
    {
        Timer.StopTimer(_portalAliveHandle);
        Timer.StopTimer(_portalReconnectHandle);
    }

    public static void OnReceiveAlive() => _silence.Reset();
}
