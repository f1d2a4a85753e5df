using System.Diagnostics;
using System.Globalization;
using System.Threading;
using DouDiZhu.Journeys;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The built program's processor share on the lobby's panels that had cost a core while nothing on them moved, each
/// left still in the real window: the profile, the rename over it, and the activities with each of their tabs. The
/// worst is the figure. Nothing moves on any of them: the badges that a panel covers rest, so the limit is that of a
/// still screen, half a per cent of a core.
/// </summary>
public sealed class StillPanels : IBenchmark
{
    private const double MostShare = 0.5;

    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(6), Settle = TimeSpan.FromSeconds(3);

    /// <summary>Each panel with the clicks that lead to it from the one before; null where nothing is measured.</summary>
    private static readonly (string? Name, string[] Clicks)[] Panels =
    [
        ("the profile", ["HeadImg"]),
        ("the rename over the profile", ["修改昵称"]),
        (null, ["ModifyNickNameLayer/Main/Close", "PlayerInfoLayer/Main/Close"]),
        ("the activities", ["btnAction"]),
        ("the activities' invitation tab", ["邀请好友"]),
        ("the activities' referrer tab", ["绑定推荐人"]),
    ];

    public IEnumerable<Figure> Run()
    {
        using var real = new RealGame();
        real.Rehearse(folder => Roads.Rehearse(folder, [.. Roads.ToTheLobby, .. Panels.SelectMany(panel => panel.Clicks)]));
        real.OpenScreen("-br");
        real.StartPlatform();
        real.StartClient();
        foreach (string control in Roads.ToTheLobby)
            real.Click(control);
        nint window = Window(real.Screen);

        var shares = new List<(string Name, double Share, int Reports)>();
        foreach (var (name, clicks) in Panels)
        {
            foreach (string control in clicks)
                real.Click(control);
            if (name is not null)
                shares.Add(Observe(name, real, window));
        }

        var worst = shares.MaxBy(panel => panel.Share);
        string each = string.Join(", ", shares.Select(panel => $"{panel.Name} {panel.Share.ToString("0.##", CultureInfo.InvariantCulture)}"));
        yield return new Figure(
            $"Processor share on the worst still panel, {worst.Name} ({worst.Reports} damage reports in {Watch.TotalSeconds:0} s; {each})",
            worst.Share,
            "a core",
            100,
            "%")
        {
            Limit = MostShare,
        };
    }

    /// <summary>After a rest, the share of a core that the program takes in the watch, and the frames it puts on its window.</summary>
    private static (string, double, int) Observe(string name, RealGame real, nint window)
    {
        Thread.Sleep(Settle);
        using var damage = new Damage(real.Screen.Name, window);
        damage.Take();
        var (cpu, clock) = (Watched.ProcessorSeconds(real.Client.Id), Stopwatch.StartNew());
        int reports = 0;
        for (; clock.Elapsed < Watch; Thread.Sleep(5))
            reports += damage.Take();
        double share = (Watched.ProcessorSeconds(real.Client.Id) - cpu) / clock.Elapsed.TotalSeconds;
        return (name, 100 * share, reports);
    }

    private static nint Window(VirtualScreen screen)
    {
        nint found = 0;
        Patience.Until(
            () =>
            {
                using var search = new RunningProgram("xdotool", ["search", "--onlyvisible", "--class", "doudizhu"], ("DISPLAY", screen.Name));
                search.AwaitExit();
                return search.Output.FirstOrDefault() is { } line && nint.TryParse(line, CultureInfo.InvariantCulture, out found);
            },
            "the game's window");
        return found;
    }
}
