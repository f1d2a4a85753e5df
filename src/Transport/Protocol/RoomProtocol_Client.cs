namespace DouDiZhu.Transport;

/// <summary>The client's end of the room protocol: encodes requests and queues what arrives.</summary>
/// <param name="receiver">Whom the queued messages are meant for.</param>
/// <param name="push">Puts a payload on the room receive queue; called on the connection's worker thread.</param>
public class RoomProtocol_Client(IRoomClientReceive? receiver, Action<byte[]> push) : IProtocolClient
{
    public IRoomClientReceive? IReceiver { get; } = receiver;

    public virtual void OnReceive(byte[] data) => push(data);

    public byte[] GetByteLeaveTableReq(int tableID, int seatID) =>
        Frame.Build(RoomProtocolMethod.LEAVETABLEREQ, tableID, seatID);

    public byte[] GetByteJoinTableReq(int tableID, int seatID, string password) =>
        Frame.Build(RoomProtocolMethod.JOINTABLEREQ, tableID, seatID, password);

    public byte[] GetByteJoinRoom(User user, string key) => Frame.Build(RoomProtocolMethod.JOINROOM, user, key);

    public byte[] GetByteRoomKeepLive() => Frame.Build(RoomProtocolMethod.ROOMKEEPLIVE);

    public byte[] GetByteGameReadyReq(int tableID, int seatID) =>
        Frame.Build(RoomProtocolMethod.GAMEREADYREQ, tableID, seatID);

    public byte[] GetByteSetBetReq(int tableID, int bet) => Frame.Build(RoomProtocolMethod.SETBETREQ, tableID, bet);

    public byte[] GetByteRoomChat(int targetTokenID, string speaker, string content, bool isDebug) =>
        Frame.Build(RoomProtocolMethod.ROOMCHAT, targetTokenID, speaker, content, isDebug);

    public byte[] GetByteTableChat(int tableID, int targetTokenID, string speaker, string content, bool isDebug) =>
        Frame.Build(RoomProtocolMethod.TABLECHAT, tableID, targetTokenID, speaker, content, isDebug);

    public byte[] GetByteWatchTable(int tableID, int seatID) =>
        Frame.Build(RoomProtocolMethod.WATCHTABLE, tableID, seatID);

    public byte[] GetByteSetGameConfig(GameConfig gameConfig) =>
        Frame.Build(RoomProtocolMethod.SETGAMECONFIG, gameConfig);

    public byte[] GetByteAllowWatch(int spectatorTokenID, bool allowWatch) =>
        Frame.Build(RoomProtocolMethod.ALLOWWATCH, spectatorTokenID, allowWatch);

    public byte[] GetByteInvite(int invitedTokenID, int tableID) =>
        Frame.Build(RoomProtocolMethod.INVITE, invitedTokenID, tableID);

    public byte[] GetByteAcceptInvite(int tableID) => Frame.Build(RoomProtocolMethod.ACCEPTINVITE, tableID);

    public byte[] GetByteClearGameLevel(int gamelevelChanged, int scoreChanged) =>
        Frame.Build(RoomProtocolMethod.CLEARGAMELEVEL, gamelevelChanged, scoreChanged);

    public byte[] GetByteCallGM(string content) => Frame.Build(RoomProtocolMethod.CALLGM, content);

    public byte[] GetByteKickoutTable(int targetTokenID) => Frame.Build(RoomProtocolMethod.KICKOUTTABLE, targetTokenID);

    public byte[] GetByteKickoutRoom(int targetTokenID) => Frame.Build(RoomProtocolMethod.KICKOUTROOM, targetTokenID);

    public byte[] GetByteAddFriend(int operatedId) => Frame.Build(RoomProtocolMethod.ADDFRIEND, operatedId);

    public byte[] GetByteAddBlackList(int operatedId) => Frame.Build(RoomProtocolMethod.ADDBLACKLIST, operatedId);

    public byte[] GetByteGamePlayerGameStateChange(string state, int BlackTokenID) =>
        Frame.Build(RoomProtocolMethod.GAMEPLAYERGAMESTATECHANGE, state, BlackTokenID);

    public byte[] GetByteDeletePlayerRelation(int operatedID, bool isFriend) =>
        Frame.Build(RoomProtocolMethod.DELETEPLAYERRELATION, operatedID, isFriend);

    public byte[] GetByteRewardOpen() => Frame.Build(RoomProtocolMethod.REWARDOPEN);

    public byte[] GetByteAutoJoinTableReq(int score) => Frame.Build(RoomProtocolMethod.AUTOJOINTABLEREQ, score);

    public byte[] GetByteAutoJoinTableReqNew(int minBet, int maxBet) =>
        Frame.Build(RoomProtocolMethod.AUTOJOINTABLEREQNEW, minBet, maxBet);

    public byte[] GetByteRefreshUserInfo(long userId) => Frame.Build(RoomProtocolMethod.REFRESHUSERINFO, userId);

    public byte[] GetByteRoomHeartbeat() => Frame.Build(RoomProtocolMethod.ROOMHEARTBEAT);

    public byte[] GetByteRoomHeartbeat3() => Frame.Build(RoomProtocolMethod.ROOMHEARTBEAT3);

    public byte[] GetByteNewWatchTable(int TableID, int SeatID, long UserID) =>
        Frame.Build(RoomProtocolMethod.NEWWATCHTABLE, TableID, SeatID, UserID);

    public byte[] GetByteStandUpReq(int ntableID, long lUserID) =>
        Frame.Build(RoomProtocolMethod.STANDUPREQ, ntableID, lUserID);

    public byte[] GetByteSitDownReq(int nTableID, long llUserID) =>
        Frame.Build(RoomProtocolMethod.SITDOWNREQ, nTableID, llUserID);

    public byte[] GetByteTableGiftMessage(int nSeatID, int nTargetSeatID, int nGiftIndex, int nGiftCount, string Ext) =>
        Frame.Build(RoomProtocolMethod.TABLEGIFTMESSAGE, nSeatID, nTargetSeatID, nGiftIndex, nGiftCount, Ext);

    public byte[] GetByteOperateCommandRemote(string command) =>
        Frame.Build(RoomProtocolMethod.OPERATECOMMANDREMOTE, command);
}
