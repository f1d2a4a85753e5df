namespace DouDiZhu.Client;

public static class RoomKeepAlive
{
    public const float ALIVE_DELTA = 3;
    public const float RECONNECT_DELTA = 1;

    private static readonly KeepAliveBase _silence = new(RoomSocket.Instance.SendKeepAlive, overdueAt: 4, lostAt: 5);
    private static TimerEvent? _roomAliveHandle;
    private static TimerEvent? _roomReconnectHandle;

    public static void KeepAlive()
    {
        CloseAlive();
        OnReceiveAlive();
        _roomAliveHandle = Timer.RepeatCallBack(ALIVE_DELTA, _ => RoomSocket.Instance.SendKeepAlive());
        _roomReconnectHandle = Timer.RepeatCallBack(RECONNECT_DELTA, _ => _silence.Count());
    }

    public static void CloseAlive()
    {
        Timer.StopTimer(_roomAliveHandle);
        Timer.StopTimer(_roomReconnectHandle);
    }

    public static void OnReceiveAlive() => _silence.Reset();
}
