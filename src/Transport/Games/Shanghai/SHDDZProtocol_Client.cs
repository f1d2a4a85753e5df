/*
 * Turns incoming Shanghai payloads into calls on a receiver and outgoing requests into bytes.
 * OnReceive hands the payload to GameFields.ReadOrDrop, which opens a reader and calls Dispatch;
 * Dispatch reads the id and runs the matching entry of a shared table. That entry reads the fields
 * and calls the receiver. The encoding methods go the other way through Frame.Build and touch
 * neither the table nor the receiver. Nothing on the wire names a field, so the order and type of
 * the values must agree at both ends.
 */
using static DouDiZhu.Transport.SHDDZProtocolMethod;

namespace DouDiZhu.Transport;

/// <summary>The client's end of the Shanghai game: encodes requests and decodes what the server sends.</summary>
/// <param name="receiver">Null for an instance that only encodes.</param>
public class SHDDZProtocol_Client(ISHDDZClientReceive? receiver = null) : IProtocolClient
{
    /// <summary>
    /// Each entry reads its fields as call arguments, which run from left to right and finish
    /// before the call. For GAMEBID that means an int token, then the bid, then the flag; swapping
    /// two reads would shift every later value. The table is shared by all instances, so the
    /// receiver comes in as a parameter.
    /// </summary>
    private static readonly Dictionary<SHDDZProtocolMethod, Action<ISHDDZClientReceive, BinaryReader>> MESSAGES = new()
    {
        [GAMECARDLIST] = (to, r) => to.OnReceiveGameCardList(r.ReadInt32(), r.ReadCards(), r.ReadBoolean()),
        [GAMEBID] = (to, r) => to.OnReceiveGameBid(r.ReadInt32(), r.ReadEnum<ShanghaiBid>(), r.ReadBoolean()),
        [DEALCARDS] = (to, r) => to.OnReceiveDealCards(r.ReadCard()),
        [PLAYORNOT] = (to, r) => to.OnReceivePlayorNot(r.ReadInt32(), r.ReadBoolean(), r.ReadBoolean()),
        [VISIBLEORNOT] = (to, r) =>
            to.OnReceiveVisibleorNot(r.ReadInt32(), r.ReadBoolean(), r.ReadCards(), r.ReadBoolean()),
        [START_PLAY] = (to, r) => to.OnReceiveStart_Play(
            r.ReadEnum<ShanghaiBid>(), r.ReadBoolean(), r.ReadBoolean(), r.ReadInt32(), r.ReadBoolean(),
            r.ReadBoolean()),
        [GAMEOVER] = (to, r) => to.OnReceiveGameOver(r.ReadRecord<GameStep>()),
        [BAODAO] = (to, r) => to.OnReceiveBaoDao(r.ReadInt32(), r.ReadInt32(), r.ReadCardLists(), r.ReadBoolean()),
        [DIPAI] = (to, r) => to.OnReceiveDiPai(r.ReadCards()),
        [GAMERESUME] = (to, r) => DispatchResume(r, to),
        [PAUSE] = (to, _) => to.OnReceivePause(),
        [CONTINUE] = (to, _) => to.OnReceiveContinue(),
        [GAMESTART] = (to, _) => to.OnReceiveGameStart(),
        [STARTBID] = (to, r) => to.OnReceiveStartBid(ReadSeat(r), r.ReadCard()),
        [DEALCARDLIST] = (to, r) => to.OnReceiveDealCardList(r.ReadCards()),
        [MASTERFAQI] = (to, _) => to.OnReceiveMasterFaQi(),
        [HELPPAY] = (to, r) => to.OnReceiveHelpPay(r.ReadInt32(), r.ReadInt32()),
        [ZANTING] = (to, r) => to.OnReceiveZanTing(r.ReadInt32(), r.ReadInt32()),
        [ENOUGHPAY] = (to, r) => to.OnReceiveEnoughPay(r.ReadInt32(), r.ReadInt32()),
        [GAMESETING] = (to, r) => to.OnReceiveGameSeting(r.ReadInt32()),
        [GAMECONFIRMSETING] = (to, r) => to.OnReceiveGameConfirmSeting(r.ReadString(), r.ReadInt32()),
        [CURRENTPLAYCOUNT] = (to, r) => to.OnReceiveCurrentPlayCount(r.ReadInt32()),
        [UPDATEZANTINGFORMSTATE] = (to, r) =>
            to.OnReceiveUpdateZanTingFormState(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [GAMESTOP] = (to, r) => to.OnReceiveGameStop(r.ReadBoolean()),
        [FAQIBUTTONSHOW] = (to, r) => to.OnReceiveFaQiButtonShow(r.ReadBoolean()),
        [ZANTINGFORMSHOW] = (to, r) => to.OnReceiveZanTingFormShow(r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        [ZANTINGBUTTONSHOW] = (to, r) => to.OnReceiveZanTingButtonShow(r.ReadBoolean()),
        [PLAYERREFUSEFAQI] = (to, r) => to.OnReceivePlayerRefuseFaQi(r.ReadString()),
        [SHOWREFUSEZANTINGFORMMESSAGEBOX] = (to, r) =>
            to.OnReceiveShowReFuseZanTingFormMessageBox(r.ReadString(), r.ReadBoolean()),
        [SENDHELPRESULT] = (to, r) => to.OnReceiveSendHelpResult(r.ReadString()),
        [PLAYERLEAVETABLE] = (to, _) => to.OnReceivePlayerLeaveTable(),
    };

    /// <summary>
    /// Fixed at construction; OnReceive needs it, the encoding methods do not.
    /// </summary>
    public ISHDDZClientReceive? IReceiver { get; } = receiver;

    /// <summary>
    /// A malformed payload is logged and dropped here, so the caller sees no IOException from
    /// decoding. Without a receiver the call throws ArgumentNullException before a byte is read.
    /// </summary>
    public void OnReceive(byte[] data) => GameFields.ReadOrDrop(data, IReceiver, Dispatch);

    /// <summary>
    /// The request holds no token, although the message that arrives under the same id starts with
    /// one. The two layouts differ, so this result cannot be fed back into OnReceive. The same goes
    /// for the bid, play, visibility and baodao requests below.
    /// </summary>
    public byte[] GetByteGameCardList(List<Card> listcard_play, bool IsCorrect) =>
        Frame.Build(GAMECARDLIST, listcard_play, IsCorrect);

    public byte[] GetByteGameBid(ShanghaiBid Ebid, bool IsCorrect) => Frame.Build(GAMEBID, Ebid, IsCorrect);

    public byte[] GetBytePlayorNot(bool isPlay, bool intime) => Frame.Build(PLAYORNOT, isPlay, intime);

    public byte[] GetByteVisibleorNot(bool isVisible, List<Card> listcard, bool intime) =>
        Frame.Build(VISIBLEORNOT, isVisible, listcard, intime);

    public byte[] GetByteBaoDao(int baodao, List<List<Card>> listofcardlist, bool intime) =>
        Frame.Build(BAODAO, baodao, listofcardlist, intime);

    /// <summary>
    /// CLICK has no entry in MESSAGES; it only goes out.
    /// </summary>
    public byte[] GetByteClick(List<Card> listcard, bool sound) => Frame.Build(CLICK, listcard, sound);

    public byte[] GetByteMasterFaQiClick() => Frame.Build(MASTERFAQICLICK);

    public byte[] GetByteFaQiResult(int Result) => Frame.Build(FAQIRESULT, Result);

    public byte[] GetByteHelpOtherPay(int playerTokenID) => Frame.Build(HELPOTHERPAY, playerTokenID);

    public byte[] GetByteAgreeHelp(int playerTokenID, bool agree) => Frame.Build(AGREEHELP, playerTokenID, agree);

    /// <summary>
    /// The request has an id of its own, ZANTINGCLICK, and one number; the incoming ZANTING message
    /// has a token before that number.
    /// </summary>
    public byte[] GetByteZanTingClick(int Secends) => Frame.Build(ZANTINGCLICK, Secends);

    public byte[] GetByteZanTingResult(int result) => Frame.Build(ZANTINGRESULT, result);

    public byte[] GetByteMasTerFinishSeting(int PayWay) => Frame.Build(MASTERFINISHSETING, PayWay);

    public byte[] GetByteSetConfirmGameSeting() => Frame.Build(SETCONFIRMGAMESETING);

    public byte[] GetByteCancelStopGame() => Frame.Build(CANCELSTOPGAME);

    public byte[] GetByteContinueWating() => Frame.Build(CONTINUEWATING);

    public byte[] GetByteCancelGameResult(int result) => Frame.Build(CANCELGAMERESULT, result);

    public byte[] GetByteZanTingGameOver() => Frame.Build(ZANTINGGAMEOVER);

    private static void Dispatch(BinaryReader r, byte[] data, ISHDDZClientReceive receiver)
    {
        // Reading the id moves the reader on to the first field, where the entry expects it. An id
        // without an entry, such as CLICK, passes the whole payload to OnReceiveData, because the
        // receiver needs the id to make sense of it.
        if (MESSAGES.TryGetValue(r.ReadEnum<SHDDZProtocolMethod>(), out var deliver))
            deliver(receiver, r);
        else
            receiver.OnReceiveData(data);
    }

    /// <summary>
    /// Stands apart from the table because some limits depend on the state read first. Named
    /// arguments are still evaluated in the order they are written, so these lines are the wire
    /// order and must not be rearranged to suit the signature.
    /// </summary>
    private static void DispatchResume(BinaryReader r, ISHDDZClientReceive receiver)
    {
        var state = r.ReadEnum<ShanghaiState>();
        // From BAODAO to STARTTOPLAY, both included, a landlord seat must be present. The test
        // relies on the numeric order of ShanghaiState, so a new state placed between the two
        // would fall under the same rule.
        var hasLandlord = state is >= ShanghaiState.BAODAO and <= ShanghaiState.STARTTOPLAY;
        // A failed check in any argument throws before the receiver is called, so it never sees
        // half a resume. In STARTTOPLAY, for example, three last hands are fewer than the required
        // four and end in an IOException, while in another state even zero hands pass. A landlord
        // seat of -1 passes only when hasLandlord is false.
        receiver.OnReceiveGameResume(
            state,
            StartBidSeat: ReadSeat(r),
            bidlist: r.ReadList(Fields.ReadEnum<ShanghaiBid>),
            Egamebid: r.ReadEnum<ShanghaiBid>(),
            Touluo: r.ReadBoolean(),
            MingWang: r.ReadBoolean(),
            baodao: r.ReadInt32(),
            Tanda: r.ReadBoolean(),
            Huangfan: r.ReadBoolean(),
            Players_LeftCards: r.ReadHands(atLeast: GameStep.SeatCount),
            LastHandOfCard: r.ReadHands(atLeast: state == ShanghaiState.STARTTOPLAY ? GameStep.SeatCount : 0),
            BidCard: r.ReadCard(),
            baodaocardlist: r.ReadCardLists(),
            LandlordSeatID: ReadSeat(r, lowest: hasLandlord ? 0 : -1),
            CurrentSeatID: ReadSeat(r),
            Paused: r.ReadBoolean(),
            gamecardlist: r.ReadCardLists());
    }

    /// <summary>
    /// Keeps seat numbers usable as indexes into four-seat arrays. With the default lowest, 0 to 3
    /// pass and -1 or 4 throws; with lowest at -1, -1 passes too and stands for no seat.
    /// </summary>
    private static int ReadSeat(BinaryReader r, int lowest = 0)
    {
        var seat = r.ReadInt32();
        return seat >= lowest && seat < GameStep.SeatCount ? seat : throw new IOException($"There is no seat {seat}.");
    }
}
