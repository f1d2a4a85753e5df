namespace DouDiZhu.Client;

public sealed class SanRenDDZSend : ISendRequestBase
{
    private readonly SanRenDDZProtocol_Client _client = new();

    public void SendShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard) =>
        Send(_client.GetByteShowCards(type, multiple, showtime, userID, listCard));

    public void SendCallLandLord(bool isCall, int calltime, long userID) =>
        Send(_client.GetByteCallLandLord(isCall, calltime, userID));

    public void SendGrabLandLord(bool isGrab, int chancetime, long userID) =>
        Send(_client.GetByteGrabLandLord(isGrab, chancetime, userID));

    public void SendDouble(bool isDouble, int doubletime, long userID) =>
        Send(_client.GetByteDouble(isDouble, doubletime, userID));

    public void SendGameCardList(List<Card> listcard, bool IsCorrect) =>
        Send(_client.GetByteGameCardlist(listcard, IsCorrect));

    public void SendGameBid(ShanghaiBid Ebid, bool IsCorrect) { }

    public void SendTanDa(bool isVisible, List<Card> listcard, bool intime) { }

    public void SendBaodao(int baodao, List<List<Card>> listofcardlist, bool intime) { }

    public void SendDa(bool isPlay, bool intime) { }

    private static void Send(byte[] frame) => RoomSocket.Instance.SendData(frame);
}
