/*
 * Rebuilds a running hand from one message that carries its whole state. The handler resets the
 * hand, stores the stage, the bid and the seats, then restores the bids and the cards, and last
 * switches on the stage to put up the decision that is pending. The helpers read State and Desk
 * instead of taking these values as arguments, so the seats and the bid must be stored before the
 * helpers run.
 */
using DouDiZhu.Client.SHDDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The rebuild of a running hand after a reconnect.
public sealed partial class SHDDZGame
{
    /// <param name="bidlist">The bids so far, from the first bidder's on.</param>
    /// <param name="LastHandOfCard">Each seat's last turn; empty for a pass.</param>
    /// <param name="gamecardlist">Every turn so far, from the landlord's first on.</param>
    public void OnReceiveGameResume(
        ShanghaiState gamestate, int StartBidSeat, List<ShanghaiBid> bidlist, ShanghaiBid Egamebid, bool Touluo,
        bool MingWang, int baodao, bool Tanda, bool Huangfan, List<Card>[] Players_LeftCards,
        List<Card>[] LastHandOfCard, Card BidCard, List<List<Card>> baodaocardlist, int LandlordSeatID,
        int CurrentSeatID, bool Paused, List<List<Card>> gamecardlist)
    {
        Log.Trace();
        if (!HasSeat)
            return;

        NetMgr.ShowConnectLoading(false);
        BeginHand();
        Desk.seatCount = SeatCount;

        // The message has no base score, and logging in again has wiped the table's.
        Desk.baseScore = RoomMgr.Instance.GetTable(Me.roomCache.tableID)?.Bet ?? Desk.baseScore;
        ShowOriginPlayers();
        (State.mGameState, State.gamebid, State.currentSeatID) = (gamestate, Egamebid, CurrentSeatID);
        // Set before the cards are restored: RestoreHands and IsLandlord read the landlord from
        // the desk.
        Desk.landLordSeatID = LandlordSeatID;
        RestoreBids(StartBidSeat, BidCard, bidlist);
        RestoreHands(Players_LeftCards, Tanda);
        // The test leans on the order of the enum: a hand still in the bidding falls outside the
        // range and crowns nobody.
        if (gamestate is >= ShanghaiState.BAODAO and <= ShanghaiState.STARTTOPLAY)
            RestoreLandlord(baodaocardlist);

        switch (gamestate)
        {
            case ShanghaiState.BID:
                RestoreBidding();
                break;
            case ShanghaiState.BAODAO:
                RestoreBaodao(baodao, baodaocardlist);
                break;
            case ShanghaiState.PLAYORNOT:
                ShowGroups(baodaocardlist);
                AwaitDa();
                break;
            case ShanghaiState.TANDA:
                // Play is certain by this stage, and daOrNot stays true only until then.
                State.daOrNot = false;
                AwaitTanda();
                break;
            case ShanghaiState.STARTTOPLAY:
                SettleFactors(Touluo, MingWang, baodao, Tanda, Huangfan);
                RestorePlays(LastHandOfCard, gamecardlist);
                AwaitPlay(CurrentSeatID, State.stepTime);
                break;
        }
    }

    private static void RestoreBids(int firstBidder, Card bidCard, List<ShanghaiBid> bids)
    {
        State.startbidSeat = firstBidder;
        HeadOfSeat(firstBidder).SetBidCard(bidCard);
        // Zip stops at the shorter side, so seats that have yet to bid are left alone. With two
        // bids, just the first bidder and the seat after it are shown.
        foreach (var (seat, bid) in SeatsFrom(firstBidder).Zip(bids))
        {
            ShowBid(seat, bid);
            // An own bid of THREE leaves the allowance as it stands. RestorePlays later takes the
            // bombs already played off this number.
            if (seat == OwnSeat && bid != ShanghaiBid.THREE)
                State.Bombcanplay = AllowanceFor(bid);
        }
    }

    private static void RestoreHands(List<Card>[] hands, bool isTanda)
    {
        GameAction.ReSet();
        // The landlord's seat is negative until somebody has bid, and there is no head to mark
        // then.
        if (isTanda && Landlord >= 0)
            HeadOfSeat(Landlord).SetShowCard(true);
        foreach (var (seat, cards) in hands.Take(SeatCount).Index())
        {
            var localPos = Desk.GetLocalPos(seat);
            State.startHandCards[localPos] = cards;
            // Hands arrive by server seat but are kept by local position. The first card alone
            // decides whether a hand lies face up, and an empty hand counts as face down.
            GameAction.DisposeResumeRefreshHandCardList(localPos, cards, isShow: cards is [{ IsVisible: true }, ..]);
        }

        State.isCanClickSort = true;
    }

    private static void RestoreLandlord(List<List<Card>> groups)
    {
        CrownLandlord();
        // Only the landlord keeps the groups, since this field restricts what the player's own
        // hand may play.
        if (IsLandlord)
            State.baodaocardlist = groups;
    }

    private static void RestoreBidding()
    {
        AwaitBid(State.currentSeatID);
        if (State.currentSeatID != OwnSeat)
            return;

        if (State.gamebid is >= ShanghaiBid.ONE and <= ShanghaiBid.THREE)
            FaceStandingBid(ratio: (int)State.gamebid);
        // A standing bid of THREE meets both tests: its ratio is set first, then the buttons go,
        // as nothing higher is left to choose.
        if (State.gamebid is < ShanghaiBid.PASS or >= ShanghaiBid.THREE)
            Buttons.ShowBtn(OperateGroup.None);
    }

    private static void RestoreBaodao(int level, List<List<Card>> groups)
    {
        Log.Info("断线重连BAODAO");
        if (IsLandlord)
            Log.Info("断线重连BAODAO11");
        else
            StartClock(Landlord, State.baoDaoTime);
        if (State.currentSeatID != OwnSeat)
            return;

        Log.Info($"断线重连BAODAO11baodao+{level}&&{groups.Count}");
        OfferBaodao(level, groups);
    }

    private static void RestorePlays(List<Card>[] lastTurns, List<List<Card>> turns)
    {
        HideChoices();
        // Turn i belongs to the seat i steps after the landlord, which holds only if passes are in
        // the list too. For a player one seat after the landlord, turns 1 and 1 + SeatCount are
        // their own, and each bomb among them costs one from the allowance.
        State.Bombcanplay -= turns.Where((_, turn) => SeatAfter(Landlord, turn) == OwnSeat).Count(SHDDZLogic.IsBomb);
        // Walks from the seat after the player up to the one before the current seat, keeping the
        // bigger cards. If it is the player's own turn, all the other seats are walked.
        foreach (var seat in SeatsFrom(OwnSeat).Skip(1).TakeWhile(seat => seat != State.currentSeatID))
        {
            if (SHDDZLogic.IsBigger(lastTurns[seat], Selection.lastCardList))
                Selection.lastCardList = [.. lastTurns[seat]];
        }

        // Take keeps seats without a turn in the first round blank instead of showing them as
        // passing. The current seat is left out because its next turn is awaited.
        foreach (var seat in SeatsFrom(Landlord).Take(turns.Count).Where(seat => seat != State.currentSeatID))
        {
            if (lastTurns[seat].Count > 0)
                GameAction.DisposeOutCardList(lastTurns[seat], Desk.GetLocalPos(seat));
            else
                HeadOfSeat(seat).SetChoice("yaobuqi", true);
        }
    }
}
