/*
 * Rebuilds the table from the server's snapshot after a lost connection. The long DisposeResume
 * restores the table, then the cards, then whatever the phase needs: the pending bid, the
 * doubling, or the last plays and the turn. RestoreTable must run first, because it clears the
 * table and sets the landlord and the current seat that the later steps read. The short overload
 * only resets the table and marks the turn and the master. The message's lists are indexed by
 * server seat and converted to local positions for the view.
 */
using DouDiZhu.Client.DDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The rebuild of a running hand after a reconnect.
public partial class DDZGame
{
    /// <summary>Three of the message's fields carry something other than their names say.</summary>
    /// <param name="StartBidSeat">The seconds left for the pending decision.</param>
    /// <param name="gameBid">The table's flags.</param>
    /// <param name="BombCount">The base score.</param>
    public void DisposeResume(
        GameState gamestate, int StartBidSeat, List<int> bidlist, GameBid gameBid, bool Tanda,
        List<Card>[] Players_LeftCards, List<Card>[] LastHandOfCard, Card BidCard, int LandlordSeatID,
        int CurrentSeatID, List<List<Card>> gamecardlist, int BombCount, List<Card> dipai)
    {
        NetMgr.ShowConnectLoading(false);
        if (!HasSeat)
            return;

        var flags = new TableFlags((uint)gameBid);
        RestoreTable(flags, BombCount, LandlordSeatID, CurrentSeatID);
        RestoreCards(flags, Players_LeftCards, dipai);
        switch (gamestate)
        {
            case GameState.CallLandLord or GameState.GrabLandLord:
                Selection.isCanClickCard = true;
                AwaitBid(gamestate, Desk.GetLocalPos(CurrentSeatID), StartBidSeat);
                break;
            case GameState.Double:
                RestoreDoubling(flags, StartBidSeat);
                break;
            case GameState.Playing:
                RestoreRoles(flags);
                RestorePlays(LastHandOfCard, gamecardlist.Count);
                RestoreTurn(StartBidSeat);
                break;
        }
    }

    public void DisposeResume(int currentSeatID, int remainTime, int master)
    {
        GameEntry.Instance.gameProcess?.UnLock();
        NetMgr.ShowConnectLoading(false);
        ShowOriginPlayers();
        GameAction.Clear();
        Hand.isGameStart = true;
        Hand.currentSeatID = currentSeatID;
        HeadOfSeat(master).SetMaster(true);
    }

    private void RestoreTable(TableFlags flags, int baseScore, int landlordSeat, int currentSeat)
    {
        // Sets Desk.doubleCount to 0, so it must come before RestoreDoubling counts the answers
        // again.
        GameAction.Clear();
        Desk.seatCount = Seats;
        Desk.baseScore = baseScore;
        ShowOriginPlayers();
        Desk.landLordSeatID = landlordSeat;
        Hand.isGameStart = true;
        Hand.isCanClickSort = true;
        Hand.currentSeatID = currentSeat;
        View.gameName.Text = flags.IsNoWash ? "NoWash" : "Normal";
        BaseScoreBadge.Show(baseScore);
    }

    private static void RestoreCards(TableFlags flags, List<Card>[] hands, List<Card> dipai)
    {
        // The index is a server seat, while startHandCards goes by local position. The player's
        // own hand is built face up, another one only if its flag says that it lies open, and an
        // empty seat gets no cards.
        foreach (var (seat, cards) in hands.Take(Seats).Index())
        {
            var head = HeadOfSeat(seat);
            Hand.startHandCards[Desk.GetLocalPos(seat)] = cards;
            head.SetShowCard(flags.IsShown(seat));
            if (Desk.playerList[seat] is not null)
                GameAction.DisposeResumeRefreshHandCardList(head.userID, cards, seat == OwnSeat || flags.IsShown(seat));
        }

        View.ShowDiPai(true);
        // A landlord seat of -1 means that the bidding isn't decided, so the bottom cards are not
        // shown yet.
        if (Desk.landLordSeatID != -1 && dipai.Count > 0)
            GameAction.DisposeSetDiPai(dipai);
    }

    private static void RestoreRoles(TableFlags flags)
    {
        Selection.isCanClickCard = true;
        HeadOfSeat(Desk.landLordSeatID).SetLandLord(true);
        foreach (var seat in flags.DoubledSeats)
            HeadOfSeat(seat).SetDouble(true);
    }

    /// <summary>The player is not asked again; the server declines for one who hadn't answered.</summary>
    private static void RestoreDoubling(TableFlags flags, int seconds)
    {
        RestoreRoles(flags);
        foreach (var seat in flags.DoubledSeats)
        {
            // Continues the count that DisposeDouble raises until it reaches Seats.
            Desk.doubleCount++;
            HeadOfSeat(seat).SetChoice("jiabei", true);
        }

        if (OwnSeat != Desk.landLordSeatID)
            return;

        FindHints();
        Buttons.ShowBtnNotCanNot(true);
        HandSteps.StartSeatClock(0, seconds);
    }

    private static void RestorePlays(List<Card>[] lastPlays, int turnsTaken)
    {
        // Looks at the seats after the player's up to the one on turn. With the player at seat 1
        // and on turn, these are 2 and then 0, and the play of 0 replaces that of 2 if it is
        // bigger. If the turn is right after the player, there is nothing to look at.
        foreach (var seat in SeatsFrom(OwnSeat).Skip(1).TakeWhile(seat => seat != Hand.currentSeatID))
        {
            var play = LastPlayOf(seat);
            play.Sort(Card.Compare);

            // The first play is not tested as a lead: two fours may answer the player's own, though they can't lead.
            if (Selection.lastCardList.Count == 0 || SanRenDDZLogic.IsBigger(play, Selection.lastCardList))
                Selection.lastCardList = [.. play];
        }

        // In the first round only the seats counted from the landlord have acted: landlord 2 and
        // two turns give seats 2 and 0. Later everyone has, but the seat on turn is left out, as
        // its old play is cleared when the turn reaches it.
        var answered = turnsTaken < Seats
            ? SeatsFrom(Desk.landLordSeatID).Take(turnsTaken)
            : SeatsFrom(0).Where(seat => seat != Hand.currentSeatID);
        foreach (var seat in answered)
        {
            if (LastPlayOf(seat) is [_, ..] play)
                GameAction.DisposeOutCardList(play, Desk.GetLocalPos(seat));
            else
                HeadOfSeat(seat).SetChoice("yaobuqi", true);
        }

        // A seat without an entry counts as an empty play, which is shown as a pass.
        List<Card> LastPlayOf(int seat) => lastPlays.ElementAtOrDefault(seat) ?? [];
    }

    private static void RestoreTurn(int seconds)
    {
        if (Hand.currentSeatID == Desk.landLordSeatID)
            Desk.bLandFirstStep = false;
        HandSteps.StartSeatClock(Desk.GetLocalPos(Hand.currentSeatID), seconds);
        if (Hand.currentSeatID == OwnSeat)
            OfferPlay();
    }

    /// <summary>Bits 0 to 2: that seat has doubled. 8 to 10: its hand lies open. 13 and up: no-wash.</summary>
    private readonly record struct TableFlags(uint Bits)
    {
        /// <summary>
        /// A set bit from 13 upward makes the value at least 8192, whatever the lower bits hold.
        /// </summary>
        public bool IsNoWash => Bits >= 1 << 13;

        /// <summary>
        /// With Bits at 258, bits 1 and 8 are set: seat 1 has doubled and the hand of seat 0 lies
        /// open.
        /// </summary>
        public int[] DoubledSeats => [.. Enumerable.Range(0, Seats).Where(Has)];

        public bool IsShown(int seat) => Has(8 + seat);

        private bool Has(int bit) => (Bits >> bit & 1) == 1;
    }
}
