/*
 * Collects the plays that a hand can offer against the last play. All settles the bomb and rocket
 * cases and leaves the rest to OfSamePattern, which recognises the pattern and calls the hand's
 * searches, Airplanes or FoursWithTwo. Some plays are built only while the result is being read,
 * so hand and last must not change before then.
 */
using static DouDiZhu.Cards.SanRenDDZLogic;

namespace DouDiZhu.Cards;

/// <summary>One search for the plays that a hand can put on the last play.</summary>
internal sealed class ThreePlayerHints(HandIndex hand, List<Card> last)
{
    public IEnumerable<List<Card>> All()
    {
        if (IsRocket(last))
            return [];

        var plays = IsBomb(last) ? hand.Groups(4, last.Point(0)) : OfSamePattern().Concat(hand.Bombs());
        return hand.JokerCount == 2 ? plays.Append(hand.Jokers()) : plays;
    }

    /// <summary>
    /// The first matching case wins. In sorted cards, index 2 lies inside the triple wherever the
    /// kicker falls: 7773 and 9777, or 77733 and 99777, all give 7.
    /// </summary>
    private IEnumerable<List<Card>> OfSamePattern() => last switch
    {
        [] => hand.Leads(),
        _ when IsDanZhang(last) => hand.Cheapest(1, 3, last.Point(0)).Select(hand.LowestSuit),
        _ when IsDuizi(last) => hand.Pairs(last.Point(0)),
        _ when IsSanZhang(last) => hand.Groups(3, last.Point(0)),
        _ when IsSanDaiYi(last) => hand.TriplesWith(1, hand.Held(3, 3, last.Point(2))),
        _ when IsSanDaiEr(last) => hand.TriplesWith(2, hand.Held(3, 3, last.Point(2))),
        _ when IsFeiJi(last) => Airplanes(wingSize: 0),
        _ when IsFeiJiDaiChiBang1(last) => Airplanes(wingSize: 1),
        _ when IsFeiJiDaiChiBang2(last) => Airplanes(wingSize: 2),
        _ when IsSiDaiEr1(last) => FoursWithTwo(1, [.. hand.Held(1, 1), .. hand.Held(2, 3)]),
        _ when IsSiDaiEr2(last) => FoursWithTwo(2, [.. hand.Held(2, 3)]),
        _ when IsJieMeiDui(last) => hand.Chains(last.Count / 2, width: 2, most: 3, last.TopOfRun()),
        _ when IsShunZi(last) => hand.Chains(last.Count, width: 1, most: 3, last.TopOfRun()),
        _ => [],
    };

    private IEnumerable<List<Card>> Airplanes(int wingSize)
    {
        // Each triple brings its own wing, so 8 cards with single wings make 8 / (3 + 1) = 2
        // triples, and 10 cards with pairs also make 2.
        var length = last.Count / (3 + wingSize);
        var top = last.Grouped().Point(0);
        // Compares the highest triples: with length 2 and top 4, start 3 ends at 4 and fails,
        // while start 4 ends at 5 and passes.
        foreach (var start in hand.Windows(length, 3, 3).Where(start => start + length - 1 > top))
        {
            // Points inside the run are left out, because their cards are already in the triples.
            var wings = WingPoints(wingSize).Where(point => point < start || point >= start + length).Take(length);
            List<Card> play = [.. hand.Chain(start, length, 3), .. wings.SelectMany(point => hand.Take(point, wingSize))];
            play.Sort(Card.Compare);
            // Take may find fewer wings than triples; such a play is short of cards and is
            // dropped.
            if (play.Count == last.Count)
                yield return play;
        }
    }

    private IEnumerable<int> WingPoints(int wingSize) => wingSize switch
    {
        1 => hand.Held(1, 1).Reverse(),
        2 => hand.Cheapest(2, 3),
        _ => [],
    };

    /// <summary>The two kickers are chosen in both orders, so each set of cards comes twice.</summary>
    private IEnumerable<List<Card>> FoursWithTwo(int kickerSize, int[] kickers) =>
        from four in hand.Held(4, 4, last.Point(2))
        from first in kickers
        from second in kickers
        where first != second
        select hand.Combine((four, 4), (first, kickerSize), (second, kickerSize));
}
