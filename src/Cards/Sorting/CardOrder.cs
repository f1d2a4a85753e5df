namespace DouDiZhu.Cards;

/// <summary>The orders that depend on the whole list in which the two cards lie.</summary>
internal static class CardOrder
{
    private const int FullRunLength = 13;

    /// <summary>Points with more copies first, otherwise the default order.</summary>
    public static int ByGroup(List<Card> list, Card? left, Card? right)
    {
        if (left is null || right is null || left._cardpoint == right._cardpoint)
            return Card.Compare(left, right);

        var byCopies = Copies(list, right._cardpoint) - Copies(list, left._cardpoint);
        return byCopies != 0 ? byCopies : Card.Compare(left, right);
    }

    /// <summary>From the top of a run down; a Two, and an Ace beside it, count as the run's low end.</summary>
    public static int ByRun(List<Card> list, Card? left, Card? right)
    {
        if (left is null || right is null)
            return Card.Compare(left, right);

        if (Copies(list, CardPoint.Two) == 0)
            return right._cardpoint - left._cardpoint;

        var isFullRun = list.Count == FullRunLength && Copies(list, CardPoint.Ace) > 0;
        var lowest = (int)(isFullRun ? CardPoint.Two : CardPoint.Ace);
        return (int)right._cardpoint % lowest - (int)left._cardpoint % lowest;
    }

    /// <summary>A copy of <paramref name="cards"/> in the given order.</summary>
    public static List<Card> Sorted(List<Card> cards, SortSolution solution)
    {
        var list = new CardList { cardlist = [.. cards] };
        list.SortCardList(solution);
        return list.cardlist;
    }

    /// <summary>
    /// Moves the items into a new list, ordered by their cards. Items with equal cards keep their order.
    /// </summary>
    public static List<T> Drain<T>(List<T> items, Func<T, Card> cardOf, SortSolution solution)
    {
        var ordered = new List<T>(items.Count);
        foreach (var card in Sorted([.. items.Select(cardOf)], solution))
        {
            var at = items.FindIndex(item => Card.IsSame(cardOf(item), card));
            ordered.Add(items[at]);
            items.RemoveAt(at);
        }

        return ordered;
    }

    private static int Copies(List<Card> list, CardPoint point)
    {
        var copies = 0;
        foreach (var card in list)
        {
            if (card?._cardpoint == point)
                copies++;
        }

        return copies;
    }
}
