/*
 * Sends the room socket's keep-alive through one shared KeepAliveBase, which RoomReceive starts
 * after a successful or resumed room join and resets on each ROOMHEARTBEAT3.
 */
namespace DouDiZhu.Client;

/// <summary>The room connection's keep-alive.</summary>
public static class RoomKeepAlive
{
    public const float ALIVE_DELTA = 3;
    public const float RECONNECT_DELTA = 1;

    private static readonly KeepAliveBase _alive =
        new(ALIVE_DELTA, RECONNECT_DELTA, RoomSocket.Instance.SendKeepAlive, overdueAt: 4, lostAt: 5);

    public static void KeepAlive() => _alive.Start();

    public static void CloseAlive() => _alive.Stop();

    public static void OnReceiveAlive() => _alive.Reset();
}
