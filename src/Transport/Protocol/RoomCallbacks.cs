namespace DouDiZhu.Transport;

// One callback type per message of IRoomClientReceive.
public delegate void DReceiveLeaveTableNtf(long userid, int tableID, int seatID);
public delegate void DReceiveLeaveRoom(long userid);
public delegate void DReceiveJoinTableNtf(long userid, int tableID, int seatID, string password);
public delegate void DReceiveJoinTableResult(int result, int tableID, int seatID);
public delegate void DReceiveRoomKeepLive(int tokenID);
public delegate void DReceiveGameReadyNtf(long userid, int tableID, int seatID);
public delegate void DReceiveSetBetNtf(long userid, int tableID, int bet);
public delegate void DReceiveGameStart(int tableID);
public delegate void DReceiveGameOver(int tableID);
public delegate void DReceivePlayerList(List<GamePlayer> playerList);
public delegate void DReceiveUpdatePlayer(GamePlayer player);
public delegate void DReceivePlayerDisconnect(long userid);
public delegate void DReceiveRoomChat(int tokenID, int targetTokenID, string speaker, string content, bool isDebug);
public delegate void DReceiveJoinRoomResult(int result);
public delegate void DReceiveTableList(Table[] tables);
public delegate void DReceiveTableChat(
    int tokenID, int tableID, int targetTokenID, string speaker, string content, bool isDebug);
public delegate void DReceiveTableBetEvent(TableState Estate);
public delegate void DReceiveWatchTable(int tokenID, int tableID, int seatID);
public delegate void DReceivePlayerReconnect(long userid, int resumeTokenID);
public delegate void DReceivePopUpMessage(string message);
public delegate void DReceiveErrorMessage(string message);
public delegate void DReceiveInvite(int tokenID, int invitedTokenID, int tableID);
public delegate void DReceiveRoomMessage(string content, string csstype);
public delegate void DReceiveTableMessage(string content, string csstype);
public delegate void DReceiveSetTableMinBetRate(int tableID, int rate);
public delegate void DReceiveClearGameLevelRecord(int times);
public delegate void DReceiveNeedTicket(
    int needscore, int itemType, string notice, bool canApply, bool needUserInfo, int playerCount, int AbstainReason);
public delegate void DReceiveRoomConnected(string key);
public delegate void DReceiveADDFriendOrBlackListFailed(int operatedId, string message, int result);
public delegate void DReceiveFriendListAndBalckList(List<long> FriendList, List<long> BlackList);
public delegate void DReceiveGameNoticeBlack(int BlackPlayerTokenID);
public delegate void DReceiveUpDateExistPlayer(GamePlayer player);
public delegate void DReceiveDeleteFriendOrBlackListFailed(int operatedId, string message, int result);
public delegate void DReceiveRewardPlayer();
public delegate void DReceiveRewardType(int type, int count);
public delegate void DReceiveRankingInfo(List<MatchPlayerInfo> PlayersInfo, int PlayerCount);
public delegate void DReceiveRoomLampMessage(int messageType, string color, int sizeType, string messageInfo);
public delegate void DReceiveAutoJoinTableAck(int ret, int tableID, int seatID);
public delegate void DReceiveRoomCommonError(int errCode);
public delegate void DReceiveRoomHeartbeat(int tokenID);
public delegate void DReceiveRoomHeartbeat3(int tokenID);
public delegate void DReceiveNewWatchTable(int tokenID, int TableID, int SeatID, long UserID);
public delegate void DReceiveStandUpNtf(int nresult, int ntableID, int nseatID, long llUserID);
public delegate void DReceiveSitDownNtf(int nResult, int nTableID, int nSeatID, long llUserID);
public delegate void DReceiveTableGiftMessage(
    int tokenID, int nSeatID, int nTargetSeatID, int nGiftIndex, int nGiftCount, string Ext);
