/*
 * Carries a three-player hand from one play to the next and on to its result. DisposeGameCardlist
 * takes the acting seat from Hand.currentSeatID, shows the play or the pass, and lets PassTurnTo
 * move that seat on and offer the buttons when the turn reaches the player. What has to be beaten
 * is kept in Selection.lastCardList, which ShowPlay replaces and a pass leaves alone.
 * DisposeGameOver lays the hands open before the result appears.
 */
using DouDiZhu.Client.DDZ;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client;

// The plays and the end of the hand.
public partial class DDZGame
{
    /// <summary>A play or a pass. The message names no seat: the turn goes round, and the client counts along.</summary>
    public void DisposeGameCardlist(int tokenID, List<Card> listcard, bool IsCorrect)
    {
        var seat = Hand.currentSeatID;
        var localPos = Desk.GetLocalPos(seat);
        if (seat == OwnSeat)
        {
            Buttons.ShowBtn(OperateGroup.None);
            HandSteps.WarnIfTimedOut();
        }

        if (listcard.Count > 0)
            ShowPlay(seat, listcard);
        else
            HandSteps.ShowPass(localPos);

        // Checked after ShowPlay has taken the cards away, so the turn stops once the player's own
        // hand is empty. Otherwise seat 2 is followed by seat 0.
        if (OwnCards.Count > 0)
            PassTurnTo((seat + 1) % Seats);
    }

    public void DisposeGameOver(GameSteps gamesteps, GameStatistic[] gamestatistic)
    {
        HandSteps.EndHand(gamestatistic);
        // Turns server order into view order: with OwnSeat 2, positions 0, 1 and 2 get the hands
        // of seats 2, 0 and 1. It must come before DisposeShowCards, which reads them.
        for (var localPos = 0; localPos < Seats; localPos++)
            Hand.startHandCards[localPos] = gamesteps.PlayerCardlist.ElementAtOrDefault((OwnSeat + localPos) % Seats);

        GameAction.DisposeShowCards(() =>
        {
            HandsPlayed.Add(GameIndex.SanRenDDZ);
            if (gamesteps.IsSpring)
                Effects.PlayChunTianAni(ShowResult);
            else
                ShowResult();
        });

        void ShowResult()
        {
            if (Array.Exists(gamestatistic, entry => entry.Player?.SeatID == OwnSeat))
                HandSteps.ShowResult(gamestatistic);
        }
    }

    private static void ShowPlay(int seat, List<Card> play)
    {
        var localPos = Desk.GetLocalPos(seat);
        play.Sort(Card.Compare);
        if (Desk.GetPlayerByLocalPos(localPos) is { } player)
            SanRenDDZLogic.PlaySound(play, player.Male);
        GameAction.DisposeGameCardListAni(play);
        TableCards.RemovePlayed(localPos, play);
        GameAction.DisposeOutCardList(play, localPos);

        // The player never has to beat the own play: when it comes back round, the player leads.
        Selection.lastCardList.Clear();
        if (seat == OwnSeat)
        {
            GameAction.DisposeRefreshSelfHandCardList();
            return;
        }

        Selection.lastCardList.AddRange(play);
        // Goes by the cards left in the hand, so it must follow RemovePlayed.
        GameAction.DisposeBaoJingAni(localPos);
        if (HeadAt(localPos).isShowCard)
            GameAction.DisposeRefreshOtherHandCard(seat);
    }

    private static void PassTurnTo(int seat)
    {
        var localPos = Desk.GetLocalPos(seat);
        Hand.currentSeatID = seat;
        TableCards.Return(View.outCards[localPos]);
        HeadAt(localPos).HideChoice();
        HandSteps.StartSeatClock(localPos, Hand.choiceTime);
        if (seat == OwnSeat)
            OfferPlay();
    }

    private static void OfferPlay()
    {
        FindHints();
        OwnHead.HideChoice();
        Buttons.ShowBtn(OperateGroup.Play);
        // Acts only while the play group is shown, so ShowBtn has to come first.
        GameAction.DisposeOutCardsLogic();
        Buttons.ShowBtnNotCanNot(Selection.lastCardList.Count == 0);
        if (IsTrusteeship)
            GameAction.DisposeRobotSelect(GameState.Playing, false);
    }

    private static void FindHints() => Hand.HintCardlist = SanRenDDZLogic.GetHint(OwnCards, Selection.lastCardList);
}
