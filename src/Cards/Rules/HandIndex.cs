namespace DouDiZhu.Cards;

/// <summary>A hand filed by point, and the candidate searches that both games share.</summary>
internal sealed class HandIndex
{
    public const int Three = (int)CardPoint.Three;
    public const int Ace = (int)CardPoint.Ace;
    public const int Two = (int)CardPoint.Two;
    public const int SmallJoker = (int)CardPoint.SmallJoker;
    public const int BigJoker = (int)CardPoint.BigJoker;
    public const int LargestBomb = 8;

    private readonly List<Card> cards;
    private readonly int[] first = new int[BigJoker + 1];
    private readonly int[] copies = new int[BigJoker + 1];

    private HandIndex(List<Card> sortedCards)
    {
        cards = sortedCards;
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var point = (int)cards[i]._cardpoint;
            first[point] = i;
            copies[point]++;
        }
    }

    /// <summary>The whole hand, sorted.</summary>
    public List<Card> Whole => cards;

    public int JokerCount => copies[SmallJoker] + copies[BigJoker];

    /// <summary>Null for a hand that is empty or holds unknown cards.</summary>
    public static HandIndex? Of(List<Card> hand) =>
        hand.Count == 0 || hand.Exists(card => card is null || !Enum.IsDefined(card._cardpoint))
            ? null
            : new HandIndex(CardOrder.Sorted(hand, SortSolution.sortByPoint));

    /// <summary>The points held between <paramref name="least"/> and <paramref name="most"/> times, ascending.</summary>
    public IEnumerable<int> Held(int least, int most, int above = 0, int upTo = BigJoker)
    {
        for (var point = Math.Max(above, Three - 1); point++ < upTo;)
        {
            if (copies[point] >= least && copies[point] <= most)
                yield return point;
        }
    }

    /// <summary>The points of each multiplicity in turn, so that larger groups are broken last.</summary>
    public IEnumerable<int> Cheapest(int least, int most, int above = 0) =>
        Enumerable.Range(least, most - least + 1).SelectMany(times => Held(times, times, above));

    /// <summary>The highest suits of a point.</summary>
    public List<Card> Take(int point, int count) => cards.GetRange(first[point], count);

    /// <summary>So many cards of each of the points, in hand order.</summary>
    public List<Card> Combine(params ReadOnlySpan<(int Point, int Count)> groups)
    {
        var play = new List<Card>();
        foreach (var (point, count) in groups)
            play.AddRange(Take(point, count));

        play.Sort(Card.Compare);
        return play;
    }

    public List<Card> LowestSuit(int point) => [cards[first[point] + copies[point] - 1]];

    public List<Card> LowestCard() => [cards[^1]];

    public List<Card> Jokers() => cards.GetRange(0, JokerCount);

    /// <summary>The lowest points of the windows within Three to Ace whose points are all held suitably often.</summary>
    public IEnumerable<int> Windows(int length, int least, int most)
    {
        var streak = 0;
        for (var point = Three; point <= Ace; point++)
        {
            streak = copies[point] >= least && copies[point] <= most ? streak + 1 : 0;
            if (streak >= length)
                yield return point - length + 1;
        }
    }

    /// <summary>So many cards of each point of a window, lowest point first.</summary>
    public List<Card> Chain(int start, int length, int width) =>
        [.. Enumerable.Range(start, length).SelectMany(point => Take(point, width))];

    /// <summary>The chains that end above <paramref name="top"/>, out of points held at most so often.</summary>
    public IEnumerable<List<Card>> Chains(int length, int width, int most, int top) =>
        Windows(length, width, most)
            .Where(start => start + length - 1 > top)
            .Select(start => Chain(start, length, width));

    /// <summary>The plain points held exactly <paramref name="size"/> times, each as one play.</summary>
    public IEnumerable<List<Card>> Groups(int size, int above = 0) =>
        Held(size, size, above, Two).Select(point => Take(point, size));

    public IEnumerable<List<Card>> Leads() => [.. Held(1, 1).Select(LowestSuit), .. Groups(2), .. Groups(3)];

    public IEnumerable<List<Card>> Pairs(int above) => Cheapest(2, 3, above).Select(point => Take(point, 2));

    /// <summary>Each triple with each single or pair beside it.</summary>
    public IEnumerable<List<Card>> TriplesWith(int kickerSize, IEnumerable<int> triples) =>
        from triple in triples
        from kicker in Cheapest(kickerSize, 3)
        where kicker != triple
        select Combine((triple, 3), (kicker, kickerSize));

    /// <summary>The bombs that beat a bomb of this size and point, weakest first. The defaults list them all.</summary>
    public IEnumerable<List<Card>> Bombs(int size = 4, int above = 0)
    {
        for (var copiesHeld = size; copiesHeld <= LargestBomb; copiesHeld++)
        {
            foreach (var bomb in Groups(copiesHeld, copiesHeld == size ? above : 0))
                yield return bomb;
        }
    }
}
