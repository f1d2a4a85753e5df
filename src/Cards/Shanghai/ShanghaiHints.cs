/*
 * Builds the Shanghai hint plays: answers in the last play's pattern first, then the bombs that
 * the allowance permits. SHDDZLogic.GetHint creates one search per request, after finding that the
 * whole hand cannot go down at once, and reads All to the end. The pattern tests compare cards by
 * position, so the last play must be in the default card order.
 */
using static DouDiZhu.Cards.SHDDZLogic;

namespace DouDiZhu.Cards;

/// <summary>One search for the plays that a hand can put on the last play under a bomb allowance.</summary>
internal sealed class ShanghaiHints(HandIndex hand, List<Card> last, int allowance)
{
    private bool HasAllJokers => hand.JokerCount == 4;

    /// <summary>Bombs are broken up for chains only when they can no longer be played.</summary>
    private int MostForChains => allowance >= 1 ? 3 : HandIndex.LargestBomb;

    public IEnumerable<List<Card>> All()
    {
        var plays = OfSamePattern().Concat(Bombs());

        // A leader may not pass, even with nothing left but forbidden bombs and joker pairs.
        return last.Count == 0 ? plays.DefaultIfEmpty(hand.LowestCard()) : plays;
    }

    /// <summary>
    /// A bomb as the last play matches none of the patterns and yields nothing here, so only Bombs
    /// can answer it.
    /// </summary>
    private IEnumerable<List<Card>> OfSamePattern() => last switch
    {
        [] => hand.Leads(),
        _ when IsDanZhang(last) => Singles(),
        _ when IsDuizi(last) => hand.Pairs(last.Point(0)),
        _ when IsSanZhang(last) => Triples(last.Point(0)).Select(point => hand.Take(point, 3)),
        _ when IsFuLu(last) => hand.TriplesWith(2, Triples(last.Point(2))),
        _ when IsFeiJi(last) => hand.Chains(last.Count / 3, width: 3, MostForChains, AirplaneKey(last) + 1),
        _ when IsFeiJiDaPao(last) => AirplanesWithPairs(),
        _ when IsJieMeiDui(last) => hand.Chains(last.Count / 2, width: 2, MostForChains, last.TopOfRun()),
        _ when IsShunZi(last) => hand.Chains(last.Count, width: 1, MostForChains, last.TopOfRun()),
        _ => [],
    };

    private IEnumerable<List<Card>> Singles()
    {
        // With all four jokers and bombs allowed, a single joker would break up the rocket.
        var keepsJokers = HasAllJokers && allowance != 0;
        return hand.Cheapest(1, 3, last.Point(0))
            .Where(point => point < HandIndex.SmallJoker || !keepsJokers)
            .Select(hand.LowestSuit);
    }

    private IEnumerable<int> Triples(int above) => hand.Held(3, allowance == 0 ? HandIndex.LargestBomb : 3, above);

    private IEnumerable<List<Card>> AirplanesWithPairs()
    {
        // The second-highest triple ranks an airplane, hence length - 2. The windows may not
        // overlap: with length 2 and triples 5-6, pairs can start at 3 or from 7 up.
        var length = last.Count / 5;
        var key = AirplaneKey(last.Grouped());
        return
            from triples in hand.Windows(length, 3, MostForChains)
            where triples + length - 2 > key
            from pairs in hand.Windows(length, 2, 3)
            where Math.Abs(pairs - triples) >= length
            select hand.Chain(triples, length, 3).Concat(hand.Chain(pairs, length, 2)).ToList();
    }

    private IEnumerable<List<Card>> Bombs()
    {
        if (allowance < 1 || IsRocket(last))
            return [];

        // On five Nines this gives fives above Nine, then larger groups of any plain point.
        var bombs = IsBomb(last) ? hand.Bombs(last.Count, last.Point(0)) : hand.Bombs();
        return HasAllJokers ? bombs.Append(hand.Jokers()) : bombs;
    }
}
