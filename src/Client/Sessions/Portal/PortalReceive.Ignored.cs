/*
 * Gives PortalReceive empty bodies for the lobby messages that change nothing in this client, so
 * that the class fulfils its interfaces. PortalProtocolParse still reads the fields of a listed
 * message before it calls one of these, and the values are then dropped. To start using a message,
 * move its method to the other part of the class and keep the parameter order, which matches the
 * reads in MESSAGES.
 */
namespace DouDiZhu.Client;

// What the lobby server may send and this client has no use for.
public sealed partial class PortalReceive
{
    /// <summary>
    /// Reached from PortalProtocolParse.OnUnlisted with a body that no entry of MESSAGES has read.
    /// </summary>
    public void OnReceiveData(byte[] data) { }
    public void OnReceivePortalKeepLive(int tokenID) { }
    public void OnReceiveVoteList(List<Vote> voteList, string servertime) { }
    public void OnReceiveVoteRecordList(List<VoteWinner> votewinlist, List<VoteWinner> voterecordlist) { }
    public void OnReceiveVoteResult(int errorCode, Vote vote, int VoteUnits) { }
    public void OnReceiveWCupResult(int Code, string Msg) { }
    public void OnReceiveScoreChangeNotice(List<ScoreChangeNotice> scList) { }
    public void OnReceiveLobbyMessage(List<LobbyMessage> messageList) { }
    public void OnReceiveBuyItem(int tokenID, int type, int score) { }
    public void OnReceiveUseItem(int tokenID, int id) { }
    public void OnReceiveChangeBankScore(int tokenID, int score) { }
    public void OnReceiveVScoreChangeNotice(List<ScoreChangeNotice> scList) { }
    public void OnReceiveNoticePlayerMessage(int tokenID, string content) { }
    public void OnReceiveExchangeVScore2Score(int tokenID, int VScore) { }
    public void OnReceiveServerKey(string key) { }
    public void OnReceiveSignInList(List<SignInItem> signInList, int count) { }
    public void OnReceiveSignInAward(string award) { }
    public void OnReceiveMainList(List<MailItem> mailList, int count) { }
    public void OnReceiveMailReturn(bool success, string errorString, string successString) { }
    public void OnReceiveMailActAck(int ret, int actionState, int index, int score, int vscore) { }
    public void OnReceiveLampMessage(int messageType, string color, int sizeType, string messageInfo) { }
    public void OnReceiveItemAndBankNoti(List<ItemInfo> lstItem, UserBank bank, int MemberLevel) { }
    public void OnReceivePortalMarqueeNoti(string Content) { }
    public void OnReceiveChangeHeadInfor(int tokenID, long userID, int head) { }
    /// <summary>
    /// Does not count as a sign of life: the client sends heartbeat 3, and
    /// OnReceivePortalHeartbeat3 is the handler that resets PortalKeepAlive.
    /// </summary>
    public void OnReceivePortalHeartbeat(int tokenID) { }
    public void OnReceivePortalScrollTextNotify(string content, int type) { }
    public void OnReceiveUpdateVipLevel(int memberLevel) { }
    public void OnReceiveUserStateInfo(int nChangPwdCount) { }
    public void OnReceiveBuyHourMatchTicket(int tokenID, int score, int type, string starttime) { }
}
