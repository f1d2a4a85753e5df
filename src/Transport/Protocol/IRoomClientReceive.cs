namespace DouDiZhu.Transport;

/// <summary>One operation per message of the room server; the parameters are its fields in wire order.</summary>
public interface IRoomClientReceive
{
    void OnReceiveData(byte[] data);
    void OnReceiveLeaveTableNtf(long userid, int tableID, int seatID);
    void OnReceiveLeaveRoom(long userid);
    void OnReceiveJoinTableNtf(long userid, int tableID, int seatID, string password);
    void OnReceiveJoinTableResult(int result, int tableID, int seatID);
    void OnReceiveRoomKeepLive(int tokenID);
    void OnReceiveGameReadyNtf(long userid, int tableID, int seatID);
    void OnReceiveSetBetNtf(long userid, int tableID, int bet);
    void OnReceiveGameStart(int tableID);
    void OnReceiveGameOver(int tableID);
    void OnReceivePlayerList(List<GamePlayer> playerList);
    void OnReceiveUpdatePlayer(GamePlayer player);
    void OnReceivePlayerDisconnect(long userid);
    void OnReceiveRoomChat(int tokenID, int targetTokenID, string speaker, string content, bool isDebug);
    void OnReceiveJoinRoomResult(int result);
    void OnReceiveTableList(Table[] tables);
    void OnReceiveTableChat(int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug);
    void OnReceiveTableBetEvent(TableState Estate);
    void OnReceiveWatchTable(int tokenID, int tableID, int seatID);
    void OnReceivePlayerReconnect(long userid, int resumeTokenID);
    void OnReceivePopUpMessage(string message);
    void OnReceiveErrorMessage(string message);
    void OnReceiveInvite(int tokenID, int invitedTokenID, int tableID);
    void OnReceiveRoomMessage(string content, string csstype);
    void OnReceiveTableMessage(string content, string csstype);
    void OnReceiveSetTableMinBetRate(int tableID, int rate);
    void OnReceiveClearGameLevelRecord(int times);
    void OnReceiveNeedTicket(
        int needscore, int itemType, string notice, bool canApply, bool needUserInfo, int playerCount, int AbstainReason);
    void OnReceiveRoomConnected(string key);
    void OnReceiveADDFriendOrBlackListFailed(int operatedId, string message, int result);
    void OnReceiveFriendListAndBalckList(List<long> FriendList, List<long> BlackList);
    void OnReceiveGameNoticeBlack(int BlackPlayerTokenID);
    void OnReceiveUpDateExistPlayer(GamePlayer player);
    void OnReceiveDeleteFriendOrBlackListFailed(int operatedId, string message, int result);
    void OnReceiveRewardPlayer();
    void OnReceiveRewardType(int type, int count);
    void OnReceiveRankingInfo(List<MatchPlayerInfo> PlayersInfo, int PlayerCount);
    void OnReceiveRoomLampMessage(int messageType, string color, int sizeType, string messageInfo);
    void OnReceiveAutoJoinTableAck(int ret, int tableID, int seatID);
    void OnReceiveRoomCommonError(int errCode);
    void OnReceiveRoomHeartbeat(int tokenID);
    void OnReceiveRoomHeartbeat3(int tokenID);
    void OnReceiveNewWatchTable(int tokenID, int TableID, int SeatID, long UserID);
    void OnReceiveStandUpNtf(int nresult, int ntableID, int nseatID, long llUserID);
    void OnReceiveSitDownNtf(int nResult, int nTableID, int nSeatID, long llUserID);
    void OnReceiveTableGiftMessage(
        int tokenID, int nSeatID, int nTargetSeatID, int nGiftIndex, int nGiftCount, string Ext);
}
