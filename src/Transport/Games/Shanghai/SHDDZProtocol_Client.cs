using static DouDiZhu.Transport.SHDDZProtocolMethod;

namespace DouDiZhu.Transport;

/// <summary>The client's end of the Shanghai game: encodes requests and decodes what the server sends.</summary>
/// <param name="receiver">Null for an instance that only encodes.</param>
public class SHDDZProtocol_Client(ISHDDZClientReceive? receiver = null) : IProtocolClient
{
    public ISHDDZClientReceive? IReceiver { get; } = receiver;

    public void OnReceive(byte[] data) => GameFields.ReadOrDrop(data, IReceiver, Dispatch);

    public byte[] GetByteGameCardList(List<Card> listcard_play, bool IsCorrect) =>
        Frame.Build(GAMECARDLIST, listcard_play, IsCorrect);

    public byte[] GetByteGameBid(ShanghaiBid Ebid, bool IsCorrect) => Frame.Build(GAMEBID, Ebid, IsCorrect);

    public byte[] GetBytePlayorNot(bool isPlay, bool intime) => Frame.Build(PLAYORNOT, isPlay, intime);

    public byte[] GetByteVisibleorNot(bool isVisible, List<Card> listcard, bool intime) =>
        Frame.Build(VISIBLEORNOT, isVisible, listcard, intime);

    public byte[] GetByteBaoDao(int baodao, List<List<Card>> listofcardlist, bool intime) =>
        Frame.Build(BAODAO, baodao, listofcardlist, intime);

    public byte[] GetByteClick(List<Card> listcard, bool sound) => Frame.Build(CLICK, listcard, sound);

    public byte[] GetByteMasterFaQiClick() => Frame.Build(MASTERFAQICLICK);

    public byte[] GetByteFaQiResult(int Result) => Frame.Build(FAQIRESULT, Result);

    public byte[] GetByteHelpOtherPay(int playerTokenID) => Frame.Build(HELPOTHERPAY, playerTokenID);

    public byte[] GetByteAgreeHelp(int playerTokenID, bool agree) => Frame.Build(AGREEHELP, playerTokenID, agree);

    public byte[] GetByteZanTingClick(int Secends) => Frame.Build(ZANTINGCLICK, Secends);

    public byte[] GetByteZanTingResult(int result) => Frame.Build(ZANTINGRESULT, result);

    public byte[] GetByteMasTerFinishSeting(int PayWay) => Frame.Build(MASTERFINISHSETING, PayWay);

    public byte[] GetByteSetConfirmGameSeting() => Frame.Build(SETCONFIRMGAMESETING);

    public byte[] GetByteCancelStopGame() => Frame.Build(CANCELSTOPGAME);

    public byte[] GetByteContinueWating() => Frame.Build(CONTINUEWATING);

    public byte[] GetByteCancelGameResult(int result) => Frame.Build(CANCELGAMERESULT, result);

    public byte[] GetByteZanTingGameOver() => Frame.Build(ZANTINGGAMEOVER);

    private static void Dispatch(BinaryReader r, byte[] data, ISHDDZClientReceive receiver)
    {
        switch (r.ReadEnum<SHDDZProtocolMethod>())
        {
            case GAMECARDLIST:
                receiver.OnReceiveGameCardList(r.ReadInt32(), r.ReadCards(), r.ReadBoolean());
                break;
            case GAMEBID:
                receiver.OnReceiveGameBid(r.ReadInt32(), r.ReadEnum<ShanghaiBid>(), r.ReadBoolean());
                break;
            case DEALCARDS:
                receiver.OnReceiveDealCards(r.ReadCard());
                break;
            case PLAYORNOT:
                receiver.OnReceivePlayorNot(r.ReadInt32(), r.ReadBoolean(), r.ReadBoolean());
                break;
            case VISIBLEORNOT:
                receiver.OnReceiveVisibleorNot(r.ReadInt32(), r.ReadBoolean(), r.ReadCards(), r.ReadBoolean());
                break;
            case START_PLAY:
                receiver.OnReceiveStart_Play(
                    r.ReadEnum<ShanghaiBid>(), r.ReadBoolean(), r.ReadBoolean(), r.ReadInt32(), r.ReadBoolean(),
                    r.ReadBoolean());
                break;
            case GAMEOVER:
                receiver.OnReceiveGameOver(r.ReadRecord<GameStep>());
                break;
            case BAODAO:
                receiver.OnReceiveBaoDao(r.ReadInt32(), r.ReadInt32(), r.ReadCardLists(), r.ReadBoolean());
                break;
            case DIPAI:
                receiver.OnReceiveDiPai(r.ReadCards());
                break;
            case GAMERESUME:
                DispatchResume(r, receiver);
                break;
            case PAUSE:
                receiver.OnReceivePause();
                break;
            case CONTINUE:
                receiver.OnReceiveContinue();
                break;
            case GAMESTART:
                receiver.OnReceiveGameStart();
                break;
            case STARTBID:
                receiver.OnReceiveStartBid(ReadSeat(r), r.ReadCard());
                break;
            case DEALCARDLIST:
                receiver.OnReceiveDealCardList(r.ReadCards());
                break;
            case MASTERFAQI:
                receiver.OnReceiveMasterFaQi();
                break;
            case HELPPAY:
                receiver.OnReceiveHelpPay(r.ReadInt32(), r.ReadInt32());
                break;
            case ZANTING:
                receiver.OnReceiveZanTing(r.ReadInt32(), r.ReadInt32());
                break;
            case ENOUGHPAY:
                receiver.OnReceiveEnoughPay(r.ReadInt32(), r.ReadInt32());
                break;
            case GAMESETING:
                receiver.OnReceiveGameSeting(r.ReadInt32());
                break;
            case GAMECONFIRMSETING:
                receiver.OnReceiveGameConfirmSeting(r.ReadString(), r.ReadInt32());
                break;
            case CURRENTPLAYCOUNT:
                receiver.OnReceiveCurrentPlayCount(r.ReadInt32());
                break;
            case UPDATEZANTINGFORMSTATE:
                receiver.OnReceiveUpdateZanTingFormState(r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                break;
            case GAMESTOP:
                receiver.OnReceiveGameStop(r.ReadBoolean());
                break;
            case FAQIBUTTONSHOW:
                receiver.OnReceiveFaQiButtonShow(r.ReadBoolean());
                break;
            case ZANTINGFORMSHOW:
                receiver.OnReceiveZanTingFormShow(r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                break;
            case ZANTINGBUTTONSHOW:
                receiver.OnReceiveZanTingButtonShow(r.ReadBoolean());
                break;
            case PLAYERREFUSEFAQI:
                receiver.OnReceivePlayerRefuseFaQi(r.ReadString());
                break;
            case SHOWREFUSEZANTINGFORMMESSAGEBOX:
                receiver.OnReceiveShowReFuseZanTingFormMessageBox(r.ReadString(), r.ReadBoolean());
                break;
            case SENDHELPRESULT:
                receiver.OnReceiveSendHelpResult(r.ReadString());
                break;
            case PLAYERLEAVETABLE:
                receiver.OnReceivePlayerLeaveTable();
                break;
            default:
                receiver.OnReceiveData(data);
                break;
        }
    }

    private static void DispatchResume(BinaryReader r, ISHDDZClientReceive receiver)
    {
        var state = r.ReadEnum<ShanghaiState>();
        var hasLandlord = state is >= ShanghaiState.BAODAO and <= ShanghaiState.STARTTOPLAY;
        receiver.OnReceiveGameResume(
            state,
            StartBidSeat: ReadSeat(r),
            bidlist: r.ReadList(Fields.ReadEnum<ShanghaiBid>),
            Egamebid: r.ReadEnum<ShanghaiBid>(),
            Touluo: r.ReadBoolean(),
            MingWang: r.ReadBoolean(),
            baodao: r.ReadInt32(),
            Tanda: r.ReadBoolean(),
            Huangfan: r.ReadBoolean(),
            Players_LeftCards: r.ReadHands(atLeast: GameStep.SeatCount),
            LastHandOfCard: r.ReadHands(atLeast: state == ShanghaiState.STARTTOPLAY ? GameStep.SeatCount : 0),
            BidCard: r.ReadCard(),
            baodaocardlist: r.ReadCardLists(),
            LandlordSeatID: ReadSeat(r, lowest: hasLandlord ? 0 : -1),
            CurrentSeatID: ReadSeat(r),
            Paused: r.ReadBoolean(),
            gamecardlist: r.ReadCardLists());
    }

    private static int ReadSeat(BinaryReader r, int lowest = 0)
    {
        var seat = r.ReadInt32();
        return seat >= lowest && seat < GameStep.SeatCount ? seat : throw new IOException($"There is no seat {seat}.");
    }
}
