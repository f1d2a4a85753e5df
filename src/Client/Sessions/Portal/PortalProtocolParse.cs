/*
 * Turns queued lobby messages into typed calls on IPortalClientReceive, which PortalReceive
 * implements. PortalSocket gives this queue's Push to its protocol object, and PortalComponent
 * calls DisposeProtocol from its frame update, so handlers run in the frame loop. MESSAGES maps a
 * method to the reads and the handler call that belong to it. The single Instance is shared by the
 * socket, the component and PortalReceive, which clears it when the server greets a new session.
 */
using static DouDiZhu.Transport.PortalProtocolMethod;

namespace DouDiZhu.Client;

/// <summary>The lobby's queue, and the dispatcher that reads each body's fields and calls its handler.</summary>
public sealed class PortalProtocolParse() : ReceiverQueue<IPortalClientReceive, PortalProtocolMethod>(MESSAGES)
{
    /// <summary>
    /// C# evaluates arguments from left to right, so the reads in an entry follow the order of the
    /// fields in the body: VOTERESULT takes an int, then a Vote, then another int. BUYITEM fills
    /// tokenID, type and score in that order, so exchanging two of those int parameters in the
    /// handler would still compile and silently swap their values. An entry added under a key
    /// already listed replaces the earlier one without an error.
    /// </summary>
    private static readonly Dictionary<PortalProtocolMethod, Action<IPortalClientReceive, FieldReader>> MESSAGES = new()
    {
        [PORTALKEEPLIVE] = (to, r) => to.OnReceivePortalKeepLive(r.ReadInt32()),
        [ROOMLIST] = (to, r) => to.OnReceiveRoomList(r.ReadList<RoomInfo>()),
        [LOGINRESULT] = (to, r) => to.OnReceiveLoginResult(r.ReadRecord<LoginReturnInfo>()),
        [VOTELIST] = (to, r) => to.OnReceiveVoteList(r.ReadList<Vote>(), r.ReadString()),
        [VOTERECORDLIST] = (to, r) => to.OnReceiveVoteRecordList(r.ReadList<VoteWinner>(), r.ReadList<VoteWinner>()),
        [VOTERESULT] = (to, r) => to.OnReceiveVoteResult(r.ReadInt32(), r.ReadRecord<Vote>(), r.ReadInt32()),
        [WCUPRESULT] = (to, r) => to.OnReceiveWCupResult(r.ReadInt32(), r.ReadString()),
        [SCORECHANGENOTICE] = (to, r) => to.OnReceiveScoreChangeNotice(r.ReadList<ScoreChangeNotice>()),
        [LOBBYMESSAGE] = (to, r) => to.OnReceiveLobbyMessage(r.ReadList<LobbyMessage>()),
        [BUYITEM] = (to, r) => to.OnReceiveBuyItem(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [USEITEM] = (to, r) => to.OnReceiveUseItem(r.ReadInt32(), r.ReadInt32()),
        [CHANGEBANKSCORE] = (to, r) => to.OnReceiveChangeBankScore(r.ReadInt32(), r.ReadInt32()),
        [VSCORECHANGENOTICE] = (to, r) => to.OnReceiveVScoreChangeNotice(r.ReadList<ScoreChangeNotice>()),
        [PORTALCONNECTED] = (to, r) => to.OnReceivePortalConnected(r.ReadString(), r.ReadString()),
        [NOTICEPLAYERMESSAGE] = (to, r) => to.OnReceiveNoticePlayerMessage(r.ReadInt32(), r.ReadString()),
        [EXCHANGEVSCORE2SCORE] = (to, r) => to.OnReceiveExchangeVScore2Score(r.ReadInt32(), r.ReadInt32()),
        [SERVERKEY] = (to, r) => to.OnReceiveServerKey(r.ReadString()),
        [SIGNINLIST] = (to, r) => to.OnReceiveSignInList(r.ReadList<SignInItem>(), r.ReadInt32()),
        [SIGNINAWARD] = (to, r) => to.OnReceiveSignInAward(r.ReadString()),
        [MAINLIST] = (to, r) => to.OnReceiveMainList(r.ReadList<MailItem>(), r.ReadInt32()),
        [MAILRETURN] = (to, r) => to.OnReceiveMailReturn(r.ReadBoolean(), r.ReadString(), r.ReadString()),
        [MAILACTACK] = (to, r) =>
            to.OnReceiveMailActAck(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [LAMPMESSAGE] = (to, r) =>
            to.OnReceiveLampMessage(r.ReadInt32(), r.ReadString(), r.ReadInt32(), r.ReadString()),
        [COMMONERROR] = (to, r) => to.OnReceiveCommonError(r.ReadInt32()),
        [GETROOMINFOACK] = (to, r) => to.OnReceiveGetRoomInfoAck(r.ReadInt32(), r.ReadRecord<RoomInfo>()),
        [ITEMANDBANKNOTI] = (to, r) =>
            to.OnReceiveItemAndBankNoti(r.ReadList<ItemInfo>(), r.ReadRecord<UserBank>(), r.ReadInt32()),
        [PORTALMARQUEENOTI] = (to, r) => to.OnReceivePortalMarqueeNoti(r.ReadString()),
        [USERINFOMODIFYNOTI] = (to, r) => to.OnReceiveUserInfoModifyNoti(r.ReadInt64(), r.ReadRecord<UserInfo>()),
        [CHANGEHEADINFOR] = (to, r) => to.OnReceiveChangeHeadInfor(r.ReadInt32(), r.ReadInt64(), r.ReadInt32()),
        [PORTALHEARTBEAT] = (to, r) => to.OnReceivePortalHeartbeat(r.ReadInt32()),
        [PORTALSCROLLTEXTNOTIFY] = (to, r) => to.OnReceivePortalScrollTextNotify(r.ReadString(), r.ReadInt32()),
        [UPDATEVIPLEVEL] = (to, r) => to.OnReceiveUpdateVipLevel(r.ReadInt32()),
        [PORTALHEARTBEAT3] = (to, r) => to.OnReceivePortalHeartbeat3(r.ReadInt32()),
        [USERSTATEINFO] = (to, r) => to.OnReceiveUserStateInfo(r.ReadInt32()),
        [BUYHOURMATCHTICKET] = (to, r) =>
            to.OnReceiveBuyHourMatchTicket(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadString()),
    };

    /// <summary>
    /// Has to stay below MESSAGES: static initializers run in the order they are written, and this
    /// constructor passes MESSAGES to the base, which would get null if the two changed places.
    /// </summary>
    public static PortalProtocolParse Instance { get; } = new();

    /// <summary>
    /// Hands over the raw body with no field read; PortalReceive.OnReceiveData then drops it.
    /// </summary>
    protected override void OnUnlisted(IPortalClientReceive receiver, byte[] body) => receiver.OnReceiveData(body);
}
