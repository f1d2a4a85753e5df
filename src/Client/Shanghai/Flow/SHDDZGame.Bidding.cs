/*
 * Follows the bidding from the first bidder to the handing out of the bottom cards.
 * OnReceiveStartBid opens the round, and each OnReceiveGameBid records a bid and either passes the
 * turn on or ends the round. The standing bid and its bidder live in State.gamebid and
 * Desk.landLordSeatID, which OnReceiveDiPai then relies on to crown the landlord. Bombcanplay is
 * set along the way, because the hints and the play button depend on it.
 */
using DouDiZhu.Client.SHDDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The round of bids, and the bottom cards that go to its winner.
public sealed partial class SHDDZGame
{
    public void OnReceiveStartBid(int startbidSeat, Card bidcard)
    {
        Log.Trace();
        State.mGameState = ShanghaiState.BID;
        State.startbidSeat = startbidSeat;
        // Only ever switches the flag on here; a bid card that is no joker leaves it as it was.
        State.MingWang |= bidcard.IsJoker;
        foreach (var head in Heads)
            head.SetCard(true);
        HeadOfSeat(startbidSeat).SetBidCard(bidcard);
        AwaitBid(startbidSeat);
    }

    public void OnReceiveGameBid(int tokenID, ShanghaiBid bid, bool IsCorrect)
    {
        Log.Trace();
        // Looks at the seat whose bid was awaited, since currentSeatID isn't overwritten until the
        // bidder is known below.
        State.mGameState = State.currentSeatID == OwnSeat ? ShanghaiState.GAMEOVER : ShanghaiState.BID;
        if (!IsSeated)
            return;

        var bidder = State.currentSeatID = SeatOf(tokenID);
        Buttons.ShowBtn(OperateGroup.None);
        Say(PlayerAt(bidder), bid == ShanghaiBid.PASS ? "NoOrder" : "Order");
        ShowBid(bidder, bid);
        // A pass leaves both untouched, so at the end they name the last player who really bid.
        if (bid != ShanghaiBid.PASS)
            (State.gamebid, Desk.landLordSeatID) = (bid, bidder);
        if (bidder == OwnSeat)
        {
            GameAction.ShowRatio(bid == ShanghaiBid.THREE ? Desk.ratio : 1);
            State.Bombcanplay = AllowanceFor(bid);
        }

        // A bid of THREE ends the round at once; otherwise it ends after one lap. If seat 2 began,
        // it is over when the seat after the bidder is seat 2 again.
        if (bid != ShanghaiBid.THREE && SeatAfter(bidder) != State.startbidSeat)
            PassBidTo(SeatAfter(bidder));
        else if (State.gamebid == ShanghaiBid.PASS && Me.roomInfo?.VirtualScore < 1)
            VoidHand();
    }

    public void OnReceiveDiPai(List<Card> dipai)
    {
        Log.Trace();
        if (!CanFollowLandlord())
            return;

        HideChoices();
        CrownLandlord();
        if (IsLandlord)
        {
            TableCards.TakeBottomCards(
                dipai, DDZConfig.DDZ_CARD_SELFHANDCARDSCALE, DDZConfig.SHDDZ_LANDLORD_CARDSPACE, GameAction.FirstSlot);
        }
        else
        {
            TableCards.GiveBottomCards(Desk.GetLocalPos(Landlord), dipai);
        }

        // Comes last because hints are worked out from the player's cards and bomb allowance, and
        // both may just have changed.
        FindHints();
    }

    /// <summary>A farmer may play as many bombs as they bid, and one after a pass.</summary>
    private static int AllowanceFor(ShanghaiBid bid) => Math.Max((int)bid, 1);

    private static void ShowBid(int seat, ShanghaiBid bid)
    {
        HeadOfSeat(seat).SetBid(bid, true);
        HeadOfSeat(seat).SetChoice(bid, true);
    }

    private static void PassBidTo(int seat)
    {
        AwaitBid(seat);
        // The limits below concern only the player's own turn, and with no bid standing there is
        // nothing to beat.
        if (seat != OwnSeat || State.gamebid == ShanghaiBid.PASS)
            return;

        FaceStandingBid(ratio: State.gamebid == ShanghaiBid.ONE ? 1 : Desk.ratio);
        // Holds until the player's own bid comes back, which sets the allowance anew: a pass
        // lowers it to 1.
        if (State.gamebid > ShanghaiBid.ONE)
            State.Bombcanplay = AllowanceFor(State.gamebid);
    }

    private static void AwaitBid(int seat)
    {
        State.currentSeatID = seat;
        Await(seat, OperateGroup.Bid, DecisionTimer.Bid, State.bidTime);
        if (seat == OwnSeat)
            AnswerIfTrusteeship(ShanghaiState.BID);
    }

    /// <summary>Leaves the player only the bids that beat the standing one.</summary>
    private static void FaceStandingBid(int ratio)
    {
        Buttons.ShowBtnGreyBid((int)State.gamebid + 1);
        State.HuangFan = false;
        GameAction.ShowRatio(ratio);
    }

    /// <summary>
    /// Reached when the round closes without a bid and VirtualScore is below 1. A missing roomInfo
    /// compares as false, so the hand is not voided then.
    /// </summary>
    private static void VoidHand()
    {
        State.HuangFan = true;
        GameAction.DisposeSetGameState(
            ShanghaiBid.PASS, Toulou: false, Mingwang: false, baodao: 0, daOrNot: false, Tanda: false,
            Huangfan: true, RoomKind);
    }

    private static void CrownLandlord()
    {
        HeadOfSeat(Landlord).SetLandLord(true);
        Selection.isCanClickCard = true;
        if (IsLandlord)
            State.Bombcanplay = SHDDZLogic.FullAllowance;
    }
}
