namespace DouDiZhu.Cards;

/// <summary>The rules of the three-player game. Its tests read lists that are in the default card order.</summary>
public sealed class SanRenDDZLogic : DDZLogicBase
{
    public const int MaxTimeOutCount = 5;
    public const int mBidTime = 20;
    public const int mTanDaTime = 20;
    public const int mStepTime = 20;
    public const int BackUpTime = 5;
    public const int mLanderFirstStepTime = 30;

    /// <summary>The patterns that only beat their own kind, and the point that ranks each.</summary>
    private static readonly (Func<List<Card>, bool> Test, Func<List<Card>, int> Key)[] Rankings =
    [
        (IsDanZhang, cards => cards.Point(0)),
        (IsDuizi, cards => cards.Point(0)),
        (IsSanZhang, cards => cards.Point(0)),
        (IsSanDaiYi, cards => cards.Point(1)),
        (IsSanDaiEr, cards => cards.Point(2)),
        (IsShunZi, cards => cards.Point(0)),
        (IsJieMeiDui, cards => cards.Point(0)),
        (IsFeiJi, cards => cards.Point(0)),
        (IsFeiJiDaiChiBang1, cards => HighestGroup(cards, 3)),
        (IsFeiJiDaiChiBang2, cards => HighestGroup(cards, 3)),
        (IsSiDaiEr1, cards => HighestGroup(cards, 4)),
        (IsSiDaiEr2, cards => HighestGroup(cards, 4)),
    ];

    private static readonly (Func<List<Card>, bool> Test, string Line, bool NamesPoint)[] VoiceLines =
    [
        (IsDanZhang, "", true),
        (IsDuizi, "dui", true),
        (IsSanZhang, "tuple", true),
        (IsBomb, "zhadan", false),
        (IsRocket, "wangzha", false),
        (IsSanDaiYi, "sandaiyi", false),
        (IsSanDaiEr, "sandaiyidui", false),
        (IsSiDaiEr1, "sidaidan", false),
        (IsSiDaiEr2, "sidaidui", false),
        (IsShunZi, "shunzi", false),
        (IsJieMeiDui, "liandui", false),
        (IsAnyFeiJi, "feiji", false),
    ];

    public GameState mGameState = GameState.Init;
    public List<Card>[] mLastHand = [[], [], []];

    public static bool IsDanZhang(List<Card> cardlist) => cardlist.Count == 1;

    public static bool IsDuizi(List<Card> cardlist) => cardlist.Count == 2 && cardlist.SamePoint(0, 1);

    public static bool IsSanZhang(List<Card> cardlist) => cardlist.Count == 3 && cardlist.SamePoint(0, 2);

    /// <summary>Three with one.</summary>
    public static bool IsSanDaiYi(List<Card> cardlist) =>
        cardlist.Count == 4 && !cardlist.SamePoint(0, 3) && (cardlist.SamePoint(0, 2) || cardlist.SamePoint(1, 3));

    /// <summary>Three with a pair.</summary>
    public static bool IsSanDaiEr(List<Card> cardlist) => cardlist.IsTripleWithPair();

    /// <summary>A straight.</summary>
    public static bool IsShunZi(List<Card> cardlist) => cardlist.Count >= 5 && IsRun(cardlist);

    /// <summary>Consecutive pairs.</summary>
    public static bool IsJieMeiDui(List<Card> cardlist) => cardlist.Count >= 6 && cardlist.IsChain(2, IsRun);

    /// <summary>An airplane: consecutive triples.</summary>
    public static bool IsFeiJi(List<Card> cardlist) => cardlist.IsChain(3, IsRun);

    /// <summary>An airplane with single wings.</summary>
    public static bool IsFeiJiDaiChiBang1(List<Card> cardlist) =>
        cardlist.Count >= 8 && cardlist.Count % 4 == 0 && IsFeiJi(cardlist.Grouped()[..(cardlist.Count / 4 * 3)]);

    /// <summary>An airplane with pair wings.</summary>
    public static bool IsFeiJiDaiChiBang2(List<Card> cardlist)
    {
        if (cardlist.Count < 10 || cardlist.Count % 5 != 0)
            return false;

        var grouped = cardlist.Grouped();
        var wings = grouped.Count / 5 * 3;
        return IsFeiJi(grouped[..wings])
            && !grouped.SamePoint(wings, wings + 2)
            && grouped.SamePoint(grouped.Count - 2, grouped.Count - 1);
    }

    /// <summary>An airplane with or without wings.</summary>
    public static bool IsAnyFeiJi(List<Card> cardlist) =>
        IsFeiJi(cardlist) || IsFeiJiDaiChiBang1(cardlist) || IsFeiJiDaiChiBang2(cardlist);

    /// <summary>Four with any two cards.</summary>
    public static bool IsSiDaiEr1(List<Card> cardlist) => cardlist.Count == 6 && cardlist.Grouped().SamePoint(0, 3);

    /// <summary>Four with two pairs, which may be a second four.</summary>
    public static bool IsSiDaiEr2(List<Card> cardlist)
    {
        if (cardlist.Count != 8)
            return false;

        var grouped = cardlist.Grouped();
        return grouped.SamePoint(0, 3) && grouped.SamePoint(4, 5) && grouped.SamePoint(6, 7);
    }

    /// <summary>Four with two different pairs.</summary>
    public static bool IsHintSiDaiEr2(List<Card> cardlist) =>
        IsSiDaiEr2(cardlist) && !cardlist.Grouped().SamePoint(5, 6);

    public static bool IsBomb(List<Card> cardlist) => cardlist.Count == 4 && cardlist.SamePoint(0, 3);

    public static bool IsRocket(List<Card> cardlist) => cardlist is [_, { CardPoint: CardPoint.SmallJoker }];

    /// <summary>The run test. Three bottom cards have their own: it has no ceiling and knows Ace, Two, Three.</summary>
    public static bool IsLianzhang(List<Card> cardlist, bool bDiPai)
    {
        if (!bDiPai)
            return IsRun(cardlist);

        if (cardlist.Count != 3 || (Holds(CardPoint.Two) && Holds(CardPoint.King)))
            return false;

        return (Holds(CardPoint.Ace) && Holds(CardPoint.Two) && Holds(CardPoint.Three)) || cardlist.Descends();

        bool Holds(CardPoint point) => cardlist.Exists(card => card.CardPoint == point);
    }

    public static bool IsSameSuit(List<Card> cardlist) =>
        cardlist.Count >= 2 && cardlist.TrueForAll(card => card.CardSuit == cardlist[0].CardSuit);

    /// <summary>Whether the cards may lead. Two fours may not, though they can answer a four with two pairs.</summary>
    public static bool IsOneHand(List<Card> cardlist) =>
        IsDanZhang(cardlist) || IsDuizi(cardlist) || IsSanZhang(cardlist)
        || IsSanDaiYi(cardlist) || IsSanDaiEr(cardlist)
        || IsShunZi(cardlist) || IsJieMeiDui(cardlist) || IsAnyFeiJi(cardlist)
        || IsSiDaiEr1(cardlist) || IsHintSiDaiEr2(cardlist)
        || IsBomb(cardlist) || IsRocket(cardlist);

    /// <summary>Whether the selection may be played on the play to beat, which is empty for a free lead.</summary>
    public static bool IsBigger(List<Card> selectedcardlist, List<Card> lasthandcardlist)
    {
        var (selected, last) = (selectedcardlist, lasthandcardlist);
        if (IsRocket(selected))
            return true;
        if (IsRocket(last))
            return false;
        if (IsBomb(selected))
            return !IsBomb(last) || selected.Point(0) > last.Point(0);
        if (last.Count == 0)
            return IsOneHand(selected);

        return selected.Count == last.Count
            && Rankings.Any(kind => kind.Test(selected) && kind.Test(last) && kind.Key(selected) > kind.Key(last));
    }

    /// <summary>
    /// The plays to offer, cheapest first. The list is short on purpose and does not hold every legal play.
    /// </summary>
    public static List<List<Card>> GetHint(List<Card> cardlist, List<Card> lastcardlist) =>
        HandIndex.Of(cardlist) is not { } hand ? []
        : IsBigger(hand.Whole, lastcardlist) ? [hand.Whole]
        : [.. new ThreePlayerHints(hand, lastcardlist).All()];

    /// <summary>The name of the line that announces a play, or null when there is none.</summary>
    public static string? VoiceLine(List<Card> cardlist) => VoiceLines.Choose(cardlist);

    public static void SortCardListByCard(ref List<Card> lstCard, bool IsSortedByPoint)
    {
        if (IsSortedByPoint)
            lstCard.Sort(Card.Compare);

        SortCardList(ref lstCard, IsSortedByPoint, card => card);
    }

    /// <summary>Orders the objects that show a hand, by point or by group.</summary>
    public static void SortCardList<T>(ref List<T> lstCard, bool IsSortedByPoint, Func<T, Card> cardOf) =>
        lstCard = CardOrder.Drain(
            [.. lstCard], cardOf, IsSortedByPoint ? SortSolution.sortByPoint : SortSolution.sortByBomb_SanRenDDZ);

    public static List<Card> InVisibleCardlist(int count) => [.. Enumerable.Range(0, count).Select(_ => new Card())];

    private static bool IsRun(List<Card> cards) =>
        cards.Count > 1 && cards[0].CardPoint <= CardPoint.Ace && cards.Descends();

    private static int HighestGroup(List<Card> cards, int size)
    {
        for (var i = 0; i + size <= cards.Count; i++)
        {
            if (cards.SamePoint(i, i + size - 1))
                return cards.Point(i);
        }

        return (int)CardPoint.BigJoker;
    }
}
