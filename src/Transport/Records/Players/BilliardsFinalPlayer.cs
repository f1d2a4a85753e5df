/*
 * Adds final win and loss counts to a room player; neither travels.
 */
namespace DouDiZhu.Transport;

public class BilliardsFinalPlayer : RoomPlayer
{
    public BilliardsFinalPlayer(long userID) => UserID = userID;

    public int BilliardsFinalWinCount { get; set; }
    public int BilliardsFinalLoseCount { get; set; }
}
