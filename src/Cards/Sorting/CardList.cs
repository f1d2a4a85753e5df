/*
 * Keeps a list of cards with its display settings and sorts it by point, by group size or as a
 * run. SortCardList picks the order, and the group and run comparers pass the whole of cardlist to
 * CardOrder, because the rank of a card there depends on the other cards held. Callers must read
 * cardlist again after sorting, since it may be a new list.
 */
namespace DouDiZhu.Cards;

/// <summary>Holds one list of cards and re-orders it.</summary>
public sealed class CardList
{
    public List<Card> cardlist = [];
    public List<Card> tempcardlist = [];

    public enum PaintAnchor
    {
        Middle,
        Left,
        Right,
    }

    public enum GameRatio
    {
        None = 1,
        Double,
        ThreeFold,
        FourFold,
    }

    public int Row { get; set; } = 1;

    public int Column { get; set; } = 1;

    public int XInterval { get; set; } = 22;

    public int YInterval { get; set; } = 32;

    public int HeightGap { get; set; }

    public int ShowNum { get; set; }

    public int CardWidth { get; set; } = 72;

    public int CardHeight { get; set; } = 80;

    public bool IsGray { get; set; }

    /// <summary>
    /// Setting it reaches the cards held at that moment; cards added later keep their own value.
    /// </summary>
    public bool IsVisible
    {
        get;
        set
        {
            field = value;
            cardlist.ForEach(card => card.IsVisible = value);
        }
    }

    /// <summary>The default order sorts <see cref="cardlist"/> in place; the others replace it with a new list.</summary>
    public void SortCardList(SortSolution solution)
    {
        // The copy is sorted because the comparers count cards in cardlist during the sort, so
        // that list must stay unchanged until it ends.
        tempcardlist = [.. cardlist];
        if (solution is SortSolution.sortByBomb or SortSolution.sortByBomb_SanRenDDZ or SortSolution.sortShunzi)
        {
            tempcardlist.Sort(solution == SortSolution.sortShunzi ? Compare_Shunzi : Compare_Bomb);
            cardlist = [.. tempcardlist];
        }
        else
        {
            cardlist.Sort(Card.Compare);
        }
    }

    public int Compare_Bomb(Card? left, Card? right) => CardOrder.ByGroup(cardlist, left, right);

    public int Compare_Bomb_SanRenDDZ(Card? left, Card? right) => Compare_Bomb(left, right);

    public int Compare_Shunzi(Card? left, Card? right) => CardOrder.ByRun(cardlist, left, right);

    public int Compare_Point(Card? left, Card? right) => Card.Compare(left, right);
}
