/*
 * Forwards each decoded message to one SHDDZGame with its arguments in the same order, and decides
 * nothing itself. Checks such as whether the player has a seat are made in the game's handlers.
 * Some messages name a player by token and others by seat, and both are plain ints, so the
 * compiler does not notice a mix-up.
 */
namespace DouDiZhu.Client;

/// <summary>Hands the decoded Shanghai messages to the game.</summary>
public sealed class SHDDZReceive : ISHDDZClientReceive
{
    /// <summary>
    /// One game serves all the messages. It holds no state, which lives in SHDDZMgr.Current and on
    /// the desk.
    /// </summary>
    private readonly SHDDZGame _game = new();

    /// <summary>
    /// The raw bytes are ignored; the game is driven by the decoded calls below.
    /// </summary>
    public void OnReceiveData(byte[] data) { }

    public void OnReceiveGameCardList(int tokenID, List<Card> listcard_play, bool IsCorrect) =>
        _game.OnReceiveGameCardList(tokenID, listcard_play, IsCorrect);

    public void OnReceiveGameBid(int tokenID, ShanghaiBid Ebid, bool IsCorrect) =>
        _game.OnReceiveGameBid(tokenID, Ebid, IsCorrect);

    /// <summary>
    /// A single card, whereas OnReceiveDealCardList brings the player's hand as a list.
    /// </summary>
    public void OnReceiveDealCards(Card OneCard) => _game.OnReceiveDealCards(OneCard);

    public void OnReceivePlayorNot(int tokenID, bool isPlay, bool intime) =>
        _game.OnReceivePlayorNot(tokenID, isPlay, intime);

    public void OnReceiveVisibleorNot(int tokenID, bool isVisible, List<Card> listcard, bool intime) =>
        _game.OnReceiveVisibleorNot(tokenID, isVisible, listcard, intime);

    /// <summary>
    /// Carries the same factors as a resume does, from the bid to Huangfan. Four of them are bools,
    /// so a swapped pair would still compile.
    /// </summary>
    public void OnReceiveStart_Play(
        ShanghaiBid Egamebid, bool Touluo, bool MingWang, int baodao, bool Tanda, bool Huangfan) =>
        _game.OnReceiveStart_Play(
            Egamebid, Touluo, MingWang, baodao, Tanda, Huangfan);

    /// <summary>
    /// The game marks the hand as over, then stores the cards of all seats and shows the result
    /// once they have been laid out.
    /// </summary>
    public void OnReceiveGameOver(GameStep gamestep) => _game.OnReceiveGameOver(gamestep);

    /// <summary>
    /// The baodao argument is a level, not the number of groups in the list: eight cards of a point
    /// are one group of level 2.
    /// </summary>
    public void OnReceiveBaoDao(int tokenID, int baodao, List<List<Card>> listofcardlist, bool intime) =>
        _game.OnReceiveBaoDao(tokenID, baodao, listofcardlist, intime);

    public void OnReceiveDiPai(List<Card> dipai) => _game.OnReceiveDiPai(dipai);

    /// <summary>
    /// Two arrays of card lists, two lists of card lists and two seat numbers go through by
    /// position. Swapping either pair compiles but rebuilds the wrong table, so keep the order in
    /// step with the game's handler.
    /// </summary>
    public void OnReceiveGameResume(
        ShanghaiState Egamestate, int StartBidSeat, List<ShanghaiBid> bidlist, ShanghaiBid Egamebid, bool Touluo,
        bool MingWang, int baodao, bool Tanda, bool Huangfan, List<Card>[] Players_LeftCards,
        List<Card>[] LastHandOfCard, Card BidCard, List<List<Card>> baodaocardlist, int LandlordSeatID,
        int CurrentSeatID, bool Paused, List<List<Card>> gamecardlist) =>
        _game.OnReceiveGameResume(
            Egamestate, StartBidSeat, bidlist, Egamebid, Touluo, MingWang, baodao, Tanda, Huangfan,
            Players_LeftCards, LastHandOfCard, BidCard, baodaocardlist, LandlordSeatID, CurrentSeatID, Paused,
            gamecardlist);

    public void OnReceivePause() => _game.OnReceivePause();

    public void OnReceiveContinue() => _game.OnReceiveContinue();

    /// <summary>
    /// If a seat turns out to be empty, the game drops the connection, and the reconnect then leads
    /// to OnReceiveGameResume.
    /// </summary>
    public void OnReceiveGameStart() => _game.OnReceiveGameStart();

    /// <summary>
    /// The first bidder is given as a server seat, not as a token.
    /// </summary>
    public void OnReceiveStartBid(int startbidSeat, Card bidcard) => _game.OnReceiveStartBid(startbidSeat, bidcard);

    /// <summary>
    /// The game drops the hand if the player is not seated, and an empty list switches sorting by
    /// click off.
    /// </summary>
    public void OnReceiveDealCardList(List<Card> mycardlist) => _game.OnReceiveDealCardList(mycardlist);

    public void OnReceiveMasterFaQi() => _game.OnReceiveMasterFaQi();

    public void OnReceiveHelpPay(int HelpPlayerTokenID, int PayScoreCount) =>
        _game.OnReceiveHelpPay(HelpPlayerTokenID, PayScoreCount);

    public void OnReceiveZanTing(int TokenId, int Secends) => _game.OnReceiveZanTing(TokenId, Secends);

    public void OnReceiveEnoughPay(int Count, int PerPayScore) => _game.OnReceiveEnoughPay(Count, PerPayScore);

    public void OnReceiveGameSeting(int TableTax) => _game.OnReceiveGameSeting(TableTax);

    public void OnReceiveGameConfirmSeting(string content, int PayCount) =>
        _game.OnReceiveGameConfirmSeting(content, PayCount);

    public void OnReceiveCurrentPlayCount(int count) => _game.OnReceiveCurrentPlayCount(count);

    /// <summary>
    /// State comes before the token here, but after it in OnReceiveZanTingFormShow. Both are ints,
    /// so check the order when editing either.
    /// </summary>
    public void OnReceiveUpdateZanTingFormState(int State, int StoperTokenId, int LeftStopTime) =>
        _game.OnReceiveUpdateZanTingFormState(State, StoperTokenId, LeftStopTime);

    public void OnReceiveGameStop(bool isStop) => _game.OnReceiveGameStop(isStop);

    public void OnReceiveFaQiButtonShow(bool isShow) => _game.OnReceiveFaQiButtonShow(isShow);

    public void OnReceiveZanTingFormShow(int stopPlayerTokenID, int State, int PlayerStopGameTime) =>
        _game.OnReceiveZanTingFormShow(stopPlayerTokenID, State, PlayerStopGameTime);

    public void OnReceiveZanTingButtonShow(bool isShow) => _game.OnReceiveZanTingButtonShow(isShow);

    public void OnReceivePlayerRefuseFaQi(string content) => _game.OnReceivePlayerRefuseFaQi(content);

    public void OnReceiveShowReFuseZanTingFormMessageBox(string message, bool needClose) =>
        _game.OnReceiveShowReFuseZanTingFormMessageBox(message, needClose);

    public void OnReceiveSendHelpResult(string message) => _game.OnReceiveSendHelpResult(message);

    public void OnReceivePlayerLeaveTable() => _game.OnReceivePlayerLeaveTable();
}
