using DouDiZhu.Client.SHDDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>
/// The flow of a Shanghai hand, a handler for each message. It keeps no state of its own, and its seats are the
/// server's unless they are called local.
/// </summary>
public sealed partial class SHDDZGame : DDZGame
{
    private const int SeatCount = GameStep.SeatCount;
    private const float DealInterval = 0.1f;

    private static SHDDZMgr State => SHDDZMgr.Current;

    private static int Landlord => Desk.landLordSeatID;

    private static bool IsLandlord => Landlord == OwnSeat;

    private static bool IsSeated => HasSeat && PlayerAt(OwnSeat) is not null;

    private static RoomType RoomKind => Me.roomInfo?.RoomType ?? RoomType.Normal;

    public void OnReceiveGameStart()
    {
        Log.Trace();
        if (IsMatch)
        {
            Log.Info("4人斗地主");
            MatchNotice.AllowAgain();
        }

        BeginHand();

        // An empty seat means that a notice was missed, which the rebuild after a reconnect makes good.
        foreach (var _ in SeatsFrom(0).Where(seat => PlayerAt(seat) is null))
            NetMgr.DisconnectActive();
    }

    public void OnReceiveDealCardList(List<Card> mycardlist)
    {
        Log.Trace();
        if (!IsSeated)
            return;

        GameAction.ReSet();
        State.isCanClickSort = mycardlist.Count > 0;
        TableCards.Deal(
            mycardlist, DealInterval, DDZConfig.DDZ_CARD_SELFHANDCARDSCALE, GameAction.DisposeRefreshSelfHandCardList);
    }

    public void OnReceiveGameOver(GameStep gamestep)
    {
        Log.Trace();
        State.mGameState = ShanghaiState.GAMEOVER;
        HandSteps.EndHand(gamestep.Gamestatistic);
        ShowFactors();

        // The void deal is paid for. A next hand that ends before its play would show it once more.
        State.HuangFan = false;
        foreach (var (seat, cards) in gamestep.Player_Cardlist.Index())
            State.startHandCards[Desk.GetLocalPos(seat)] = cards;

        GameAction.DisposeShowCards(() =>
        {
            HandsPlayed.Add(GameIndex.ShanghaiDDZ);
            foreach (var (seat, statistic) in gamestep.Gamestatistic.Index())
                statistic.Player = PlayerAt(seat)!;
            HandSteps.ShowResult(gamestep.Gamestatistic);
        });
    }

    private static void BeginHand()
    {
        State.SetTime();
        GameAction.Clear();
        State.isGameStart = true;
        Buttons.ShowBtnGreyBid(0);
    }

    private static GamePlayer? PlayerAt(int seat) => Desk.playerList.ElementAtOrDefault(seat);

    private static int SeatAfter(int seat, int steps = 1) => (seat + steps) % SeatCount;

    /// <summary>A token that nobody holds is taken for the seat whose turn it is.</summary>
    private static int SeatOf(int tokenID) =>
        SeatsFrom(0).FirstOrDefault(seat => PlayerAt(seat)?.TokenID == tokenID, State.currentSeatID);

    /// <summary>Whether a message about the landlord can be shown: there is none before the first bid.</summary>
    private static bool CanFollowLandlord()
    {
        if (Landlord < 0)
            Log.Error("[SHDDZGame] Dropped a message about the landlord: nobody has bid.");
        return Landlord >= 0 && IsSeated;
    }

    /// <summary>Puts a decision to the player, or shows the clock of the other seat that it is put to.</summary>
    private static void Await(int seat, OperateGroup group, DecisionTimer timer, int seconds)
    {
        if (seat == OwnSeat)
            HandSteps.Ask(group, timer, seconds);
        else
            StartClock(seat, seconds);
    }

    private static void StartClock(int seat, int seconds) => HandSteps.StartSeatClock(Desk.GetLocalPos(seat), seconds);

    private static void AnswerIfTrusteeship(ShanghaiState decision)
    {
        if (IsTrusteeship)
            GameAction.DisposeRobotSelect(decision, false);
    }

    private static void HideChoices()
    {
        foreach (var head in Heads)
            head.HideChoice();
    }

    private static void ShowFactors() => GameAction.DisposeSetGameState(
        State.gamebid, State.TouLuo, State.MingWang, State.BaoDao, State.daOrNot, State.TanDa, State.HuangFan, RoomKind);
}
