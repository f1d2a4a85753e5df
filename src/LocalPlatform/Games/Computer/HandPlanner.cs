namespace DouDiZhu.LocalPlatform;

/// <summary>So many cards of each of some consecutive points: a single, a pair, a triple, a bomb or a chain.</summary>
internal readonly record struct Block(int Low, int Length, int Width)
{
    public int High => Low + Length - 1;
}

/// <summary>
/// Splits a hand into the blocks that are easiest to get rid of. A block's burden is about 1 when it needs a lead
/// of its own and falls below 0 when it wins the lead back.
/// </summary>
internal sealed class HandPlanner(GameRules rules)
{
    private const int Three = (int)CardPoint.Three;
    private const int Ace = (int)CardPoint.Ace;
    private const int SmallJoker = (int)CardPoint.SmallJoker;
    private const int BigJoker = (int)CardPoint.BigJoker;
    private const int BombSize = 4;

    // A holding is the number of cards of each point, four bits to a point.
    private const int BitsPerPoint = 4;

    /// <summary>The shortest chain of singles, of pairs and of triples.</summary>
    private static readonly int[] ShortestChain = [5, 3, 2];

    private readonly Dictionary<ulong, (double Burden, Block First)> _best = new() { [0] = default };

    public double Burden(IEnumerable<Card> hand) => Best(Holding(hand)).Burden;

    /// <summary>The hand's blocks, lowest first.</summary>
    public IEnumerable<Block> Blocks(IEnumerable<Card> hand)
    {
        for (var holding = Holding(hand); holding != 0; holding -= Holding(Best(holding).First))
            yield return Best(holding).First;
    }

    private static ulong One(int point) => 1UL << (BitsPerPoint * (point - Three));

    private static int Count(ulong holding, int point) => (int)(holding / One(point) % (1 << BitsPerPoint));

    private static ulong Holding(IEnumerable<Card> cards) =>
        cards.Aggregate(0UL, (sum, card) => sum + One((int)card.CardPoint));

    private static ulong Holding(Block block)
    {
        var holding = 0UL;
        for (var point = block.Low; point <= block.High; point++)
            holding += One(point) * (ulong)block.Width;

        return holding;
    }

    private (double Burden, Block First) Best(ulong holding)
    {
        if (_best.TryGetValue(holding, out var best))
            return best;

        best.Burden = double.MaxValue;
        foreach (var block in BlocksOfLowestPoint(holding))
        {
            var burden = Burden(block) + Best(holding - Holding(block)).Burden;
            if (burden < best.Burden)
                best = (burden, block);
        }

        return _best[holding] = best;
    }

    private IEnumerable<Block> BlocksOfLowestPoint(ulong holding)
    {
        var low = Three + (int)ulong.TrailingZeroCount(holding) / BitsPerPoint;
        var copies = Count(holding, low);
        if (rules.AllowsBombs && low == SmallJoker && copies + Count(holding, BigJoker) == rules.Decks * 2)
        {
            yield return new Block(SmallJoker, 2, rules.Decks);
            yield break;
        }

        if (IsBomb(copies))
        {
            yield return new Block(low, 1, copies);
            yield break;
        }

        for (var width = 1; width <= Math.Min(copies, ShortestChain.Length); width++)
        {
            if (width == copies || copies >= BombSize)
                yield return new Block(low, 1, width);

            for (var high = low + 1; high <= Ace && CanLend(Count(holding, high), width); high++)
            {
                if (high - low + 1 >= ShortestChain[width - 1])
                    yield return new Block(low, high - low + 1, width);
            }
        }
    }

    private bool CanLend(int copies, int width) => copies >= width && !IsBomb(copies);

    private bool IsBomb(int copies) => copies >= BombSize && rules.AllowsBombs;

    private double Burden(Block block)
    {
        const double lowest = 1.1, span = 1.9, rocket = -2, bomb = -1.2, largerBomb = -0.3;
        if (block is { Low: SmallJoker, Length: 2 })
            return rocket;
        if (block.Width >= BombSize)
            return bomb + largerBomb * (block.Width - BombSize);

        // Only the top few points ever win a trick, hence the steep curve.
        var top = block.Width <= rules.Decks ? BigJoker : SmallJoker;
        var height = Math.Pow((double)(block.High - Three) / (top - Three), 4);
        var kickersCarried = block.Width == 3 ? block.Length * (rules.KickerSizes.Length > 1 ? 0.8 : 0.5) : 0;
        return (block.Length > 1 ? 0.8 - height : lowest - span * height) - kickersCarried;
    }
}
