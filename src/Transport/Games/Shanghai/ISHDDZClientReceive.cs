/*
 * Takes decoded Shanghai messages from the delivery table in SHDDZProtocol_Client, which picks the
 * method by message id. The decoder passes its reads directly as arguments, and C# evaluates those
 * from left to right, so the byte order must match the parameter order here. A message's fields
 * are read before its method runs, so a payload that ends too early causes no call.
 */
namespace DouDiZhu.Transport;

/// <summary>The Shanghai game's messages from the server, each with its fields in wire order.</summary>
public interface ISHDDZClientReceive
{
    /// <summary>A payload with an unknown id, the id included.</summary>
    void OnReceiveData(byte[] data);

    /// <summary>
    /// tokenID is part of the payload here, whereas the client's own GAMECARDLIST request leaves it
    /// out.
    /// </summary>
    void OnReceiveGameCardList(int tokenID, List<Card> listcard_play, bool IsCorrect);
    void OnReceiveGameBid(int tokenID, ShanghaiBid Ebid, bool IsCorrect);
    void OnReceiveDealCards(Card OneCard);
    void OnReceivePlayorNot(int tokenID, bool isPlay, bool intime);
    void OnReceiveVisibleorNot(int tokenID, bool isVisible, List<Card> listcard, bool intime);
    void OnReceiveStart_Play(ShanghaiBid Egamebid, bool Touluo, bool MingWang, int baodao, bool Tanda, bool Huangfan);
    /// <summary>
    /// The Player entries in gamestep.Gamestatistic are null on arrival.
    /// </summary>
    void OnReceiveGameOver(GameStep gamestep);
    void OnReceiveBaoDao(int tokenID, int baodao, List<List<Card>> listofcardlist, bool intime);
    void OnReceiveDiPai(List<Card> dipai);
    /// <summary>
    /// LandlordSeatID can be -1 outside the states BAODAO to STARTTOPLAY. LastHandOfCard can be
    /// shorter than four, even empty, unless the state is STARTTOPLAY.
    /// </summary>
    void OnReceiveGameResume(
        ShanghaiState Egamestate, int StartBidSeat, List<ShanghaiBid> bidlist, ShanghaiBid Egamebid, bool Touluo,
        bool MingWang, int baodao, bool Tanda, bool Huangfan, List<Card>[] Players_LeftCards,
        List<Card>[] LastHandOfCard, Card BidCard, List<List<Card>> baodaocardlist, int LandlordSeatID,
        int CurrentSeatID, bool Paused, List<List<Card>> gamecardlist);
    void OnReceivePause();
    void OnReceiveContinue();
    void OnReceiveGameStart();
    /// <summary>
    /// The decoder has already limited startbidSeat to 0 to 3.
    /// </summary>
    void OnReceiveStartBid(int startbidSeat, Card bidcard);
    void OnReceiveDealCardList(List<Card> mycardlist);
    void OnReceiveMasterFaQi();
    void OnReceiveHelpPay(int HelpPlayerTokenID, int PayScoreCount);
    void OnReceiveZanTing(int TokenId, int Secends);
    void OnReceiveEnoughPay(int Count, int PerPayScore);
    void OnReceiveGameSeting(int TableTax);
    void OnReceiveGameConfirmSeting(string content, int PayCount);
    void OnReceiveCurrentPlayCount(int count);
    void OnReceiveUpdateZanTingFormState(int State, int StoperTokenId, int LeftStopTime);
    void OnReceiveGameStop(bool isStop);
    void OnReceiveFaQiButtonShow(bool isShow);
    void OnReceiveZanTingFormShow(int stopPlayerTokenID, int State, int PlayerStopGameTime);
    void OnReceiveZanTingButtonShow(bool isShow);
    void OnReceivePlayerRefuseFaQi(string content);
    void OnReceiveShowReFuseZanTingFormMessageBox(string message, bool needClose);
    void OnReceiveSendHelpResult(string message);
    void OnReceivePlayerLeaveTable();
}
