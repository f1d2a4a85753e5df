/*
 * Decodes three-player requests into calls on the receiver and encodes the messages that the
 * server sends. OnReceive reads the id, and the switch reads that request's fields as arguments of
 * the matching call. The encoders pass an id and its fields to Frame.Build, in the order in which
 * the table of SanRenDDZProtocol_Client reads them. The class keeps no state between calls apart
 * from the receiver, so requests and messages may come in any order as far as it is concerned.
 */
using static DouDiZhu.Transport.SanRenDDZProtocolMethod;

namespace DouDiZhu.Transport;

/// <summary>The server's end of the three-player game: encodes its messages and decodes requests.</summary>
public class SanRenDDZProtocol_Server(ISanRenDDZServerReceive receiver) : IProtocolServer
{
    /// <exception cref="IOException">The payload is malformed; the receiver has not been called.</exception>
    public void OnReceive(int tokenID, byte[] data)
    {
        // No catch surrounds the decoding, unlike on the client, so the caller must handle the
        // IOException and decide what happens to the connection.
        using var r = new FieldReader(data);
        // The id comes first and must be read before any field, since it decides which fields
        // follow.
        switch (r.ReadEnum<SanRenDDZProtocolMethod>())
        {
            case BID:
                // tokenID comes from the caller and not from the payload, so the bytes hold only
                // the bid. The remaining cases follow the same pattern.
                receiver.OnReceiveBid(tokenID, r.ReadEnum<GameBid>());
                break;
            case TANDA:
                receiver.OnReceiveTanda(tokenID, r.ReadBoolean(), r.ReadInt32());
                break;
            case GAMECARDLIST:
                receiver.OnReceiveGameCardlist(tokenID, r.ReadCards(), r.ReadBoolean());
                break;
            case SHOWCARDS:
                // Three ints, a long and then the cards, the same order as GetByteShowCards on the
                // client. All are read before the call starts.
                receiver.OnReceiveShowCards(
                    tokenID, r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64(), r.ReadCards());
                break;
            case DOUBLE:
                receiver.OnReceiveDouble(tokenID, r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            case CALLLANDLORD:
                receiver.OnReceiveCallLandLord(tokenID, r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            case GRABLANDLORD:
                receiver.OnReceiveGrabLandLord(tokenID, r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            default:
                // Also reached by ids that exist but only travel to clients, such as RESUME. The
                // receiver gets the full array, not just the part behind the id.
                receiver.OnReceiveData(tokenID, data);
                break;
        }
    }

    public byte[] GetByteGameStart() => Frame.Build(GAMESTART);

    public byte[] GetByteDealOneCard(Card card) => Frame.Build(DEALONECARD, card);

    public byte[] GetByteSetBidCard(Card bidcard, int seatid, int bidtime) =>
        Frame.Build(SETBIDCARD, bidcard, seatid, bidtime);

    /// <summary>
    /// Puts the token before the bid, which the client's request under the same id does not have.
    /// The other messages that share an id with a request do likewise.
    /// </summary>
    public byte[] GetByteBid(int tokenID, GameBid Ebid) => Frame.Build(BID, tokenID, Ebid);

    public byte[] GetByteDiPai(List<Card> dipai, int tandatime) => Frame.Build(DIPAI, dipai, tandatime);

    public byte[] GetByteTanda(int tokenID, bool Istanda, int steptime) =>
        Frame.Build(TANDA, tokenID, Istanda, steptime);

    public byte[] GetByteTanDaCardlist(List<Card> listcard) => Frame.Build(TANDACARDLIST, listcard);

    public byte[] GetByteGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect) =>
        Frame.Build(GAMECARDLIST, tokenID, listcard, IsCorrect);

    /// <summary>
    /// gamesteps goes out first in the order of its own Write, followed by the statistics as a
    /// counted array. The client reads the two in that order.
    /// </summary>
    public byte[] GetByteGameOver(GameSteps gamesteps, GameStatistic[] gamestatistic) =>
        Frame.Build(GAMEOVER, gamesteps, gamestatistic);

    /// <summary>
    /// The longest layout here: the thirteen values must stay in step with the RESUME entry on the
    /// client. Both card arrays are sent with their count, so their length is not fixed by the
    /// format, unlike the hands inside GameSteps.
    /// </summary>
    public byte[] GetByteResume(
        GameState Egamestate, int StartBidSeat, List<int> bidlist, GameBid Egamebid, bool Tanda,
        List<Card>[] Players_LeftCards, List<Card>[] LastHandOfCard, Card BidCard, int LandlordSeatID,
        int CurrentSeatID, List<List<Card>> gamecardlist, int BombCount, List<Card> dipai) =>
        Frame.Build(
            RESUME, Egamestate, StartBidSeat, bidlist, Egamebid, Tanda, Players_LeftCards, LastHandOfCard, BidCard,
            LandlordSeatID, CurrentSeatID, gamecardlist, BombCount, dipai);

    public byte[] GetByteShowCards(
        int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard) =>
        Frame.Build(SHOWCARDS, tokenID, type, multiple, showtime, userID, listCard);

    /// <summary>
    /// The argument types set the width on the wire: doubletime takes four bytes and userID eight.
    /// Changing either type here requires the matching read on the client to change as well.
    /// </summary>
    public byte[] GetByteDouble(int tokenID, bool isDouble, int doubletime, long userID) =>
        Frame.Build(DOUBLE, tokenID, isDouble, doubletime, userID);

    public byte[] GetByteCallLandLord(int tokenID, bool isCall, int calltime, long userID) =>
        Frame.Build(CALLLANDLORD, tokenID, isCall, calltime, userID);

    public byte[] GetByteGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID) =>
        Frame.Build(GRABLANDLORD, tokenID, isGrab, chancetime, userID);

    /// <summary>
    /// Begins with a seat and not a token, though both are ints and the bytes alone would not
    /// reveal a mix-up.
    /// </summary>
    public byte[] GetByteCurrentCaller(int seatID, int timeOut, long userID) =>
        Frame.Build(CURRENTCALLER, seatID, timeOut, userID);

    public byte[] GetByteCurrentRatio(int ratio) => Frame.Build(CURRENTRATIO, ratio);

    public byte[] GetByteLandLordSeatID(int landLordSeatID) => Frame.Build(LANDLORDSEATID, landLordSeatID);

    /// <summary>
    /// Has neither seat nor token; the client reads the time and then the user id.
    /// </summary>
    public byte[] GetByteCurrentGraber(int timeOut, long userId) => Frame.Build(CURRENTGRABER, timeOut, userId);

    public byte[] GetByteDealCardList(List<Card> mycardlist) => Frame.Build(DEALCARDLIST, mycardlist);

    public byte[] GetByteTableInfo(int nBet) => Frame.Build(TABLEINFO, nBet);
}
