/*
 * Encodes the player's decisions as frames with the protocol client and sends them over the room
 * socket. The show, call, grab and double requests have empty bodies, so calling them sends
 * nothing.
 */
namespace DouDiZhu.Client;

public sealed class SHDDZSend : ISendRequestBase
{
    /// <summary>
    /// Built without a receiver, as it is used here only to encode.
    /// </summary>
    private readonly SHDDZProtocol_Client _client = new();

    public void SendShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard) { }

    public void SendCallLandLord(bool isCall, int calltime, long userID) { }

    public void SendGrabLandLord(bool isGrab, int chancetime, long userID) { }

    public void SendDouble(bool isDouble, int doubletime, long userID) { }

    public void SendGameCardList(List<Card> listcard, bool IsCorrect) =>
        Send(_client.GetByteGameCardList(listcard, IsCorrect));

    public void SendGameBid(ShanghaiBid Ebid, bool IsCorrect) => Send(_client.GetByteGameBid(Ebid, IsCorrect));

    /// <summary>
    /// Goes out as VisibleorNot, the counterpart of OnReceiveVisibleorNot.
    /// </summary>
    public void SendTanDa(bool isVisible, List<Card> listcard, bool intime) =>
        Send(_client.GetByteVisibleorNot(isVisible, listcard, intime));

    public void SendBaodao(int baodao, List<List<Card>> listofcardlist, bool intime) =>
        Send(_client.GetByteBaoDao(baodao, listofcardlist, intime));

    /// <summary>
    /// Goes out as PlayorNot, the counterpart of OnReceivePlayorNot.
    /// </summary>
    public void SendDa(bool isPlay, bool intime) => Send(_client.GetBytePlayorNot(isPlay, intime));

    private static void Send(byte[] frame) => RoomSocket.Instance.SendData(frame);
}
