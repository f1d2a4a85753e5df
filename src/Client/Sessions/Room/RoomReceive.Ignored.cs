/*
 * Gives empty bodies to handlers whose messages need no reaction. Nearly all of them are still
 * called from the table in RoomProtocolParse, which reads the fields first. Those entries matter
 * even so, because a message without one would be queued for the game. To start using a message,
 * move its handler to the other half of the class and give it a body there.
 */
namespace DouDiZhu.Client;

// What the room server may send and this client has no use for.
public sealed partial class RoomReceive
{
    public void OnReceiveData(byte[] data) { }
    public void OnReceiveRoomKeepLive(int tokenID) { }
    /// <summary>
    /// The table view has no call for the end of a game, so nothing is passed on.
    /// </summary>
    public void OnReceiveGameOver(int tableID) { }
    public void OnReceiveRoomChat(int tokenID, int targetTokenID, string speaker, string content, bool isDebug) { }
    public void OnReceiveWatchTable(int tokenID, int tableID, int seatID) { }
    public void OnReceiveInvite(int tokenID, int invitedTokenID, int tableID) { }
    public void OnReceiveRoomMessage(string content, string csstype) { }
    public void OnReceiveTableMessage(string content, string csstype) { }
    public void OnReceiveSetTableMinBetRate(int tableID, int rate) { }
    public void OnReceiveClearGameLevelRecord(int times) { }
    public void OnReceiveNeedTicket(
        int needscore, int itemType, string notice, bool canApply, bool needUserInfo, int playerCount, int AbstainReason)
    { }
    public void OnReceiveADDFriendOrBlackListFailed(int operatedId, string message, int result) { }
    public void OnReceiveFriendListAndBalckList(List<long> FriendList, List<long> BlackList) { }
    public void OnReceiveGameNoticeBlack(int BlackPlayerTokenID) { }
    public void OnReceiveUpDateExistPlayer(GamePlayer player) { }
    public void OnReceiveDeleteFriendOrBlackListFailed(int operatedId, string message, int result) { }
    public void OnReceiveRankingInfo(List<MatchPlayerInfo> PlayersInfo, int PlayerCount) { }
    public void OnReceiveRoomLampMessage(int messageType, string color, int sizeType, string messageInfo) { }
    public void OnReceiveRoomCommonError(int errCode) { }
    /// <summary>
    /// Does not touch the keep-alive; ROOMHEARTBEAT3 is the message that resets it.
    /// </summary>
    public void OnReceiveRoomHeartbeat(int tokenID) { }
    public void OnReceiveNewWatchTable(int tokenID, int TableID, int SeatID, long UserID) { }
    public void OnReceiveStandUpNtf(int nresult, int ntableID, int nseatID, long llUserID) { }
    public void OnReceiveSitDownNtf(int nResult, int nTableID, int nSeatID, long llUserID) { }
    public void OnReceiveTableGiftMessage(
        int tokenID, int nSeatID, int nTargetSeatID, int nGiftIndex, int nGiftCount, string Ext)
    { }
}
