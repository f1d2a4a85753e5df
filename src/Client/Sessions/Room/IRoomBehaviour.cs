namespace DouDiZhu.Client;

/// <summary>The game table, as the room sees it. It hears of an event after the room's state has taken it in.</summary>
public interface IRoomBehaviour
{
    void ShowOriginPlayers();
    void ShowPlayer(int localPos, GamePlayer? player);
    void OnReceiveUpdatePlayer(GamePlayer player);
    void OnReceiveLeaveTableNtf(long userid, int tableID, int seatID);
    void OnReceiveJoinTableNtf(long userid, int tableID, int seatID, string password);
    void OnReceiveGameReadyNtf(long userid, int tableID, int seatID);
    void OnReceiveGameStart(int tableID);
    void OnReceiveTableChat(int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug);
    void OnReceivePlayerDisconnect(long userid);
    void OnReceivePlayerReconnect(long userid, int resumeTokenID);
}
