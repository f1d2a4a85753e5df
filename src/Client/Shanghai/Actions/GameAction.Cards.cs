using static DouDiZhu.Client.DDZConfig;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Client.SHDDZ;

// Where the cards lie.
public static partial class GameAction
{
    /// <summary>The player's row starts this many spacings in, which centres it on its anchor.</summary>
    public const int FirstSlot = 2;

    /// <summary>By local position: where the first card of a hand that lies open goes.</summary>
    private static readonly Vector2[] OpenHandOrigins = [new(0, 0), new(365, 230), new(-206, 130), new(-509, 230)];

    public static void DisposeRefreshSelfHandCardList()
    {
        TableCards.LowerHand();
        SHDDZLogic.SortCardList(ref View.handsCards[0], State.isSortedByPoint);
        State.mPeiPai = false;
        TableCards.LayOutHand(SHDDZ_LANDLORD_CARDSPACE, FirstSlot);
    }

    /// <summary>Shows a declared group. Its objects don't come from the pool: the slot destroys them.</summary>
    /// <param name="baodao">The index of the group.</param>
    public static void DisposeBaoDaoCard(int baodao, List<List<Card>> listofcardlist, SceneObject parent)
    {
        var group = listofcardlist[baodao];
        var width = SHDDZ_OUT_CARDSPACE * (group.Count - 1) + DDZ_Card_Width * DDZ_CARD_OUTCARDSCALE.X;
        foreach (var (index, card) in group.Index())
        {
            var shown = UIMgr.Create(Card_NAME_PREFAB, parent);
            shown.Scale = DDZ_CARD_OUTCARDSCALE;
            shown.Position = new Vector2(SHDDZ_OUT_CARDSPACE * (index + 1) - width / 2, 0);
            shown.Get<CardSprite>().Show(card, CharacterType.Desk);
        }
    }

    /// <param name="seatID">A server seat.</param>
    public static void DisposeTanDaShowCard(int seatID, List<Card> listCard)
    {
        var localPos = Desk.GetLocalPos(seatID);
        Log.Info($"GameAction.DisposeTanDaShowCard{seatID}{listCard.FirstOrDefault()?.CardPoint}");
        Log.Info($"GameAction.DisposeTanDaShowCard{localPos}");
        State.startHandCards[localPos] = listCard;
        if (localPos == 0)
            return;

        TableCards.Reveal(localPos, listCard, OpenHandOrigins[localPos], SHDDZ_SHOWCARDSPACE);
        RaisePlayArea(localPos);
    }

    /// <param name="seatId">A local position.</param>
    public static void DisposeOutCardList(List<Card> listcard, int seatId)
    {
        TableCards.ShowPlay(listcard, seatId, SHDDZ_OUT_BEYONDCARDSPACE, SHDDZ_OUT_CARDSPACE, width => seatId switch
        {
            1 => 130 - width,
            3 => -50,
            _ => -width / 2,
        });
        RaisePlayArea(seatId);
    }

    /// <param name="seatID">A server seat.</param>
    public static void DisposeRefreshOtherHandCard(int seatID)
    {
        Log.Info("刷新其他玩家手牌");
        var localPos = Desk.GetLocalPos(seatID);
        TableCards.LayOutOpenHand(localPos, OpenHandOrigins[localPos]);
        RaisePlayArea(localPos);
    }

    /// <summary>Lays the other hands open at the end of a hand, and calls back a moment later.</summary>
    public static void DisposeShowCards(VoidDelegate? callback)
    {
        foreach (var (localPos, cards) in State.startHandCards.Index())
            DisposeGameOverShowCards(localPos, cards ?? []);
        After(HandSteps.RevealSeconds, () => callback?.Invoke());
    }

    public static void DisposeGameOverShowCards(int locPos, List<Card> listCard)
    {
        if (locPos is > 0 and < GameStep.SeatCount)
            TableCards.Reveal(locPos, listCard, OpenHandOrigins[locPos]);
    }

    /// <summary>Builds one seat's hand after a reconnect, whether or not anyone is known to sit there.</summary>
    public static void DisposeResumeRefreshHandCardList(int localPos, List<Card> listcard, bool isShow)
    {
        Log.Info(" 断线重连刷新手牌");
        HeadAt(localPos).SetCard(true);
        if (localPos == 0)
        {
            RebuildOwnHand(listcard, isShow);
            return;
        }

        TableCards.AddHidden(localPos, listcard);
        if (listcard.Count is > 0 and <= WarningCount)
            HandSteps.AnnounceLastCards(localPos);
        if (isShow)
            DisposeTanDaShowCard(Desk.GetServerPos(localPos), listcard);
    }

    private static void RebuildOwnHand(List<Card> cards, bool isShow)
    {
        Log.Info($" 断线重连刷新自己手牌 listcard.Count=={cards.Count}&&hand.count=={OwnCards.Count}");
        TableCards.Return(OwnCards);
        TableCards.AddOwn(cards, DDZ_CARD_SELFHANDCARDSCALE);
        OwnCards.ForEach(card => card.Active = isShow);
        DisposeRefreshSelfHandCardList();
    }

    /// <summary>Where two very long plays meet, the later lies on top.</summary>
    private static void RaisePlayArea(int localPos)
    {
        if (localPos != 0)
            View.outCardList[localPos].BringToFront();
    }
}
