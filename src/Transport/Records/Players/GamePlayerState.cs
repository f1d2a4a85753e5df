/*
 * Tells what a player is doing; a new one is Connecting.
 */
namespace DouDiZhu.Transport;

public enum GamePlayerState
{
    Connecting = 0,
    Idle = 1,
    Ready = 2,
    CancelReady = 3,
    Playing = 4,
    Watching = 5,
    LeaveTableIfReady = 6,
    Disconnect = 7,
    StandUp = 8,
}
