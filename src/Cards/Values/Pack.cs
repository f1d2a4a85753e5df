namespace DouDiZhu.Cards;

/// <summary>
/// Makes face-up cards, and names them by point in a short notation: <c>3456789TJQKA2</c>, <c>x</c> for the small
/// joker and <c>X</c> for the big one. Blanks are ignored.
/// </summary>
public static class Pack
{
    private const string Letters = "3456789TJQKA2xX";

    /// <summary>All the cards of so many decks, deck after deck.</summary>
    public static List<Card> Of(int decks)
    {
        var cards = new List<Card>();
        for (var deck = 0; deck < decks; deck++)
        {
            for (var point = CardPoint.Three; point <= CardPoint.Two; point++)
            {
                for (var suit = CardSuit.Spade; suit >= CardSuit.Diamond; suit--)
                    cards.Add(new Card(suit, point, true, CharacterType.Library));
            }

            cards.Add(new Card(CardSuit.SmallJoker, CardPoint.SmallJoker, true, CharacterType.Library));
            cards.Add(new Card(CardSuit.BigJoker, CardPoint.BigJoker, true, CharacterType.Library));
        }

        return cards;
    }

    /// <summary>Takes the named cards out of <paramref name="pack"/> and returns them in the default order.</summary>
    public static List<Card> Draw(List<Card> pack, string notation)
    {
        var drawn = new List<Card>();
        foreach (var letter in notation.Where(letter => letter != ' '))
        {
            var at = pack.FindIndex(card => Letter(card) == letter);
            if (at < 0)
                throw new ArgumentException($"No '{letter}' is left for \"{notation}\".", nameof(notation));

            drawn.Add(pack[at]);
            pack.RemoveAt(at);
        }

        drawn.Sort(Card.Compare);
        return drawn;
    }

    /// <summary>The named cards, out of two new decks.</summary>
    public static List<Card> Parse(string notation) => Draw(Of(2), notation);

    public static string Format(IEnumerable<Card> cards) => string.Concat(cards.Select(Letter));

    private static char Letter(Card card) =>
        Enum.IsDefined(card.CardPoint) ? Letters[card.CardPoint - CardPoint.Three] : '?';
}
