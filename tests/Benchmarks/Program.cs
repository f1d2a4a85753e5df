using DouDiZhu.Benchmarks;

if (args is [Inside.Switch, var scenario, var folder])
    return Inside.Play(scenario, folder);

// The table's frames and the floor's alone, in as many turns as asked, for a quick look between changes.
if (args is [Client.TableSwitch, var times] && int.TryParse(times, out int turns) && turns > 0)
{
    var figures = Client.TableOnly(turns, turn => Console.WriteLine(
        $"  table {turn.Median:0.####} ms, floor {turn.FloorMedian:0.####} ms: {turn.Ratio:0.##} x"));
    return Printed(figures);
}

// Only the road, as many times as asked, at the window's first size or at 1920x1080 beside the floor: failing where a
// frame is over its limit.
if (args is [Client.RoadSwitch, .. var roadArguments]
    && roadArguments.Where(word => word != Client.LargeSwitch).ToArray() is [var roadTimes] && int.TryParse(roadTimes, out int roads) && roads > 0)
    return Client.RoadOnly(roads, roadArguments.Contains(Client.LargeSwitch), figure => Console.WriteLine($"  {figure}")) ? 0 : 1;

// The lobby's processor share alone, as many times over as asked, in one run of the program.
if (args is [RealDesktop.LobbySwitch, var lobbyTimes] && int.TryParse(lobbyTimes, out int lobbyRuns))
{
    return Printed(RealDesktop.LobbyOnly(lobbyRuns));
}

// Only the real program's peak memory at the table beside the floor's, as many times as asked, each in a run of its own.
if (args is [RealDesktop.MemorySwitch, var memoryTimes] && int.TryParse(memoryTimes, out int memoryRuns) && memoryRuns > 0)
{
    return Printed(Client.MemoryOnly(memoryRuns));
}

// Only the real program's hands on trusteeship, one of each game.
if (args is [HandsOnTrusteeship.Switch])
{
    return Printed(HandsOnTrusteeship.Figures());
}

// Runs every benchmark, or those whose class names contain one of the arguments.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();
if (benchmarks.Count == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    return 2;
}

var allWithinLimits = true;
foreach (var type in benchmarks)
{
    Console.WriteLine(type.Name);
    foreach (var figure in ((IBenchmark)Activator.CreateInstance(type)!).Run())
    {
        Console.WriteLine($"  {figure}");
        allWithinLimits &= figure.IsWithinLimit;
    }
}

return allWithinLimits ? 0 : 1;

// Prints each figure as it comes; 1 where one is over its limit or not measured, as for a whole run.
static int Printed(IEnumerable<Figure> figures)
{
    bool within = true;
    foreach (var figure in figures)
    {
        Console.WriteLine($"  {figure}");
        within &= figure.IsWithinLimit;
    }
    return within ? 0 : 1;
}
