/*
 * Takes a three-player hand from the start message through dealing, bidding and doubling to the
 * landlord's first turn. In the bidding, OpenBid puts the question to a user and CloseBid shows
 * the answer; DisposeLandLordSeatID then opens the doubling, and BeginPlay follows once enough
 * answers are in. The state lies in the shared Hand, Desk, Selection and View objects, so the
 * steps rely on the messages coming in the order of the hand. Messages name server seats or user
 * IDs, while heads, cards and clocks go by local position, where the player is 0.
 */
using DouDiZhu.Client.DDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

/// <summary>The flow of a three-player hand, a step for each message. It keeps no state of its own.</summary>
public partial class DDZGame : GameRoomBehaviour
{
    public const int Seats = 3;

    private const float DealInterval = 0.2f;
    private const int DoubleSeconds = 10;
    private const int MaxRatio = 1920;

    // Doubling is open only if everyone has this many base scores.
    private const int LandlordStakes = 1600;
    private const int FarmerStakes = 800;

    public DDZGame() => RoomProtocolProcess.Instance.Init(this);

    private static IEnumerable<Head> SeatHeads => Heads.Take(Seats);

    public void DisposeGameStart()
    {
        Log.Info("[DDZGame.DisposeGameStart]");
        Desk.bLandFirstStep = true;
        GameAction.Clear();
        Desk.isShowCardsStart = false;
        Hand.isGameStart = true;

        // An empty seat means that a notice was missed, which the rebuild after a reconnect makes good.
        foreach (var _ in SeatHeads.Where(head => !head.Owner.Active && head.userID != OwnID))
            NetMgr.DisconnectActive();
    }

    public void DisposeDealCardList(List<Card> mycardlist)
    {
        Log.Info("[DDZGame.DisposeUpdateCardsInfo]");
        Buttons.ShowBtn(OperateGroup.ShowCards);
        View.ShowDiPai(true);
        View.center.Active = false;
        AudioMgrEx.PlayDealCardList();
        // The refresh is handed over as a callback, not called here; it sorts the hand and lays it
        // out.
        TableCards.Deal(mycardlist, DealInterval, Vector2.One, GameAction.DisposeRefreshSelfHandCardList);
    }

    /// <summary>
    /// With a multiple of 1 or less no hand is opened, and during the bidding just the clock goes.
    /// With 2 the voice line plays and the cards are laid open, and the choice is marked on the
    /// head only while no landlord is set.
    /// </summary>
    public void DisposeShowCards(int tokenID, int type, int multiple, int showtime, long userID, List<Card> listCard)
    {
        if (type is not (0 or 1))
            return;

        var isBidding = Desk.landLordSeatID == -1;
        foreach (var localPos in PlacesOf(userID))
        {
            if (isBidding)
                Clocks.ShowClock(false, localPos);
            if (multiple <= 1)
                continue;

            Say(Desk.GetPlayerByUserID(userID), "mingpai");
            GameAction.DisposeShowCards(userID, listCard);
            if (isBidding)
            {
                Buttons.ShowBtn(OperateGroup.None);
                HeadAt(localPos).SetChoice("mingpai", true);
            }
        }

        if (userID == OwnID)
            Buttons.ShowBtn(OperateGroup.None);
    }

    public void DisposeCurrentCaller(int seatID, int timeOut, long userID)
    {
        Hand.isCanClickSort = true;
        Selection.isCanClickCard = true;
        OpenBid(GameState.CallLandLord, userID, timeOut);
    }

    public void DisposeCallLandLord(int tokenID, bool isCall, int calltime, long userID)
    {
        var word = isCall ? "jiaodizhu" : "bujiao";
        CloseBid(userID, word, voice: word);
    }

    public void DisposeCurrentGraber(int timeOut, long userId) => OpenBid(GameState.GrabLandLord, userId, timeOut);

    public void DisposeGrabLandLord(int tokenID, bool isGrab, int grabtime, long userID)
    {
        // The count goes up before it is read: with grabTime at 1, this grab plays "qiangdizhu2".
        // The word on the head has no number, and declining leaves the count alone.
        if (isGrab)
            CloseBid(userID, "qiangdizhu", voice: $"qiangdizhu{++Hand.grabTime}");
        else
            CloseBid(userID, "buqiang", voice: "buqiang");
    }

    public void DisposeLandLordSeatID(int landLordSeatID)
    {
        // Must be set first: HeadOfSeat and CanAffordDouble below work from it, and it ends the
        // bidding as far as DisposeShowCards is concerned.
        Desk.landLordSeatID = landLordSeatID;
        HandSteps.Ask(OperateGroup.Double, DecisionTimer.Double, DoubleSeconds);
        foreach (var head in Heads)
        {
            head.HideChoice();
            head.SetCard(true);
        }

        HeadOfSeat(landLordSeatID).SetLandLord(true);
        // The result is negated, so a single seat short of its stake makes the argument true.
        Buttons.CanClickBtnDouble(!Enumerable.Range(0, Seats).All(CanAffordDouble));
    }

    public void DisposeDouble(int tokenID, bool isDouble, int doubletime, long userID)
    {
        var word = isDouble ? "jiabei" : "bujiabei";
        Say(Desk.GetPlayerByUserID(userID), word);
        if (userID == OwnID)
        {
            Clocks.doubleTimer?.Active = false;
            Buttons.ShowBtn(OperateGroup.None);
        }

        foreach (var head in PlacesOf(userID).Select(HeadAt))
        {
            head.SetClock(false);
            head.SetChoice(word, true);
            head.SetDouble(isDouble);
        }

        // The landlord leads, and DisposeGameCardlist counts the turns from this seat because the
        // plays name none.
        Hand.currentSeatID = Desk.landLordSeatID;
        // Declining counts as an answer too. The third one starts the play, and its doubletime
        // becomes the landlord's clock.
        if (++Desk.doubleCount >= Seats)
            BeginPlay(doubletime);
    }

    /// <summary>
    /// A ratio of 2500 is shown as 1920, one of 96 as it is.
    /// </summary>
    public void DisposeCurrentRatio(int ratio) => View.ShowRatio(Math.Min(ratio, MaxRatio));

    public void DisposeDiPai(List<Card> dipai, int tandatime)
    {
        var landlord = Desk.GetLocalPos(Desk.landLordSeatID);
        Hand.currentSeatID = Desk.landLordSeatID;
        GameAction.DisposeSetDiPai(dipai);
        if (landlord == 0)
        {
            TableCards.TakeBottomCards(dipai, Vector2.One, DDZConfig.SanRenDDZ_LANDLORD_CARDSPACE, firstSlot: 1);
        }
        else
        {
            TableCards.LowerHand();
            TableCards.GiveBottomCards(landlord, dipai);
            if (HeadAt(landlord).isShowCard)
            {
                // The bottom cards have just joined the open hand, so it is sorted again before it
                // is laid out.
                SanRenDDZLogic.SortCardList(ref View.handsCards[landlord], Hand.isSortedByPoint);
                GameAction.DisposeRefreshOtherHandCard(Desk.landLordSeatID);
            }
        }

        // Comes last because the player's hand may have grown by the bottom cards, which the hints
        // must include.
        FindHints();
    }

    /// <summary>The local positions whose heads show the user: one, or none.</summary>
    private static IEnumerable<int> PlacesOf(long userID) =>
        Enumerable.Range(0, Seats).Where(localPos => HeadAt(localPos).userID == userID);

    /// <summary>It is the user's turn to call or to grab.</summary>
    private static void OpenBid(GameState phase, long userID, int seconds)
    {
        Buttons.ShowBtn(OperateGroup.None);
        foreach (var localPos in PlacesOf(userID))
        {
            HeadAt(localPos).HideChoice();
            AwaitBid(phase, localPos, seconds);
        }

        // Has to follow AwaitBid: the automatic answer is sent only if the buttons for this phase
        // are showing when its delay ends.
        if (userID == OwnID && IsTrusteeship)
            GameAction.DisposeRobotSelect(phase, false);
    }

    /// <summary>
    /// Shared by the live bidding and the rebuild after a reconnect. Another seat just gets a
    /// clock; the player gets the buttons as well.
    /// </summary>
    private static void AwaitBid(GameState phase, int localPos, int seconds)
    {
        if (localPos != 0)
            HandSteps.StartSeatClock(localPos, seconds);
        else if (phase == GameState.CallLandLord)
            HandSteps.Ask(OperateGroup.CallLandLord, DecisionTimer.CallLandLord, seconds);
        else
            HandSteps.Ask(OperateGroup.GrabLandLord, DecisionTimer.GrabLandLord, seconds);
    }

    private static void CloseBid(long userID, string word, string voice)
    {
        Countdown.CloseClock();
        Say(Desk.GetPlayerByUserID(userID), voice);
        foreach (var localPos in PlacesOf(userID))
            HeadAt(localPos).SetChoice(word, true);
        // Hiding the buttons also makes a waiting automatic answer lapse, since DisposeRobotSelect
        // compares them before it sends.
        if (userID == OwnID)
            Buttons.ShowBtn(OperateGroup.None);
    }

    /// <summary>
    /// With a base score of 10 the landlord needs 16000 and a farmer 8000. A seat without a player
    /// has no score, and comparing null gives false, so it counts as unable.
    /// </summary>
    private static bool CanAffordDouble(int seat)
    {
        var isLandlord = seat == Desk.landLordSeatID;
        var score = isLandlord && seat == OwnSeat ? Me.userInfo.score : Desk.playerList.ElementAtOrDefault(seat)?.Score;
        return score >= Desk.baseScore * (isLandlord ? LandlordStakes : FarmerStakes);
    }

    private static void BeginPlay(int seconds)
    {
        var landlord = Desk.GetLocalPos(Desk.landLordSeatID);
        HandSteps.StartSeatClock(landlord, seconds);
        if (landlord == 0)
        {
            // Clears the player's own choice; the other heads keep theirs until PassTurnTo reaches
            // them.
            OfferPlay();
            return;
        }

        foreach (var head in SeatHeads)
            head.HideChoice();
    }
}
