namespace DouDiZhu.Cards;

/// <summary>Sorts a list handed to it. Each thread has its own working lists.</summary>
public sealed class CardRules
{
    public static readonly CardRules Instance = new();

    [field: ThreadStatic]
    public static List<Card> cardlist { get => field ??= []; private set; }

    [field: ThreadStatic]
    public static List<Card> tempcardlist { get => field ??= []; private set; }

    /// <summary>The default order sorts <paramref name="cards"/> in place; the others return a new list.</summary>
    public static List<Card> SortCards(List<Card> cards, SortSolution solution)
    {
        cardlist = cards;
        tempcardlist = [.. cards];
        Comparison<Card>? order = solution switch
        {
            SortSolution.sortByBomb => Compare_Bomb,
            SortSolution.sortByBomb_SanRenDDZ => Compare_Bomb_SanRenDDZ,
            SortSolution.sortShunzi => Compare_Shunzi,
            _ => null,
        };
        if (order is null)
        {
            cards.Sort(Card.Compare);
            return cards;
        }

        tempcardlist.Sort(order);
        return [.. tempcardlist];
    }

    /// <summary>
    /// The group order with the jokers ahead of everything, unlike <see cref="CardList.Compare_Bomb"/>.
    /// </summary>
    public static int Compare_Bomb(Card? left, Card? right) =>
        left is { IsJoker: true } || right is { IsJoker: true }
            ? Card.Compare(left, right)
            : CardOrder.ByGroup(cardlist, left, right);

    public static int Compare_Bomb_SanRenDDZ(Card? left, Card? right) => CardOrder.ByGroup(cardlist, left, right);

    public static int Compare_Shunzi(Card? left, Card? right) => CardOrder.ByRun(cardlist, left, right);

    public int Compare_Point(Card? left, Card? right) => Card.Compare(left, right);
}
