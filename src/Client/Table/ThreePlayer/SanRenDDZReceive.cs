namespace DouDiZhu.Client;

/// <summary>Hands the decoded three-player messages to the game.</summary>
public sealed class SanRenDDZReceive : ISanRenDDZClientReceive
{
    private readonly SanRenDDZGame _game = new();

    public void OnReceiveData(byte[] data) { }

    public void OnReceiveGameStart() => _game.OnReceiveGameStart();

    public void OnReceiveDealOneCard(Card card) => _game.OnReceiveDealOneCard(card);

    public void OnReceiveSetBidCard(Card bidcard, int seatid, int bidtime) =>
        _game.OnReceiveSetBidCard(bidcard, seatid, bidtime);

    public void OnReceiveBid(int tokenID, GameBid Ebid) => _game.OnReceiveBid(tokenID, Ebid);

    public void OnReceiveDiPai(List<Card> dipai, int tandatime) => _game.OnReceiveDiPai(dipai, tandatime);

    public void OnReceiveTanda(int tokenID, bool Istanda, int steptime) =>
        _game.OnReceiveTanda(tokenID, Istanda, steptime);

    public void OnReceiveTanDaCardlist(List<Card> listcard) => _game.OnReceiveTanDaCardlist(listcard);

    public void OnReceiveGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect) =>
        _game.OnReceiveGameCardlist(tokenID, listcard, IsCorrect);

    public void OnReceiveGameOver(GameSteps gamesteps, GameStatistic[] gamestatistic) =>
        _game.OnReceiveGameOver(gamesteps, gamestatistic);

    public void OnReceiveResume(
        GameState Egamestate, int StartBidSeat, List<int> bidlist, GameBid Egamebid, bool Tanda,
        List<Card>[] Players_LeftCards, List<Card>[] LastHandOfCard, Card BidCard, int LandlordSeatID,
        int CurrentSeatID, List<List<Card>> gamecardlist, int BombCount, List<Card> dipai) =>
        _game.OnReceiveResume(
            Egamestate, StartBidSeat, bidlist, Egamebid, Tanda, Players_LeftCards, LastHandOfCard, BidCard,
            LandlordSeatID, CurrentSeatID, gamecardlist, BombCount, dipai);

    public void OnReceiveShowCards(int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard) =>
        _game.OnReceiveShowCards(tokenID, type, multiple, showtime, userID, listCard);

    public void OnReceiveDouble(int tokenID, bool isDouble, int doubletime, long userID) =>
        _game.OnReceiveDouble(tokenID, isDouble, doubletime, userID);

    public void OnReceiveCallLandLord(int tokenID, bool isCall, int calltime, long userID) =>
        _game.OnReceiveCallLandLord(tokenID, isCall, calltime, userID);

    public void OnReceiveGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID) =>
        _game.OnReceiveGrabLandLord(tokenID, isGrab, chancetime, userID);

    public void OnReceiveCurrentCaller(int seatID, int timeOut, long userID) =>
        _game.OnReceiveCurrentCaller(seatID, timeOut, userID);

    public void OnReceiveCurrentRatio(int ratio) => _game.OnReceiveCurrentRatio(ratio);

    public void OnReceiveLandLordSeatID(int landLordSeatID) => _game.OnReceiveLandLordSeatID(landLordSeatID);

    public void OnReceiveCurrentGraber(int timeOut, long userId) => _game.OnReceiveCurrentGraber(timeOut, userId);

    public void OnReceiveDealCardList(List<Card> mycardlist) => _game.OnReceiveDealCardList(mycardlist);

    public void OnReceiveTableInfo(int nBet) => _game.OnReceiveTableInfo(nBet);
}
