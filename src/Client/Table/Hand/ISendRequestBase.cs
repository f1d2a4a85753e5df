namespace DouDiZhu.Client;

/// <summary>The player's requests in any game. A game's sender ignores those that its rules don't have.</summary>
public interface ISendRequestBase
{
    void SendShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard);
    void SendCallLandLord(bool isCall, int calltime, long userID);
    void SendGrabLandLord(bool isGrab, int chancetime, long userID);
    void SendDouble(bool isDouble, int doubletime, long userID);

    /// <summary>An empty list passes.</summary>
    void SendGameCardList(List<Card> listcard, bool IsCorrect);

    void SendGameBid(ShanghaiBid Ebid, bool IsCorrect);
    void SendTanDa(bool isVisible, List<Card> listcard, bool intime);
    void SendBaodao(int baodao, List<List<Card>> listofcardlist, bool intime);
    void SendDa(bool isPlay, bool intime);
}
