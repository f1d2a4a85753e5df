namespace DouDiZhu.Transport;

/// <summary>One operation per message of the lobby server; the parameters are its fields in wire order.</summary>
public interface IPortalClientReceive
{
    void OnReceiveData(byte[] data);
    void OnReceivePortalKeepLive(int tokenID);
    void OnReceiveRoomList(List<RoomInfo> roomInfoList);
    void OnReceiveLoginResult(LoginReturnInfo returnInfo);
    void OnReceiveVoteList(List<Vote> voteList, string servertime);
    void OnReceiveVoteRecordList(List<VoteWinner> votewinlist, List<VoteWinner> voterecordlist);
    void OnReceiveVoteResult(int errorCode, Vote vote, int VoteUnits);
    void OnReceiveWCupResult(int Code, string Msg);
    void OnReceiveScoreChangeNotice(List<ScoreChangeNotice> scList);
    void OnReceiveLobbyMessage(List<LobbyMessage> messageList);
    void OnReceiveBuyItem(int tokenID, int type, int score);
    void OnReceiveUseItem(int tokenID, int id);
    void OnReceiveChangeBankScore(int tokenID, int score);
    void OnReceiveVScoreChangeNotice(List<ScoreChangeNotice> scList);
    void OnReceivePortalConnected(string key, string version);
    void OnReceiveNoticePlayerMessage(int tokenID, string content);
    void OnReceiveExchangeVScore2Score(int tokenID, int VScore);
    void OnReceiveServerKey(string key);
    void OnReceiveSignInList(List<SignInItem> signInList, int count);
    void OnReceiveSignInAward(string award);
    void OnReceiveMainList(List<MailItem> mailList, int count);
    void OnReceiveMailReturn(bool success, string errorString, string successString);
    void OnReceiveMailActAck(int ret, int actionState, int index, int score, int vscore);
    void OnReceiveLampMessage(int messageType, string color, int sizeType, string messageInfo);
    void OnReceiveCommonError(int errCode);
    void OnReceiveGetRoomInfoAck(int ret, RoomInfo info);
    void OnReceiveItemAndBankNoti(List<ItemInfo> lstItem, UserBank bank, int MemberLevel);
    void OnReceivePortalMarqueeNoti(string Content);
    void OnReceiveUserInfoModifyNoti(long userid, UserInfo info);
    void OnReceiveChangeHeadInfor(int tokenID, long userID, int head);
    void OnReceivePortalHeartbeat(int tokenID);
    void OnReceivePortalScrollTextNotify(string content, int type);
    void OnReceiveUpdateVipLevel(int memberLevel);
    void OnReceivePortalHeartbeat3(int tokenID);
    void OnReceiveUserStateInfo(int nChangPwdCount);
    void OnReceiveBuyHourMatchTicket(int tokenID, int score, int type, string starttime);
}
