namespace DouDiZhu.Transport;

/// <summary>The client's end of the lobby protocol: encodes requests and queues what arrives.</summary>
/// <param name="receiver">Whom the queued messages are meant for.</param>
/// <param name="push">Puts a payload on the lobby receive queue; called on the connection's worker thread.</param>
public class PortalProtocol_Client(IPortalClientReceive? receiver, Action<byte[]> push) : IProtocolClient
{
    public IPortalClientReceive? IReceiver { get; } = receiver;

    public virtual void OnReceive(byte[] data) => push(data);

    public byte[] GetByteLogin(string name, string password, string version) =>
        Frame.Build(PortalProtocolMethod.LOGIN, name, password, version);

    public byte[] GetByteLogout(long userID) => Frame.Build(PortalProtocolMethod.LOGOUT, userID);

    public byte[] GetBytePortalKeepLive() => Frame.Build(PortalProtocolMethod.PORTALKEEPLIVE);

    public byte[] GetByteRequestRoomList() => Frame.Build(PortalProtocolMethod.REQUESTROOMLIST);

    public byte[] GetByteRequestVoteList() => Frame.Build(PortalProtocolMethod.REQUESTVOTELIST);

    public byte[] GetByteRequestVoteRecordList(string votetime) =>
        Frame.Build(PortalProtocolMethod.REQUESTVOTERECORDLIST, votetime);

    public byte[] GetByteVote(int voteID, int choice, int VoteUnits, string Rank) =>
        Frame.Build(PortalProtocolMethod.VOTE, voteID, choice, VoteUnits, Rank);

    public byte[] GetByteWCupGuess(int ID, string choice, int VoteUnits) =>
        Frame.Build(PortalProtocolMethod.WCUPGUESS, ID, choice, VoteUnits);

    public byte[] GetByteBuyItem(int type, int score) => Frame.Build(PortalProtocolMethod.BUYITEM, type, score);

    public byte[] GetByteUseItem(int id) => Frame.Build(PortalProtocolMethod.USEITEM, id);

    public byte[] GetByteChangeBankScore(int score) => Frame.Build(PortalProtocolMethod.CHANGEBANKSCORE, score);

    public byte[] GetByteLoginPortal(string name, string password, string version, string key) =>
        Frame.Build(PortalProtocolMethod.LOGINPORTAL, name, password, version, key);

    public byte[] GetByteMatchUserDetail(string IDCard, string phone) =>
        Frame.Build(PortalProtocolMethod.MATCHUSERDETAIL, IDCard, phone);

    public byte[] GetByteExchangeVScore2Score(int VScore) =>
        Frame.Build(PortalProtocolMethod.EXCHANGEVSCORE2SCORE, VScore);

    public byte[] GetByteSignInUp(int day) => Frame.Build(PortalProtocolMethod.SIGNINUP, day);

    public byte[] GetByteMailActReq(int actionState, int index) =>
        Frame.Build(PortalProtocolMethod.MAILACTREQ, actionState, index);

    public byte[] GetByteLoginThird(string ID, string token, string version, string time, string key) =>
        Frame.Build(PortalProtocolMethod.LOGINTHIRD, ID, token, version, time, key);

    public byte[] GetByteGetRoomInfoReq(string roomtype, int minbet, int maxbet) =>
        Frame.Build(PortalProtocolMethod.GETROOMINFOREQ, roomtype, minbet, maxbet);

    public byte[] GetByteChangeHeadInfor(long userID, int head) =>
        Frame.Build(PortalProtocolMethod.CHANGEHEADINFOR, userID, head);

    public byte[] GetByteRefreshUserInfo(long userId) => Frame.Build(PortalProtocolMethod.REFRESHUSERINFO, userId);

    public byte[] GetBytePortalHeartbeat() => Frame.Build(PortalProtocolMethod.PORTALHEARTBEAT);

    public byte[] GetBytePortalHeartbeat3() => Frame.Build(PortalProtocolMethod.PORTALHEARTBEAT3);

    public byte[] GetByteBuyHourMatchTicket(int score, int type, string starttime) =>
        Frame.Build(PortalProtocolMethod.BUYHOURMATCHTICKET, score, type, starttime);
}
