/*
 * Holds the one KeepAliveBase of the lobby connection: an accepted login starts it, a heartbeat
 * answer resets it, and PortalSocket.Disconnect stops it on the main thread.
 */
namespace DouDiZhu.Client;

/// <summary>The lobby connection's keep-alive.</summary>
public static class PortalKeepAlive
{
    public const float ALIVE_DELTA = 5;
    public const float RECONNECT_DELTA = 1;

    private static readonly KeepAliveBase _alive =
        new(ALIVE_DELTA, RECONNECT_DELTA, PortalSocket.Instance.SendKeepAlive, overdueAt: 6, lostAt: 8);

    public static void KeepAlive() => _alive.Start();

    public static void CloseAlive() => _alive.Stop();

    public static void OnReceiveAlive() => _alive.Reset();
}
