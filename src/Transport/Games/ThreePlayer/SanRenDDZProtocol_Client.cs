/*
 * Decodes three-player messages for a receiver and encodes the client's requests. OnReceive passes
 * the payload through GameFields.ReadOrDrop to Dispatch, which reads and logs the id, then runs
 * the table entry that reads the fields and calls the receiver. The encoding methods only call
 * Frame.Build and need no receiver. Field order is an agreement with SanRenDDZProtocol_Server,
 * whose encoders must match the table and whose OnReceive must match the requests built here.
 */
using static DouDiZhu.Transport.SanRenDDZProtocolMethod;

namespace DouDiZhu.Transport;

/// <summary>The client's end of the three-player game: encodes requests and decodes what the server sends.</summary>
/// <param name="receiver">Null for an instance that only encodes.</param>
public class SanRenDDZProtocol_Client(ISanRenDDZClientReceive? receiver = null) : IProtocolClient
{
    /// <summary>
    /// The reads in an entry run from left to right before the receiver is called, so their order
    /// is the wire order. DOUBLE, for instance, takes an int token, a flag, an int time and a long
    /// user id; reading the last as an int would leave four bytes unread. Entries keep no receiver,
    /// which lets all instances share the table.
    /// </summary>
    private static readonly Dictionary<SanRenDDZProtocolMethod, Action<ISanRenDDZClientReceive, BinaryReader>> MESSAGES = new()
    {
        [GAMESTART] = (to, _) => to.OnReceiveGameStart(),
        [DEALONECARD] = (to, r) => to.OnReceiveDealOneCard(r.ReadCard()),
        [SETBIDCARD] = (to, r) => to.OnReceiveSetBidCard(r.ReadCard(), r.ReadInt32(), r.ReadInt32()),
        [BID] = (to, r) => to.OnReceiveBid(r.ReadInt32(), r.ReadEnum<GameBid>()),
        [DIPAI] = (to, r) => to.OnReceiveDiPai(r.ReadCards(), r.ReadInt32()),
        [TANDA] = (to, r) => to.OnReceiveTanda(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32()),
        [TANDACARDLIST] = (to, r) => to.OnReceiveTanDaCardlist(r.ReadCards()),
        [GAMECARDLIST] = (to, r) => to.OnReceiveGameCardlist(r.ReadInt32(), r.ReadCards(), r.ReadBoolean()),
        [GAMEOVER] = (to, r) =>
            to.OnReceiveGameOver(r.ReadRecord<GameSteps>(), r.ReadArray(Fields.ReadRecord<GameStatistic>)),
        [RESUME] = (to, r) => to.OnReceiveResume(
            r.ReadEnum<GameState>(), r.ReadInt32(), r.ReadList(list => list.ReadInt32()),
            r.ReadEnum<GameBid>(), r.ReadBoolean(), r.ReadHands(), r.ReadHands(), r.ReadCard(),
            r.ReadInt32(), r.ReadInt32(), r.ReadCardLists(), r.ReadInt32(), r.ReadCards()),
        [SHOWCARDS] = (to, r) => to.OnReceiveShowCards(
            r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64(), r.ReadCards()),
        [DOUBLE] = (to, r) => to.OnReceiveDouble(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64()),
        [CALLLANDLORD] = (to, r) =>
            to.OnReceiveCallLandLord(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64()),
        [GRABLANDLORD] = (to, r) =>
            to.OnReceiveGrabLandLord(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64()),
        [CURRENTCALLER] = (to, r) => to.OnReceiveCurrentCaller(r.ReadInt32(), r.ReadInt32(), r.ReadInt64()),
        [CURRENTRATIO] = (to, r) => to.OnReceiveCurrentRatio(r.ReadInt32()),
        [LANDLORDSEATID] = (to, r) => to.OnReceiveLandLordSeatID(r.ReadInt32()),
        [CURRENTGRABER] = (to, r) => to.OnReceiveCurrentGraber(r.ReadInt32(), r.ReadInt64()),
        [DEALCARDLIST] = (to, r) => to.OnReceiveDealCardList(r.ReadCards()),
        [TABLEINFO] = (to, r) => to.OnReceiveTableInfo(r.ReadInt32()),
    };

    public ISanRenDDZClientReceive? IReceiver { get; } = receiver;

    /// <summary>
    /// Decoding errors end in a log entry and no call. A null receiver throws ArgumentNullException
    /// instead.
    /// </summary>
    public void OnReceive(byte[] data) => GameFields.ReadOrDrop(data, IReceiver, Dispatch);

    /// <summary>
    /// Requests leave out the token, because the server's OnReceive gets it from its caller. The
    /// incoming BID has an int token before the bid, so the two layouts are not interchangeable.
    /// </summary>
    public byte[] GetByteBid(GameBid Ebid) => Frame.Build(BID, Ebid);

    public byte[] GetByteTanda(bool Istanda, int steptime) => Frame.Build(TANDA, Istanda, steptime);

    public byte[] GetByteGameCardlist(List<Card> listcard, bool IsCorrect) =>
        Frame.Build(GAMECARDLIST, listcard, IsCorrect);

    /// <summary>
    /// The argument order must match the SHOWCARDS case on the server, with userID as the only
    /// long.
    /// </summary>
    public byte[] GetByteShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard) =>
        Frame.Build(SHOWCARDS, type, multiple, showtime, userID, listCard);

    public byte[] GetByteDouble(bool isDouble, int doubletime, long userID) =>
        Frame.Build(DOUBLE, isDouble, doubletime, userID);

    public byte[] GetByteCallLandLord(bool isCall, int calltime, long userID) =>
        Frame.Build(CALLLANDLORD, isCall, calltime, userID);

    public byte[] GetByteGrabLandLord(bool isGrab, int chancetime, long userID) =>
        Frame.Build(GRABLANDLORD, isGrab, chancetime, userID);

    private static void Dispatch(BinaryReader r, byte[] data, ISanRenDDZClientReceive receiver)
    {
        var id = r.ReadEnum<SanRenDDZProtocolMethod>();
        // Logged before the lookup, so an id without an entry shows up too. The D format writes
        // the number, not the name.
        TransportHost.Log(TransportLogLevel.Info, $"SanRenDDZProtocolMethod {id:D}");
        // An id that only has meaning elsewhere is not an error: the receiver gets the untouched
        // payload.
        if (MESSAGES.TryGetValue(id, out var deliver))
            deliver(receiver, r);
        else
            receiver.OnReceiveData(data);
    }
}
