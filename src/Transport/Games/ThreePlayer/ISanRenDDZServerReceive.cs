namespace DouDiZhu.Transport;

/// <summary>The three-player game's requests, each behind the token of its sender.</summary>
public interface ISanRenDDZServerReceive
{
    /// <summary>A payload with an unknown id, the id included.</summary>
    void OnReceiveData(int tokenID, byte[] data);

    void OnReceiveBid(int tokenID, GameBid Ebid);
    void OnReceiveTanda(int tokenID, bool Istanda, int steptime);
    void OnReceiveGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect);
    void OnReceiveShowCards(int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard);
    void OnReceiveDouble(int tokenID, bool isDouble, int doubletime, long userID);
    void OnReceiveCallLandLord(int tokenID, bool isCall, int calltime, long userID);
    void OnReceiveGrabLandLord(int tokenID, bool isGrab, int chancetime, long userID);
}
