namespace DouDiZhu.Cards;

internal static class VoiceTable
{
    /// <summary>The line of the first row whose pattern the cards have.</summary>
    public static string? Choose(
        this (Func<List<Card>, bool> Test, string Line, bool NamesPoint)[] rows, List<Card> cards)
    {
        foreach (var (test, line, namesPoint) in rows)
        {
            if (test(cards))
                return namesPoint ? $"{line}{cards[0].CardPoint:D}" : line;
        }

        return null;
    }
}
