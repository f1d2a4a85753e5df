/*
 * Receives the messages of a three-player game and passes them to the inherited Dispose methods,
 * which do the work on the shared table state. The handlers check nothing and keep nothing, so
 * they must be called in the order in which the server sent the messages. Some messages are
 * accepted without any effect on the table.
 */
namespace DouDiZhu.Client;

/// <summary>The three-player game: it logs each message and takes the step of the hand that belongs to it.</summary>
public sealed class SanRenDDZGame : DDZGame
{
    public void OnReceiveGameStart()
    {
        Log.Trace();
        DisposeGameStart();
    }

    /// <summary>
    /// Expects the landlord to be known, since DisposeDiPai gives the cards to Desk.landLordSeatID.
    /// </summary>
    public void OnReceiveDiPai(List<Card> dipai, int tandatime)
    {
        Log.Trace();
        DisposeDiPai(dipai, tandatime);
    }

    /// <summary>
    /// Must run exactly once for each play or pass. The message names no seat and each call moves
    /// the turn on by one, so a skipped or repeated call would credit the later plays to the wrong
    /// seats.
    /// </summary>
    public void OnReceiveGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect)
    {
        Log.Trace();
        DisposeGameCardlist(tokenID, listcard, IsCorrect);
    }

    public void OnReceiveGameOver(GameSteps gamesteps, GameStatistic[] gamestatistic)
    {
        Log.Trace();
        DisposeGameOver(gamesteps, gamestatistic);
    }

    public void OnReceiveResume(
        GameState Egamestate, int StartBidSeat, List<int> bidlist, GameBid Egamebid, bool Tanda,
        List<Card>[] Players_LeftCards, List<Card>[] LastHandOfCard, Card BidCard, int LandlordSeatID,
        int CurrentSeatID, List<List<Card>> gamecardlist, int BombCount, List<Card> dipai)
    {
        Log.Trace();
        // The arguments are passed by position, and several neighbours are plain integers:
        // swapping StartBidSeat, read as seconds, with another would still compile.
        DisposeResume(
            Egamestate, StartBidSeat, bidlist, Egamebid, Tanda, Players_LeftCards, LastHandOfCard, BidCard,
            LandlordSeatID, CurrentSeatID, gamecardlist, BombCount, dipai);
    }

    public void OnReceiveShowCards(int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard)
    {
        Log.Trace();
        DisposeShowCards(tokenID, type, multiple, showtime, userID, listCard);
    }

    /// <summary>
    /// Needed for refusals too, because the play begins only when the third answer has been
    /// counted.
    /// </summary>
    public void OnReceiveDouble(int tokenID, bool isDouble, int doubletime, long userID)
    {
        Log.Trace();
        DisposeDouble(tokenID, isDouble, doubletime, userID);
    }

    public void OnReceiveCallLandLord(int tokenID, bool isCall, int calltime, long userID)
    {
        Log.Trace();
        DisposeCallLandLord(tokenID, isCall, calltime, userID);
    }

    public void OnReceiveGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID)
    {
        Log.Trace();
        DisposeGrabLandLord(tokenID, isGrab, chancetime, userID);
    }

    /// <summary>
    /// The caller is found by userID; seatID is passed on but not used.
    /// </summary>
    public void OnReceiveCurrentCaller(int seatID, int timeOut, long userID)
    {
        Log.Trace();
        DisposeCurrentCaller(seatID, timeOut, userID);
    }

    public void OnReceiveCurrentRatio(int ratio)
    {
        Log.Trace();
        DisposeCurrentRatio(ratio);
    }

    public void OnReceiveLandLordSeatID(int landLordSeatID)
    {
        Log.Trace();
        DisposeLandLordSeatID(landLordSeatID);
    }

    public void OnReceiveCurrentGraber(int timeOut, long userId)
    {
        Log.Trace();
        DisposeCurrentGraber(timeOut, userId);
    }

    public void OnReceiveDealCardList(List<Card> mycardlist)
    {
        Log.Trace();
        // Logged before the deal, so the cards are listed in the order in which they arrived.
        Log.Debug("[SanRenDDZGame.OnReceiveUpdateCardInfo] Cards = " + Card.Describe(mycardlist));
        DisposeDealCardList(mycardlist);
    }

    /// <summary>
    /// Leaves a trace in the log and changes nothing; the bet is not used.
    /// </summary>
    public void OnReceiveTableInfo(int nBet) => Log.Trace();

    // The three-player rules have no step for these.

    public void OnReceiveData(byte[] data) { }

    public void OnReceiveDealOneCard(Card card) { }

    public void OnReceiveSetBidCard(Card bidcard, int seatid, int bidtime) { }

    public void OnReceiveBid(int tokenID, GameBid Ebid) { }

    public void OnReceiveTanda(int tokenID, bool Istanda, int steptime) { }

    public void OnReceiveTanDaCardlist(List<Card> listcard) { }
}
