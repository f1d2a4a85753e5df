/*
 * Runs the play from the landlord's first turn until a hand is empty. OnReceiveStart_Play settles
 * the multipliers and gives the landlord the turn; each OnReceiveGameCardList then shows a play or
 * a pass and calls AwaitPlay for the next seat. State.currentSeatID says whose turn it is, and
 * Selection.lastCardList what has to be beaten. For the player's own turn, hints are found before
 * the buttons appear.
 */
using DouDiZhu.Client.SHDDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The turns of play.
public sealed partial class SHDDZGame
{
    public void OnReceiveStart_Play(
        ShanghaiBid Egamebid, bool Touluo, bool MingWang, int baodao, bool Tanda, bool Huangfan)
    {
        Log.Trace();
        if (!CanFollowLandlord())
            return;

        State.mGameState = ShanghaiState.STARTTOPLAY;
        State.gamebid = Egamebid;
        SettleFactors(Touluo, MingWang, baodao, Tanda, Huangfan);
        // Without a declaration no groups remain to be kept whole, so they must not restrict the
        // selection or the hints.
        if (baodao == 0)
            State.baodaocardlist = [];
        View.ClearBaoDao();
        if (IsLandlord)
            GameAction.DisposeRefreshSelfHandCardList();
        AwaitPlay(Landlord, State.landLordFirstStepTime);
    }

    /// <summary>A play or, without cards, a pass.</summary>
    public void OnReceiveGameCardList(int tokenID, List<Card> listcard_play, bool IsCorrect)
    {
        Log.Trace();
        State.mGameState = ShanghaiState.STARTTOPLAY;
        if (!IsSeated)
            return;

        // A refused play keeps the turn: currentSeatID is still the player's, and the buttons
        // return without restarting the clock.
        if (!IsCorrect && State.currentSeatID == OwnSeat)
        {
            // Sending emptied the selection but left its cards raised.
            GameAction.DisposeRefreshSelfHandCardList();
            ShowPlayButtons();
            return;
        }

        var seat = State.currentSeatID = SeatOf(tokenID);
        // Drops the connection if an empty seat comes before the one who played. With players A,
        // none, B, C, a play by B does so and one by A doesn't. A token that is not in the list
        // has the whole list checked.
        if (Desk.playerList.TakeWhile(player => player?.TokenID != tokenID).Contains(null))
            NetMgr.DisconnectActive();

        Buttons.ShowBtn(OperateGroup.None);
        if (listcard_play.Count > 0)
            ShowPlay(seat, listcard_play);
        else
            ShowPass(seat);
        if (seat == OwnSeat)
            HandSteps.WarnIfTimedOut();
        // An empty hand has won, so no turn follows. ShowPlay has already taken the played cards
        // out of it.
        if (View.handsCards[Desk.GetLocalPos(seat)].Count > 0)
            AwaitPlay(SeatAfter(seat), State.stepTime);
    }

    /// <summary>The server's word on the declarations replaces what the client has gathered so far.</summary>
    private static void SettleFactors(bool touluo, bool mingWang, int baodao, bool tanda, bool huangFan)
    {
        // While daOrNot is set, the breakdown leaves out the detail of a baodao, so it is cleared
        // before ShowFactors.
        State.daOrNot = false;
        State.TouLuo = touluo;
        State.MingWang = mingWang;
        State.BaoDao = baodao;
        State.TanDa = tanda;
        State.HuangFan = huangFan;
        ShowFactors();
    }

    private static void ShowPass(int seat)
    {
        HeadOfSeat(seat).SetChoice("yaobuqi", true);
        Say(PlayerAt(seat), "pass");
    }

    private static void ShowPlay(int seat, List<Card> play)
    {
        var localPos = Desk.GetLocalPos(seat);
        play.Sort(Card.Compare);
        if (PlayerAt(seat) is { } player)
            SHDDZLogic.PlaySound(play, player.Male);
        GameAction.DisposeGameCardListAni(play);
        TableCards.RemovePlayed(localPos, play);
        GameAction.DisposeOutCardList(play, localPos);
        State.lastcardlist_SeatID = seat;

        // The player never has to beat the own play: when it comes back round, the player leads.
        Selection.lastCardList = seat == OwnSeat ? [] : [.. play];
        if (seat == OwnSeat)
        {
            // Only the player's own bombs count: an allowance of 2 becomes 1 after a bomb and
            // stays 2 after any other play.
            State.Bombcanplay -= SHDDZLogic.IsBomb(play) ? 1 : 0;
            GameAction.DisposeRefreshSelfHandCardList();
            return;
        }

        GameAction.DisposeBaoJingAni(localPos);
        if (HeadAt(localPos).isShowCard)
            GameAction.DisposeRefreshOtherHandCard(seat);
    }

    private static void AwaitPlay(int seat, int seconds)
    {
        State.currentSeatID = seat;
        // A seat's previous play stays on the table until its turn comes round again.
        TableCards.Return(View.outCards[Desk.GetLocalPos(seat)]);
        HeadOfSeat(seat).HideChoice();
        StartClock(seat, seconds);
        if (seat != OwnSeat)
            return;

        // Must precede the buttons, since trusteeship may answer from there and takes its cards
        // from the hints.
        FindHints();
        ShowPlayButtons();
    }

    private static void ShowPlayButtons()
    {
        // Goes first, because DisposeOutCardsLogic does nothing to the button unless the play
        // group is shown.
        Buttons.ShowBtn(OperateGroup.Play);
        GameAction.DisposeOutCardsLogic();
        // True when the player leads and has nothing to beat.
        Buttons.ShowBtnNotCanNot(Selection.lastCardList.Count == 0);
        AnswerIfTrusteeship(ShanghaiState.STARTTOPLAY);
    }

    /// <summary>
    /// The result is a snapshot: find the hints again after a change to the hand, the last play,
    /// the bomb allowance or the declared groups.
    /// </summary>
    private static void FindHints() => State.HintCardlist = SHDDZLogic.GetHint(
        OwnCards.ConvertAll(CardExtensions.CardOf), Selection.lastCardList, State.Bombcanplay, State.baodaocardlist);
}
