using System.Diagnostics;
using System.Runtime.Loader;
using DouDiZhu.Cards;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// What empty hot-fix hooks cost: the same work on the rule engines as shipped and as they were before weaving.
/// The two take turns and the median pair counts, so that a busy computer does not decide the comparison.
/// </summary>
public sealed class HookCost : IBenchmark
{
    private const int Turns = 400;
    private const int Hands = 200;
    private const double MostOverhead = 0.05;

    public IEnumerable<Figure> Run() => [.. Compare(nameof(ThreePlayerRules)), .. Compare(nameof(ShanghaiRules))];

    public static Func<int> ThreePlayerRules() =>
        Answering(decks: 1, handSize: 17, SanRenDDZLogic.GetHint, SanRenDDZLogic.IsBigger);

    public static Func<int> ShanghaiRules() => Answering(
        decks: 2,
        handSize: 25,
        (hand, last) => SHDDZLogic.GetHint(hand, last, SHDDZLogic.FullAllowance),
        SHDDZLogic.IsBigger);

    private static Figure[] Compare(string workload)
    {
        Func<int>[] builds = [Load(workload, "unwoven"), Load(workload, "")];
        var pairs = new double[Turns][];
        long[] bytes = [long.MaxValue, long.MaxValue];
        for (var turn = 0; turn < Turns * 2; turn++)
        {
            var (build, allocated, start) = (turn % 2, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            builds[build]();
            (pairs[turn / 2] ??= new double[2])[build] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[build] = Math.Min(bytes[build], (GC.GetAllocatedBytesForCurrentThread() - allocated) / Hands);
        }

        var times = pairs.OrderBy(pair => pair[1] / pair[0]).ElementAt(Turns / 2);
        var name = $"{workload} with hooks ({times[1] / times[0] - 1:+0.0%;-0.0%})";
        return
        [
            new Figure(name, times[1], "without", times[0]) { Limit = Math.Round(times[0] * (1 + MostOverhead), 4) },
            new Figure($"{workload} allocates, for a hand", bytes[1], "without", bytes[0], "bytes") { Limit = bytes[0] },
        ];
    }

    /// <summary>Dealt hands look for answers to a lead of each pattern, and every answer is checked.</summary>
    private static Func<int> Answering(
        int decks,
        int handSize,
        Func<List<Card>, List<Card>, List<List<Card>>> hints,
        Func<List<Card>, List<Card>, bool> beats)
    {
        var random = new Random(1);
        var leads = "3 44 555 66633 76543 554433 444333 3333".Split(' ').Select(Pack.Parse).ToArray();
        var hands = Enumerable.Range(0, Hands)
            .Select(_ => Pack.Of(decks).OrderBy(_ => random.Next()).Take(handSize))
            .Select(hand => hand.Order(Comparer<Card>.Create(Card.Compare)).ToList())
            .ToArray();
        return () => hands.Sum(hand => leads.Sum(lead => hints(hand, lead).Count(play => beats(play, lead))));
    }

    /// <summary>A private copy of this assembly, bound to the rule engines that lie in the folder.</summary>
    private static Func<int> Load(string workload, string folder)
    {
        var context = new AssemblyLoadContext(folder);
        context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, folder, "DouDiZhu.Cards.dll"));
        var copy = context.LoadFromAssemblyPath(typeof(HookCost).Assembly.Location).GetType(typeof(HookCost).FullName!)!;
        return (Func<int>)copy.GetMethod(workload)!.Invoke(null, null)!;
    }
}
