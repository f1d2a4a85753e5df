using static DouDiZhu.Transport.SanRenDDZProtocolMethod;

namespace DouDiZhu.Transport;

/// <summary>The client's end of the three-player game: encodes requests and decodes what the server sends.</summary>
/// <param name="receiver">Null for an instance that only encodes.</param>
public class SanRenDDZProtocol_Client(ISanRenDDZClientReceive? receiver = null) : IProtocolClient
{
    public ISanRenDDZClientReceive? IReceiver { get; } = receiver;

    public void OnReceive(byte[] data) => GameFields.ReadOrDrop(data, IReceiver, Dispatch);

    public byte[] GetByteBid(GameBid Ebid) => Frame.Build(BID, Ebid);

    public byte[] GetByteTanda(bool Istanda, int steptime) => Frame.Build(TANDA, Istanda, steptime);

    public byte[] GetByteGameCardlist(List<Card> listcard, bool IsCorrect) =>
        Frame.Build(GAMECARDLIST, listcard, IsCorrect);

    public byte[] GetByteShowCards(int type, int multiple, int showtime, long userID, List<Card> listCard) =>
        Frame.Build(SHOWCARDS, type, multiple, showtime, userID, listCard);

    public byte[] GetByteDouble(bool isDouble, int doubletime, long userID) =>
        Frame.Build(DOUBLE, isDouble, doubletime, userID);

    public byte[] GetByteCallLandLord(bool isCall, int calltime, long userID) =>
        Frame.Build(CALLLANDLORD, isCall, calltime, userID);

    public byte[] GetByteGrabLandLord(bool isGrab, int chancetime, long userID) =>
        Frame.Build(GRABLANDLORD, isGrab, chancetime, userID);

    private static void Dispatch(BinaryReader r, byte[] data, ISanRenDDZClientReceive receiver)
    {
        var id = r.ReadEnum<SanRenDDZProtocolMethod>();
        TransportHost.Log(TransportLogLevel.Info, $"SanRenDDZProtocolMethod {id:D}");
        switch (id)
        {
            case GAMESTART:
                receiver.OnReceiveGameStart();
                break;
            case DEALONECARD:
                receiver.OnReceiveDealOneCard(r.ReadCard());
                break;
            case SETBIDCARD:
                receiver.OnReceiveSetBidCard(r.ReadCard(), r.ReadInt32(), r.ReadInt32());
                break;
            case BID:
                receiver.OnReceiveBid(r.ReadInt32(), r.ReadEnum<GameBid>());
                break;
            case DIPAI:
                receiver.OnReceiveDiPai(r.ReadCards(), r.ReadInt32());
                break;
            case TANDA:
                receiver.OnReceiveTanda(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32());
                break;
            case TANDACARDLIST:
                receiver.OnReceiveTanDaCardlist(r.ReadCards());
                break;
            case GAMECARDLIST:
                receiver.OnReceiveGameCardlist(r.ReadInt32(), r.ReadCards(), r.ReadBoolean());
                break;
            case GAMEOVER:
                receiver.OnReceiveGameOver(r.ReadRecord<GameSteps>(), r.ReadArray(Fields.ReadRecord<GameStatistic>));
                break;
            case RESUME:
                receiver.OnReceiveResume(
                    r.ReadEnum<GameState>(), r.ReadInt32(), r.ReadList(list => list.ReadInt32()),
                    r.ReadEnum<GameBid>(), r.ReadBoolean(), r.ReadHands(), r.ReadHands(), r.ReadCard(),
                    r.ReadInt32(), r.ReadInt32(), r.ReadCardLists(), r.ReadInt32(), r.ReadCards());
                break;
            case SHOWCARDS:
                receiver.OnReceiveShowCards(
                    r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64(), r.ReadCards());
                break;
            case DOUBLE:
                receiver.OnReceiveDouble(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            case CALLLANDLORD:
                receiver.OnReceiveCallLandLord(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            case GRABLANDLORD:
                receiver.OnReceiveGrabLandLord(r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt64());
                break;
            case CURRENTCALLER:
                receiver.OnReceiveCurrentCaller(r.ReadInt32(), r.ReadInt32(), r.ReadInt64());
                break;
            case CURRENTRATIO:
                receiver.OnReceiveCurrentRatio(r.ReadInt32());
                break;
            case LANDLORDSEATID:
                receiver.OnReceiveLandLordSeatID(r.ReadInt32());
                break;
            case CURRENTGRABER:
                receiver.OnReceiveCurrentGraber(r.ReadInt32(), r.ReadInt64());
                break;
            case DEALCARDLIST:
                receiver.OnReceiveDealCardList(r.ReadCards());
                break;
            case TABLEINFO:
                receiver.OnReceiveTableInfo(r.ReadInt32());
                break;
            default:
                receiver.OnReceiveData(data);
                break;
        }
    }
}
