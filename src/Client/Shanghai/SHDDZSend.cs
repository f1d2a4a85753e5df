// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Satisfies ISendRequestBase with empty bodies: a call returns at once and no frame is built or
/// sent.
/// </summary>
public sealed class SHDDZSend : ISendRequestBase
{
    public void SendShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard) { }
    public void SendCallLandLord(bool isCall, int calltime, long userID) { }
    public void SendGrabLandLord(bool isGrab, int chancetime, long userID) { }
    public void SendDouble(bool isDouble, int doubletime, long userID) { }
    public void SendGameCardList(List<Card> listcard, bool IsCorrect) { }
    public void SendGameBid(ShanghaiBid Ebid, bool IsCorrect) { }
    public void SendTanDa(bool isVisible, List<Card> listcard, bool intime) { }
    /// <summary>
    /// The groups are not read, so a null or empty list makes no difference here.
    /// </summary>
    public void SendBaodao(int baodao, List<List<Card>> listofcardlist, bool intime) { }
    public void SendDa(bool isPlay, bool intime) { }
}
