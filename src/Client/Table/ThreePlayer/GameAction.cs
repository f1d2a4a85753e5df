/*
 * Draws the three-player table's cards, effects and badges, and answers for the player when a
 * timer runs out or the trusteeship is on. The drawing methods prepare the shared View, Hand and
 * Desk state and leave the layout to TableCards, giving it this game's spacing and origins. The
 * automatic answers go by Buttons.Shown, which tells what the player is being asked:
 * DisposeRobotSelect waits, checks that the question is still open, and then calls PlayHint or
 * Decline. Positions are local unless a parameter is noted as a server seat.
 */
using static DouDiZhu.Client.DDZConfig;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client.DDZ;

/// <summary>The three-player game's table actions, and the answers that the client gives by itself.</summary>
public static class GameAction
{
    /// <summary>A seat with this many cards or fewer gives its count away.</summary>
    private const int WarningCount = 3;

    /// <summary>
    /// Must stay in falling order, as the first step that the base score reaches is taken: 100
    /// passes over 1000, 400 and 150 and gives 900. The last entry matches every score, so the
    /// search can't fail.
    /// </summary>
    private static readonly (int LowestBase, int Fee)[] Fees =
        [(1000, 8000), (400, 4000), (150, 1800), (60, 900), (25, 600), (int.MinValue, 250)];

    public static void Clear()
    {
        HandSteps.ResetTable();
        Desk.doubleCount = 0;
    }

    /// <summary>Greys the play button unless the selection may be played.</summary>
    public static void DisposeOutCardsLogic()
    {
        // Sorted even when the play buttons are not up, so the selection is in order whenever this
        // returns.
        Selection.selectCardList.Sort(Card.Compare);
        if (Buttons.Shown == OperateGroup.Play)
            Buttons.ShowPlayButtons(SanRenDDZLogic.IsBigger(Selection.selectCardList, Selection.lastCardList));
    }

    public static void DisposeRefreshSelfHandCardList()
    {
        // The order counts: the hand is lowered and sorted first, since the layout places the
        // cards in the order of the list.
        TableCards.LowerHand();
        SanRenDDZLogic.SortCardList(ref View.handsCards[0], Hand.isSortedByPoint);
        TableCards.LayOutHand(SanRenDDZ_LANDLORD_CARDSPACE, firstSlot: 1);
    }

    /// <param name="seatId">A local position.</param>
    public static void DisposeOutCardList(List<Card> listcard, int seatId) => TableCards.ShowPlay(
        listcard, seatId, DDZ_OUT_BEYONDCARDSPACE, SanRenDDZ_LANDLORD_CARDSPACE, width => seatId switch
        {
            1 => 90 - width,
            2 => -30,
            _ => -width / 2,
        });

    public static void DisposeSetDiPai(List<Card> dipai)
    {
        Hand.diPai = dipai;
        View.ShowDiPai(true);
        // Zip stops at the shorter side, so missing cards leave their slots untouched.
        foreach (var (slot, card) in View.diPai.Zip(dipai))
            slot.Get<CardSprite>().Show(card, CharacterType.Desk);
        var badge = BottomCardBadge(dipai);
        View.ShowDiPaiDouble(badge, badge > 1);
    }

    /// <summary>The multiple shown beside the bottom cards, which are read in the order dealt; 1 shows nothing.</summary>
    public static int BottomCardBadge(List<Card> dipai)
    {
        if (dipai is not [var first, var second, var third, ..])
            return 1;

        // The order dealt matters: 5, 6, 7 is rising, but 7, 6, 5 is not.
        var isRising = second.CardPoint == first.CardPoint + 1 && third.CardPoint == second.CardPoint + 1;
        var isOneSuit = first.CardSuit == second.CardSuit && second.CardSuit == third.CardSuit;
        (bool Holds, int Multiple)[] badges =
        [
            (true, 1),
            (first.CardPoint == second.CardPoint && second.CardPoint == third.CardPoint, 4),
            (first.IsJoker || second.IsJoker || third.IsJoker, 2),
            (first.CardPoint == CardPoint.SmallJoker && second.CardPoint == CardPoint.BigJoker, 4),
            (isRising || isOneSuit, 3),
            (isRising && isOneSuit, 4),
        ];
        // The last entry that holds wins, so the order of the table is its ranking. For 5, 6, 7 of
        // one suit the entries for 1, 3 and the final 4 hold, which gives 4. The first entry holds
        // for any cards, so there is always a result.
        return badges.Last(badge => badge.Holds).Multiple;
    }

    /// <summary>A player shows the hand.</summary>
    public static void DisposeShowCards(long userID, List<Card> listCard)
    {
        var localPos = Desk.GetLocPosByUserID(userID);
        Hand.isShowCard[localPos] = true;
        HeadAt(localPos).SetShowCard(true);
        // The player's own hand is already on view, so for it only the flag and the mark on the
        // head are set.
        if (localPos is not (1 or 2) || userID == OwnID)
            return;

        Hand.startHandCards[localPos] = listCard;
        TableCards.Reveal(localPos, listCard, OpenHandOrigin(localPos));
    }

    /// <summary>Lays the other hands open at the end of a hand, and calls back a moment later.</summary>
    public static void DisposeShowCards(VoidDelegate? callback)
    {
        // Starts at 1 to leave out the player. A seat whose hand is unknown is laid open as an
        // empty one.
        for (var localPos = 1; localPos < DDZGame.Seats; localPos++)
            DisposeGameOverShowCards(localPos, Hand.startHandCards[localPos] ?? []);
        After(HandSteps.RevealSeconds, () => callback?.Invoke());
    }

    public static void DisposeGameOverShowCards(int locPos, List<Card> listCard)
    {
        // Position 0 and positions without a heap are ignored.
        if (locPos > 0 && locPos < View.playerHeaps.Length)
            TableCards.Reveal(locPos, listCard, OpenHandOrigin(locPos));
    }

    /// <param name="seatID">A server seat.</param>
    public static void DisposeRefreshOtherHandCard(int seatID)
    {
        var localPos = Desk.GetLocalPos(seatID);
        TableCards.LayOutOpenHand(localPos, OpenHandOrigin(localPos));
    }

    /// <summary>Builds one seat's hand after a reconnect.</summary>
    public static void DisposeResumeRefreshHandCardList(long userID, List<Card> listcard, bool isShow)
    {
        var localPos = Desk.GetLocPosByUserID(userID);
        HeadAt(localPos).SetCard(true);
        if (userID == OwnID)
        {
            TableCards.AddOwn(listcard, Vector2.One);
            OwnCards.ForEach(card => card.Active = isShow);
            DisposeRefreshSelfHandCardList();
            return;
        }

        TableCards.AddHidden(localPos, listcard);
        // An empty hand would also pass the warning's test, so it is kept out here. AddHidden
        // comes first because the warning counts the cards on the table.
        if (listcard.Count > 0)
            DisposeBaoJingAni(localPos);
        if (isShow)
            DisposeShowCards(userID, listcard);
    }

    public static void DisposeBaoJingAni(int locPos)
    {
        if (View.handsCards[locPos].Count <= WarningCount)
            HandSteps.AnnounceLastCards(locPos);
    }

    /// <summary>
    /// A play gets at most one effect, that of the first test that holds; plays such as a single
    /// card get none. The caller's list is sorted in place.
    /// </summary>
    public static void DisposeGameCardListAni(List<Card> listCard)
    {
        listCard.Sort(Card.Compare);
        if (SanRenDDZLogic.IsAnyFeiJi(listCard))
        {
            Effects.PlayFeiJiAni();
        }
        else if (SanRenDDZLogic.IsRocket(listCard))
        {
            Effects.PlayHuoJianAni();
        }
        else if (SanRenDDZLogic.IsJieMeiDui(listCard))
        {
            Effects.PlayLianDuiAni();
        }
        else if (SanRenDDZLogic.IsShunZi(listCard))
        {
            Effects.PlayShunZiAni();
        }
        else if (SanRenDDZLogic.IsBomb(listCard))
        {
            Effects.PlayBombAni();
            AudioMgrEx.PlayBomb();
        }
    }

    /// <summary>Shows the table fee on every head.</summary>
    public static void DisposeSeviceScore()
    {
        var fee = Fees.First(step => Desk.baseScore >= step.LowestBase).Fee;
        foreach (var head in Heads.Take(DDZGame.Seats))
            head.PlaySeviceScore(fee);
    }

    /// <summary>Declines the pending decision. A play is left to the server, which makes one for the player.</summary>
    public static void DisposeTimerOutEvent()
    {
        // With no decision open, Decline gets a group that it has no case for and sends nothing.
        if (Buttons.Shown == OperateGroup.Play)
            Hand.isTimeOut = true;
        else
            Decline(Buttons.Shown);
    }

    /// <summary>Answers for the player a second from now, if the decision is still open then.</summary>
    /// <param name="isFirstRobot">The button was just pressed: answer whatever is being asked.</param>
    public static void DisposeRobotSelect(GameState gameState, bool isFirstRobot)
    {
        // Settled before the wait, so that a later question isn't answered by mistake. When the
        // button was just pressed, the buttons on show outrank gameState, which is used only if
        // none are showing.
        var asked = isFirstRobot && Buttons.Shown != OperateGroup.None ? Buttons.Shown : GroupFor(gameState);
        After(HandSteps.RobotSeconds, () =>
        {
            // The player has answered or the hand has moved on, so there is nothing left to
            // answer.
            if (Buttons.Shown != asked)
                return;

            if (asked == OperateGroup.Play)
                PlayHint();
            else
                Decline(asked);
        });
    }

    public static void DisposeMatchClearTable()
    {
        // Skips the player's own head, which is at 0.
        foreach (var head in Heads.Skip(1))
            head.LeaveTable();
    }

    /// <summary>
    /// Position 2 opens on the left and the other one on the right, at the same height.
    /// </summary>
    private static Vector2 OpenHandOrigin(int localPos) => new(localPos == 2 ? -509 : 365, 177);

    private static OperateGroup GroupFor(GameState state) => state switch
    {
        GameState.CallLandLord => OperateGroup.CallLandLord,
        GameState.GrabLandLord => OperateGroup.GrabLandLord,
        GameState.Double => OperateGroup.Double,
        GameState.Playing => OperateGroup.Play,
        _ => OperateGroup.None,
    };

    private static void Decline(OperateGroup decision)
    {
        switch (decision)
        {
            case OperateGroup.CallLandLord:
                Sender.SendCallLandLord(false, 1, OwnID);
                break;
            case OperateGroup.GrabLandLord:
                Sender.SendGrabLandLord(false, 1, OwnID);
                break;
            case OperateGroup.Double:
                Sender.SendDouble(false, 1, OwnID);
                break;
        }
    }

    private static void PlayHint()
    {
        // Gives null if there are no hints or Hint_Count is past the last one. An empty list is
        // then sent, which is a pass.
        var hint = Hand.HintCardlist.ElementAtOrDefault(Hand.Hint_Count);
        if (hint is null)
            TableCards.LowerHand();
        Sender.SendGameCardList(hint ?? [], true);
    }
}
