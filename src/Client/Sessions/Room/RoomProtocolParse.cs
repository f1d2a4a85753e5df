/*
 * Decodes the room server's messages and calls the matching method of IRoomClientReceive.
 * MESSAGES, handed to the base queue on construction, pairs each message with a lambda that reads
 * its fields and makes the call. A message without an entry reaches OnUnlisted, which moves it to
 * GameProtocolCache, where the running game's process takes it when it is not locked. Callers such
 * as RoomComponent drive the queue by calling DisposeProtocol while HasWork is true.
 */
using static DouDiZhu.Transport.RoomProtocolMethod;

namespace DouDiZhu.Client;

/// <summary>The room's queue and its dispatcher. A message that is not the room's own goes on to the game.</summary>
public sealed class RoomProtocolParse() : ReceiverQueue<IRoomClientReceive, RoomProtocolMethod>(MESSAGES)
{
    /// <summary>
    /// Each lambda reads the fields in the order in which they lie in the message, and this relies
    /// on C# evaluating arguments from left to right. LEAVETABLENTF, for example, reads a 64-bit
    /// user id, then a 32-bit table id, then a 32-bit seat id. Reordering the reads, or two handler
    /// parameters of the same type, still compiles but puts values in the wrong places. A key
    /// listed twice raises no error, as the later entry replaces the earlier one. Removing an entry
    /// does not drop its message but sends it to the game.
    /// </summary>
    private static readonly Dictionary<RoomProtocolMethod, Action<IRoomClientReceive, FieldReader>> MESSAGES = new()
    {
        [LEAVETABLENTF] = (to, r) => to.OnReceiveLeaveTableNtf(r.ReadInt64(), r.ReadInt32(), r.ReadInt32()),
        [LEAVEROOM] = (to, r) => to.OnReceiveLeaveRoom(r.ReadInt64()),
        [JOINTABLENTF] = (to, r) =>
            to.OnReceiveJoinTableNtf(r.ReadInt64(), r.ReadInt32(), r.ReadInt32(), r.ReadString()),
        [JOINTABLERESULT] = (to, r) => to.OnReceiveJoinTableResult(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [ROOMKEEPLIVE] = (to, r) => to.OnReceiveRoomKeepLive(r.ReadInt32()),
        [GAMEREADYNTF] = (to, r) => to.OnReceiveGameReadyNtf(r.ReadInt64(), r.ReadInt32(), r.ReadInt32()),
        [SETBETNTF] = (to, r) => to.OnReceiveSetBetNtf(r.ReadInt64(), r.ReadInt32(), r.ReadInt32()),
        [GAMESTART] = (to, r) => to.OnReceiveGameStart(r.ReadInt32()),
        [GAMEOVER] = (to, r) => to.OnReceiveGameOver(r.ReadInt32()),
        [PLAYERLIST] = (to, r) => to.OnReceivePlayerList(r.ReadList<GamePlayer>()),
        [UPDATEPLAYER] = (to, r) => to.OnReceiveUpdatePlayer(r.ReadRecord<GamePlayer>()),
        [PLAYERDISCONNECT] = (to, r) => to.OnReceivePlayerDisconnect(r.ReadInt64()),
        [ROOMCHAT] = (to, r) =>
            to.OnReceiveRoomChat(r.ReadInt32(), r.ReadInt32(), r.ReadString(), r.ReadString(), r.ReadBoolean()),
        [JOINROOMRESULT] = (to, r) => to.OnReceiveJoinRoomResult(r.ReadInt32()),
        [TABLELIST] = (to, r) => to.OnReceiveTableList([.. r.ReadList<Table>()]),
        [TABLECHAT] = (to, r) => to.OnReceiveTableChat(
            r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadString(), r.ReadString(), r.ReadBoolean()),
        [TABLEBETEVENT] = (to, r) => to.OnReceiveTableBetEvent(r.ReadEnum<TableState>()),
        [WATCHTABLE] = (to, r) => to.OnReceiveWatchTable(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [PLAYERRECONNECT] = (to, r) => to.OnReceivePlayerReconnect(r.ReadInt64(), r.ReadInt32()),
        [POPUPMESSAGE] = (to, r) => to.OnReceivePopUpMessage(r.ReadString()),
        [ERRORMESSAGE] = (to, r) => to.OnReceiveErrorMessage(r.ReadString()),
        [INVITE] = (to, r) => to.OnReceiveInvite(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [ROOMMESSAGE] = (to, r) => to.OnReceiveRoomMessage(r.ReadString(), r.ReadString()),
        [TABLEMESSAGE] = (to, r) => to.OnReceiveTableMessage(r.ReadString(), r.ReadString()),
        [SETTABLEMINBETRATE] = (to, r) => to.OnReceiveSetTableMinBetRate(r.ReadInt32(), r.ReadInt32()),
        [CLEARGAMELEVELRECORD] = (to, r) => to.OnReceiveClearGameLevelRecord(r.ReadInt32()),
        [NEEDTICKET] = (to, r) => to.OnReceiveNeedTicket(
            r.ReadInt32(), r.ReadInt32(), r.ReadString(), r.ReadBoolean(),
            r.ReadBoolean(), r.ReadInt32(), r.ReadInt32()),
        [ROOMCONNECTED] = (to, r) => to.OnReceiveRoomConnected(r.ReadString()),
        [ADDFRIENDORBLACKLISTFAILED] = (to, r) =>
            to.OnReceiveADDFriendOrBlackListFailed(r.ReadInt32(), r.ReadString(), r.ReadInt32()),
        [FRIENDLISTANDBALCKLIST] = (to, r) =>
            to.OnReceiveFriendListAndBalckList(r.ReadList(ReadUserID), r.ReadList(ReadUserID)),
        [GAMENOTICEBLACK] = (to, r) => to.OnReceiveGameNoticeBlack(r.ReadInt32()),
        [UPDATEEXISTPLAYER] = (to, r) => to.OnReceiveUpDateExistPlayer(r.ReadRecord<GamePlayer>()),
        [DELETEFRIENDORBLACKLISTFAILED] = (to, r) =>
            to.OnReceiveDeleteFriendOrBlackListFailed(r.ReadInt32(), r.ReadString(), r.ReadInt32()),
        [REWARDPLAYER] = (to, _) => to.OnReceiveRewardPlayer(),
        [REWARDTYPE] = (to, r) => to.OnReceiveRewardType(r.ReadInt32(), r.ReadInt32()),
        [RANKINGINFO] = (to, r) => to.OnReceiveRankingInfo(r.ReadList<MatchPlayerInfo>(), r.ReadInt32()),
        [ROOMLAMPMESSAGE] = (to, r) =>
            to.OnReceiveRoomLampMessage(r.ReadInt32(), r.ReadString(), r.ReadInt32(), r.ReadString()),
        [AUTOJOINTABLEACK] = (to, r) => to.OnReceiveAutoJoinTableAck(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [ROOMCOMMONERROR] = (to, r) => to.OnReceiveRoomCommonError(r.ReadInt32()),
        [ROOMHEARTBEAT] = (to, r) => to.OnReceiveRoomHeartbeat(r.ReadInt32()),
        [ROOMHEARTBEAT3] = (to, r) => to.OnReceiveRoomHeartbeat3(r.ReadInt32()),
        [NEWWATCHTABLE] = (to, r) =>
            to.OnReceiveNewWatchTable(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64()),
        [STANDUPNTF] = (to, r) => to.OnReceiveStandUpNtf(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64()),
        [SITDOWNNTF] = (to, r) => to.OnReceiveSitDownNtf(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64()),
        [TABLEGIFTMESSAGE] = (to, r) => to.OnReceiveTableGiftMessage(
            r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadString()),
    };

    /// <summary>
    /// Must stay below MESSAGES. Static initializers run in textual order, and this one passes the
    /// table to the base constructor, so placed above it would pass null.
    /// </summary>
    public static RoomProtocolParse Instance { get; } = new();

    /// <summary>
    /// Queues the body for the game instead of handling it here, so the receiver is not used. The
    /// message then waits for the game's own DisposeProtocol, which may be locked during an
    /// animation while room messages carry on.
    /// </summary>
    protected override void OnUnlisted(IRoomClientReceive receiver, byte[] body) =>
        GameProtocolCache.Instance.Push(body);

    /// <summary>
    /// Serves as the element reader for both lists of FRIENDLISTANDBALCKLIST, which hold bare
    /// 64-bit ids and not records.
    /// </summary>
    private static long ReadUserID(BinaryReader reader) => reader.ReadInt64();
}
