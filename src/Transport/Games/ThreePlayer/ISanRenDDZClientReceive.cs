/*
 * Takes decoded three-player messages from the table in SanRenDDZProtocol_Client, where the
 * message id selects the method. Arguments are read from the payload from left to right, so the
 * read order there must follow the parameter order here. The reads finish before the call, so a
 * payload that breaks off early does not reach these methods.
 */
namespace DouDiZhu.Transport;

/// <summary>The three-player game's messages from the server, each with its fields in wire order.</summary>
public interface ISanRenDDZClientReceive
{
    /// <summary>A payload with an unknown id, the id included.</summary>
    void OnReceiveData(byte[] data);

    void OnReceiveGameStart();
    void OnReceiveDealOneCard(Card card);
    void OnReceiveSetBidCard(Card bidcard, int seatid, int bidtime);
    void OnReceiveBid(int tokenID, GameBid Ebid);
    void OnReceiveDiPai(List<Card> dipai, int tandatime);
    void OnReceiveTanda(int tokenID, bool Istanda, int steptime);
    void OnReceiveTanDaCardlist(List<Card> listcard);
    void OnReceiveGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect);
    /// <summary>
    /// gamestatistic travels as a separate counted array behind gamesteps, so its length comes from
    /// the sender.
    /// </summary>
    void OnReceiveGameOver(GameSteps gamesteps, GameStatistic[] gamestatistic);
    /// <summary>
    /// Both card arrays have the length the sender gave, possibly zero, so check it before indexing
    /// by seat.
    /// </summary>
    void OnReceiveResume(
        GameState Egamestate, int StartBidSeat, List<int> bidlist, GameBid Egamebid, bool Tanda,
        List<Card>[] Players_LeftCards, List<Card>[] LastHandOfCard, Card BidCard, int LandlordSeatID,
        int CurrentSeatID, List<List<Card>> gamecardlist, int BombCount, List<Card> dipai);
    void OnReceiveShowCards(int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard);
    void OnReceiveDouble(int tokenID, bool isDouble, int doubletime, long userID);
    void OnReceiveCallLandLord(int tokenID, bool isCall, int calltime, long userID);
    void OnReceiveGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID);
    void OnReceiveCurrentCaller(int seatID, int timeOut, long userID);
    void OnReceiveCurrentRatio(int ratio);
    void OnReceiveLandLordSeatID(int landLordSeatID);
    void OnReceiveCurrentGraber(int timeOut, long userId);
    void OnReceiveDealCardList(List<Card> mycardlist);
    void OnReceiveTableInfo(int nBet);
}
