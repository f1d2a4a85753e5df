namespace DouDiZhu.LocalPlatform;

internal static class CardSorting
{
    /// <summary>A new list in the order that the rule engines expect.</summary>
    public static List<Card> InDefaultOrder(this IEnumerable<Card> cards)
    {
        List<Card> sorted = [.. cards];
        sorted.Sort(Card.Compare);
        return sorted;
    }
}
