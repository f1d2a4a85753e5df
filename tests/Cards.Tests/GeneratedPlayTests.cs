/*
 * Checks the hint searches of both games against their own rules of play, on random hands instead
 * of chosen ones. Each sample pairs a hand from Hands with a last play from Plays, which is empty
 * when the player leads, and gives both to Check. Check runs the game's search and tests each hint
 * with the game's comparison, so a failure means that search and rules disagree, not which of them
 * is wrong.
 */
using CsCheck;

namespace DouDiZhu.Cards.Tests;

/// <summary>Laws that hold over generated hands and plays of both games.</summary>
public class GeneratedPlayTests
{
    [Fact]
    public void Three_player_hints_and_plays_are_sound() =>
        Gen.Select(Hands(decks: 1, most: 20), Plays(decks: 1, SanRenDDZLogic.IsOneHand)).Sample(
            (hand, last) => Check(hand, last, () => SanRenDDZLogic.GetHint(hand, last), SanRenDDZLogic.IsBigger),
            iter: 20_000);

    /// <summary>
    /// The allowance limits bombs, so a hint must both beat the last play and be affordable. The
    /// same test serves the reverse comparison in Check, where a last play that the allowance rules
    /// out counts as not beating the hint.
    /// </summary>
    [Fact]
    public void Shanghai_hints_and_plays_are_sound() =>
        Gen.Select(Hands(decks: 2, most: 33), Plays(decks: 2, SHDDZLogic.IsOneHand), Gen.Int[0, 2]).Sample(
            (hand, last, allowance) => Check(
                hand,
                last,
                () => SHDDZLogic.GetHint(hand, last, allowance),
                (play, other) => SHDDZLogic.IsBigger(play, other) && SHDDZLogic.CanPlayBomb(play, allowance)),
            iter: 20_000);

    private static void Check(
        List<Card> hand, List<Card> last, Func<List<List<Card>>> search, Func<List<Card>, List<Card>, bool> beats)
    {
        // A copy, since the search gets the hand itself and must leave its cards and their order
        // alone.
        List<Card> before = [.. hand];

        var hints = search();

        Assert.Equal(before, hand);
        Assert.True(hints.Count > 0 || last.Count > 0, "A leader must be offered a play.");
        foreach (var hint in hints)
        {
            // Brings the hint into the order that Plays gives the last play, so both sides of the
            // comparison are sorted alike.
            hint.Sort(Card.Compare);
            // Fails when a hint holds a card from outside the hand or the same card twice, since
            // Intersect yields each shared card once.
            Assert.Equal(hint.Count, hint.Intersect(hand).Count());
            Assert.True(beats(hint, last), $"{Pack.Format(hint)} does not beat {Pack.Format(last)}.");

            // The rocket is taken to beat anything, as there is only one.
            if (!hint.TrueForAll(card => card.IsJoker))
                Assert.False(beats(last, hint) || beats(hint, hint));
        }
    }

    /// <summary>Hands out of a random stretch of points, so that long chains and bombs are common.</summary>
    private static Gen<List<Card>> Hands(int decks, int most) =>
        from low in Gen.Int[3, 12]
        from high in Gen.Int[low + 3, 20]
        from size in Gen.Int[1, most]
        let stretch = Pack.Of(decks).Where(card => (int)card.CardPoint >= low && (int)card.CardPoint <= high)
        from cards in Gen.Shuffle(stretch.ToArray())
        select cards.Take(size).ToList();

    /// <summary>
    /// A chain of equal groups with a chain or a scatter of kickers; whatever is not legal stands for a lead.
    /// </summary>
    private static Gen<List<Card>> Plays(int decks, Func<List<Card>, bool> isLegal) =>
        from start in Gen.Int[0, 14]
        from width in Gen.Int[1, 4]
        from length in Gen.Int[0, 6].Select(links => Math.Max(links, 1))
        from kickerWidth in Gen.Int[0, 2]
        from kickerStart in Gen.Int[0, 14]
        from kickerStep in Gen.Int[1, 2]
        let pack = Pack.Of(decks)
        let body = Take(pack, start, 1, length, width)
        let kickers = Take(pack, kickerStart, kickerStep, width == 4 ? 2 : length, kickerWidth)
        let play = body.Concat(kickers).Distinct().Order(Comparer<Card>.Create(Card.Compare)).ToList()
        select isLegal(play) ? play : [];

    /// <summary>
    /// Chains wrap within thirteen points: start 12, step 1 and length 3 give offsets 12, 0 and 1,
    /// so illegal chains across the end are tried too. A single group keeps its start as it is and
    /// so can reach offsets 13 and 14. Kickers may pick cards that the body already has; Distinct
    /// in Plays drops them.
    /// </summary>
    private static IEnumerable<Card> Take(List<Card> pack, int start, int step, int length, int width) =>
        from link in Enumerable.Range(0, length)
        let point = CardPoint.Three + (length == 1 ? start : (start + link * step) % 13)
        from card in pack.Where(card => card.CardPoint == point).Take(width)
        select card;
}
