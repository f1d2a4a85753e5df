/*
 * Pins how a card travels as bytes, which sprite it shows and how lists of cards are ordered.
 * Hands are written as text such as 395X59x55, which Pack.Parse turns into cards and Pack.Format
 * turns back, so that an expected order reads as a string. The last test counts card objects
 * instead, because text can't tell two equal cards apart.
 */
namespace DouDiZhu.Cards.Tests;

public class CardTests
{
    [Fact]
    public void The_wire_form_is_read_as_it_came()
    {
        var card = new Card();
        // Suit 5 and point 3 take four bytes each, low byte first, and the visible flag follows as
        // 02. It reads as true, and true is written back as 01, so input and output differ in that
        // one byte.
        card.Read(new BinaryReader(new MemoryStream(Convert.FromHexString("05000000030000000200"))));
        var written = new MemoryStream();
        card.Write(new BinaryWriter(written));

        Assert.Equal((CardSuit.SmallJoker, CardPoint.Three, true), (card.CardSuit, card.CardPoint, card.IsVisible));
        Assert.Equal("05000000030000000100", Convert.ToHexString(written.ToArray()));
    }

    /// <summary>
    /// A joker's path leaves out its point, and a card that lies face down gives away neither suit
    /// nor point.
    /// </summary>
    [Theory]
    [InlineData(CardSuit.Heart, CardPoint.Queen, true, "DDZ/Cards/Heart_12")]
    [InlineData(CardSuit.BigJoker, CardPoint.Three, true, "DDZ/Cards/BigJoker")]
    [InlineData(CardSuit.Spade, CardPoint.Two, false, "DDZ/Cards/Card_bg")]
    public void The_sprite_shows_the_side_that_is_up(CardSuit suit, CardPoint point, bool faceUp, string path) =>
        Assert.Equal(path, new Card(suit, point, faceUp, CharacterType.Player).SpritePath);

    [Fact]
    public void The_default_order_breaks_ties_by_suit_and_puts_missing_cards_last()
    {
        Card Of(CardSuit suit, CardPoint point) => new(suit, point, CharacterType.Player);
        var (heart, spade) = (Of(CardSuit.Heart, CardPoint.Five), Of(CardSuit.Spade, CardPoint.Five));
        var (king, joker) = (Of(CardSuit.Club, CardPoint.King), Of(CardSuit.BigJoker, CardPoint.Three));
        List<Card?> cards = [heart, null, king, joker, spade];

        // Sort passes the null to Compare too, so Compare must accept one. The joker leads by its
        // suit, though its point is only Three.
        cards.Sort(Card.Compare);

        Assert.Equal([joker, king, spade, heart, null], cards);
    }

    /// <summary>
    /// The two routes part under sortByBomb: the list puts the four fives first, the rules the
    /// jokers. In runs the ace goes last in A2345, but first in A345 and in the full thirteen.
    /// </summary>
    [Theory]
    [InlineData("395X59x55", SortSolution.sortByBomb, "555599Xx3", "Xx5555993")]
    [InlineData("395X59x55", SortSolution.sortByBomb_SanRenDDZ, "555599Xx3", "555599Xx3")]
    [InlineData("A2345", SortSolution.sortShunzi, "5432A", "5432A")]
    [InlineData("A345", SortSolution.sortShunzi, "A543", "A543")]
    [InlineData("3456789TJQKA2", SortSolution.sortShunzi, "AKQJT98765432", "AKQJT98765432")]
    public void Group_and_run_orders_make_new_lists(string cards, SortSolution order, string ofList, string ofRules)
    {
        var given = Pack.Parse(cards);
        var list = new CardList { cardlist = given };
        list.SortCardList(order);

        Assert.Equal(ofList, Pack.Format(list.cardlist));
        Assert.Equal(ofRules, Pack.Format(CardRules.SortCards(given, order)));
        Assert.Equal(Pack.Format(Pack.Parse(cards)), Pack.Format(given));
    }

    [Fact]
    public void Threads_do_not_share_the_list_being_sorted()
    {
        var mine = Pack.Parse("334");
        CardRules.SortCards(mine, SortSolution.sortByBomb);

        var other = new Thread(() => CardRules.SortCards(Pack.Parse("K"), SortSolution.sortByBomb));
        other.Start();
        other.Join();

        // The list can still be this thread's own only if the field is kept per thread; Join
        // ensures that the other sort has ended by now.
        Assert.Same(mine, CardRules.cardlist);
    }

    [Fact]
    public void Ordering_a_hand_keeps_each_of_two_equal_cards_once()
    {
        var cards = Pack.Parse("99999 K X X");
        List<Card> shanghai = [.. cards], threePlayer = [.. cards];

        SHDDZLogic.SortCardList(ref shanghai, false, card => card);
        SanRenDDZLogic.SortCardListByCard(ref threePlayer, false);

        Assert.Equal("99999XXK", Pack.Format(shanghai));
        Assert.Equal(shanghai, threePlayer);
        // If one nine stood in twice for its twin, the text above would still match, but this
        // count would drop.
        Assert.Equal(cards.Count, shanghai.Distinct().Count());
    }
}
