/*
 * Times a hint search over pairs of a hand and a lead, and reports the slowest pair for each of
 * two rule sets. Slowest times all the pairs roughly, then times the worst few again with more
 * calls, and sets the winner beside the cost of sorting its hand.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The slowest hint search found among random and contrived hands, against the lowest play of each kind.
/// </summary>
public sealed class HintSearch : IBenchmark
{
    private const int RandomHands = 1000;
    /// <summary>
    /// One noisy rough timing can misrank a pair, so this many go on to the careful pass.
    /// </summary>
    private const int Suspects = 20;

    private static readonly string[] ThreePlayerPlays =
    [
        "", "3", "33", "333", "3334", "33344", "34567", "334455", "333444", "33344456", "3334445566", "333345",
        "33334455", "3333",
    ];

    private static readonly string[] ShanghaiPlays =
        ["", "3", "33", "333", "33344", "A2345", "AA2233", "AAA222", "AAA2223344", "AAA222333445566", "3333"];

    public IEnumerable<Figure> Run() =>
    [
        Slowest(1, ThreePlayerPlays, SanRenDDZLogic.GetHint, "4444 5555 36789TJQKA2x", "4444 5555 6666 789TJQKA"),
        Slowest(
            2, ShanghaiPlays, (hand, last) => SHDDZLogic.GetHint(hand, last, 1), "444555666777888999TTTJJJQQQKKKAAA"),
    ];

    private static Figure Slowest(
        int decks, string[] plays, Func<List<Card>, List<Card>, List<List<Card>>> search, params string[] contrived)
    {
        // The fixed seed deals the same hands on each run, so figures stay comparable.
        var random = new Random(1);
        var hands = contrived.Select(Pack.Parse).ToList();
        // The first contrived hand sets the size of the random ones.
        var size = hands[0].Count;
        for (var i = 0; i < RandomHands; i++)
            hands.Add([.. Pack.Of(decks).OrderBy(_ => random.Next()).Take(size)]);

        // A rough timing of every case picks the few that are worth a careful one.
        var (hand, last, time) = hands.SelectMany(_ => plays.Select(Pack.Parse), (hand, last) => (hand, last))
            .OrderByDescending(each => Measure.Time(() => search(each.hand, each.last), callsPerBatch: 1, batches: 3))
            .Take(Suspects)
            .Select(each => (each.hand, each.last, time: Measure.Time(() => search(each.hand, each.last), 20)))
            .MaxBy(each => each.time);
        // Sort works in place, so each call sorts a fresh copy; otherwise later calls would time
        // an already sorted list.
        var floor = Measure.Time(() => new List<Card>(hand).Sort(Card.Compare));
        var name = $"{size} cards, {search(hand, last).Count} hints on \"{Pack.Format(last)}\"";
        return new Figure(name, time, "sorting the hand", floor) { Limit = 1 };
    }
}
