namespace DouDiZhu.Cards;

/// <summary>The rules of the two-deck Shanghai game. Its tests read lists that are in the default card order.</summary>
public sealed class SHDDZLogic : DDZLogicBase
{
    public const int Default_CardCount = 25;
    public const int Default_DiPaiCount = 8;
    public const int MaxTimeOutCount = 5;

    /// <summary>A bomb allowance that no hand can use up.</summary>
    public const int FullAllowance = 10;

    private const int LongestRun = 13;

    private static readonly (Func<List<Card>, bool> Test, string Line, bool NamesPoint)[] VoiceLines =
    [
        (IsDanZhang, "", true),
        (IsDuizi, "dui", true),
        (IsSanZhang, "tuple", false),
        (IsRocket, "wangzha", false),
        (IsBomb, "zhadan", false),
        (IsFuLu, "sandaiyidui", false),
        (IsShunZi, "shunzi", false),
        (IsJieMeiDui, "liandui", false),
        (IsFeiJi, "feiji", false),
        (IsFeiJiDaPao, "feiji", false),
    ];

    public SHDDZ.GameState State { get; set; } = SHDDZ.GameState.GAMEOVER;

    public int[] TimeOutCounts { get; } = new int[4];

    public List<Card>[] LastHands { get; } = [[], [], [], []];

    public int[] BombAllowances { get; } = [FullAllowance, FullAllowance, FullAllowance, FullAllowance];

    public int BaoDao { get; set; }

    public List<List<Card>> BaodaoCardlist { get; set; } = [];

    public static bool IsDanZhang(List<Card> cardlist) => cardlist.Count == 1;

    public static bool IsDuizi(List<Card> cardlist) => cardlist.Count == 2 && cardlist.SamePoint(0, 1);

    public static bool IsSanZhang(List<Card> cardlist) => cardlist.Count == 3 && cardlist.SamePoint(0, 2);

    /// <summary>Consecutive pairs.</summary>
    public static bool IsJieMeiDui(List<Card> cardlist) => cardlist.Count >= 6 && cardlist.IsChain(2, IsLianzhang);

    /// <summary>A straight.</summary>
    public static bool IsShunZi(List<Card> cardlist) => cardlist.Count >= 5 && IsLianzhang(cardlist);

    /// <summary>A full house.</summary>
    public static bool IsFuLu(List<Card> cardlist) => cardlist.IsTripleWithPair() && !cardlist.SamePoint(0, 4);

    /// <summary>An airplane: consecutive triples.</summary>
    public static bool IsFeiJi(List<Card> cardlist) => cardlist.IsChain(3, IsLianzhang);

    /// <summary>An airplane with as many consecutive pairs.</summary>
    public static bool IsFeiJiDaPao(List<Card> cardlist)
    {
        if (cardlist.Count % 5 != 0)
            return false;

        var grouped = cardlist.Grouped();
        var pairs = grouped.Count / 5 * 3;
        return IsFeiJi(grouped[..pairs]) && grouped[pairs..].IsChain(2, IsLianzhang);
    }

    /// <summary>Four to eight cards of one point, or the four jokers.</summary>
    public static bool IsBomb(List<Card> cardlist) =>
        IsRocket(cardlist) || (cardlist.Count >= 4 && cardlist.SamePoint(0, cardlist.Count - 1));

    /// <summary>The four jokers.</summary>
    public static bool IsRocket(List<Card> cardlist) =>
        cardlist.Count >= 4 && cardlist[^1].CardSuit == CardSuit.SmallJoker;

    /// <summary>The run test. A Two belongs to a run only at its low end: A-2-3… or 2-3-4….</summary>
    public static bool IsLianzhang(List<Card> cardlist)
    {
        if (cardlist.Count is < 2 or > LongestRun || cardlist[0].IsJoker)
            return false;
        if (!StartsWithTwo(cardlist))
            return cardlist.Descends();

        var rest = cardlist[1].CardPoint == CardPoint.Ace ? 2 : 1;
        return rest == cardlist.Count || (cardlist[^1].CardPoint == CardPoint.Three && cardlist.Descends(rest));
    }

    public static bool IsOneHand(List<Card> cardlist) =>
        IsDanZhang(cardlist) || IsDuizi(cardlist) || IsSanZhang(cardlist) || IsFuLu(cardlist)
        || IsShunZi(cardlist) || IsJieMeiDui(cardlist) || IsFeiJi(cardlist) || IsFeiJiDaPao(cardlist)
        || IsBomb(cardlist);

    /// <summary>Whether the selection may be played on the last play, which is empty for a lead.</summary>
    public static bool IsBigger(List<Card> selectedcardlist, List<Card> lastcardlist)
    {
        var (selected, last) = (selectedcardlist, lastcardlist);
        if (last.Count == 0)
            return IsOneHand(selected);
        if (IsBomb(selected))
            return !IsBomb(last) || CompareBombs(selected, last);
        if (selected.Count != last.Count)
            return false;

        if (Both(IsDanZhang) || Both(IsDuizi) || Both(IsSanZhang))
            return selected.Point(0) > last.Point(0);
        if (Both(IsJieMeiDui))
            return CompareRuns(selected, last, width: 2);
        if (Both(IsShunZi))
            return CompareRuns(selected, last, width: 1);
        if (Both(IsFuLu))
            return selected.Point(2) > last.Point(2);
        if (Both(IsFeiJi))
            return CompareAirplanes(selected, last);

        return Both(IsFeiJiDaPao) && CompareFeiJiDaPao(selected, last);

        bool Both(Func<List<Card>, bool> pattern) => pattern(selected) && pattern(last);
    }

    public static bool CompareFeiJiDaPao(List<Card> selectedcardlist, List<Card> lastcardlist) =>
        CompareAirplanes(selectedcardlist.Grouped(), lastcardlist.Grouped());

    public static bool CanPlayBomb(List<Card> selectedcardlist, int BombCanPlay) =>
        BombCanPlay != 0 || !IsBomb(selectedcardlist);

    /// <summary>Whether the selection takes some, but not all, of a declared group.</summary>
    public static bool containPartbaodaocard(
        List<Card> selectedcardlist, List<List<Card>> baodaocardlist, Action<string>? log = null)
    {
        if (selectedcardlist.Count == 0 || baodaocardlist.Count == 0)
            return false;

        log?.Invoke("[SHDDZGame  baodaocardlist] Cards = " + Card.Describe(baodaocardlist.SelectMany(group => group)));
        return baodaocardlist.Exists(group => group.Count > 0 && Breaks(selectedcardlist, group));
    }

    /// <summary>The hand's multiplier; 0 while nobody has bid. Tanda triples in match and live rooms.</summary>
    public static int Beishu(
        SHDDZ.GameBid bid, bool Touluo, bool Mingwang, int baodao, bool da, bool Tanda, bool Hunagfan, bool tandaTriples)
    {
        var tandaFactor = !Tanda ? 1 : tandaTriples ? 3 : 2;
        var baodaoFactor = !da && baodao is (1 or 2) ? baodao * 2 : 1;
        return (Touluo ? 4 : (int)bid) * (Mingwang ? 2 : 1) * (Hunagfan ? 2 : 1) * tandaFactor * baodaoFactor;
    }

    /// <summary>
    /// The plays to offer, cheapest first. The list is short on purpose and does not hold every legal play.
    /// </summary>
    public static List<List<Card>> GetHint(List<Card> cardlist, List<Card> lastcardlist, int Bombcanplay) =>
        HandIndex.Of(cardlist) is not { } hand ? []
        : IsBigger(hand.Whole, lastcardlist) && CanPlayBomb(hand.Whole, Bombcanplay) ? [hand.Whole]
        : [.. new ShanghaiHints(hand, lastcardlist, Bombcanplay).All()];

    /// <summary>
    /// The hints that leave the declared groups whole. A leader with none left is offered the lowest legal play.
    /// </summary>
    public static List<List<Card>> GetHint(
        List<Card> cardlist, List<Card> lastcardlist, int Bombcanplay, List<List<Card>> baodaocardlist)
    {
        var hints = GetHint(cardlist, lastcardlist, Bombcanplay);
        hints.RemoveAll(hint => containPartbaodaocard(hint, baodaocardlist));
        if (hints.Count > 0 || lastcardlist.Count > 0)
            return hints;

        var free = cardlist.FindAll(card => !containPartbaodaocard([card], baodaocardlist));
        free.Sort(Card.Compare);
        return free.Count > 0 ? [[free[^1]]] : hints;
    }

    /// <summary>The name of the line that announces a play, or null when there is none.</summary>
    public static string? VoiceLine(List<Card> cardlist) => VoiceLines.Choose(cardlist);

    public static void SortCardListByCard(ref List<Card> lstCard, bool IsSortedByPoint)
    {
        var list = new CardList { cardlist = lstCard };
        list.SortCardList(HandOrder(IsSortedByPoint));
        lstCard = list.cardlist;
    }

    /// <summary>Orders the objects that show a hand, by point or by group. The list handed in is emptied.</summary>
    public static void SortCardList<T>(ref List<T> lstCard, bool IsSortedByPoint, Func<T, Card> cardOf) =>
        lstCard = CardOrder.Drain(lstCard, cardOf, HandOrder(IsSortedByPoint));

    /// <summary>
    /// Counts a hand's baodao units and keeps their groups in <see cref="BaodaoCardlist"/>: the four jokers and
    /// seven of a point are one unit each, eight of a point are two.
    /// </summary>
    public int CheckBaoDao(List<Card> cardlist)
    {
        var sorted = CardOrder.Sorted(cardlist, SortSolution.sortByPoint);
        BaodaoCardlist.Clear();
        if (sorted.Count >= 4 && IsRocket(sorted[..4]))
            BaodaoCardlist.Add(sorted[..4]);

        var byPoint = sorted.GroupBy(card => card.CardPoint).Reverse();
        BaodaoCardlist.AddRange(byPoint.Select(group => group.ToList()).Where(group => group.Count >= 7));
        return BaodaoCardlist.Sum(group => group.Count == 8 ? 2 : 1);
    }

    /// <summary>Ranks an airplane by its second triple, which is an Ace only in the lowest one, A-2….</summary>
    internal static int AirplaneKey(List<Card> triplesFirst) => AceLow(triplesFirst.Point(3));

    private static SortSolution HandOrder(bool byPoint) => byPoint ? SortSolution.sortByPoint : SortSolution.sortByBomb;

    private static int AceLow(int point) => point % (int)CardPoint.Ace;

    private static int TwoLow(int point) => point % (int)CardPoint.Two;

    private static bool StartsWithTwo(List<Card> cards) => cards[0].CardPoint == CardPoint.Two;

    private static bool CompareBombs(List<Card> selected, List<Card> last) =>
        selected[0].CardPoint == CardPoint.BigJoker
        || (selected.Count > last.Count && last[0].CardSuit <= CardSuit.Spade)
        || (selected.Count == last.Count && selected.Point(0) > last.Point(0));

    private static bool CompareRuns(List<Card> selected, List<Card> last, int width) =>
        StartsWithTwo(selected) && StartsWithTwo(last)
            ? AceLow(selected.Point(width)) > AceLow(last.Point(width))
            : TwoLow(selected.Point(0)) > TwoLow(last.Point(0));

    private static bool CompareAirplanes(List<Card> selected, List<Card> last) =>
        AirplaneKey(selected) > AirplaneKey(last) || (StartsWithTwo(last) && !StartsWithTwo(selected));

    private static bool Breaks(List<Card> selected, List<Card> group)
    {
        var taken = selected.Count(card => group[0].IsJoker ? card.IsJoker : card.CardPoint == group[0].CardPoint);
        return taken > 0 && taken < (group[0].IsJoker ? 4 : group.Count);
    }
}
