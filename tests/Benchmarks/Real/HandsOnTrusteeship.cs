using System.Diagnostics;
using DouDiZhu.Cards.SHDDZ;
using DouDiZhu.Journeys;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// The built desktop program at the table for a whole hand of each game on trusteeship (托管), in a window of the
/// design's size, against the local platform started with deals that bring bombs, runs and the other plays' effects.
/// Each game is played by a program and a platform of its own, from an empty data folder.
/// </summary>
internal static class HandsOnTrusteeship
{
    public const string Switch = "--hands";

    private const double MostShare = 0.15;

    /// <summary>
    /// Whole-window frames while a hand is played beyond those whose pixels changed over most of the window, as a bomb's
    /// flash changes them.
    /// </summary>
    private const int MostWholeFrames = 0;

    /// <summary>
    /// The share of the window whose pixels must change for a frame drawn whole to have called for it: the game draws
    /// the whole window where its damage is over 60% of it, and its damage holds more pixels than change.
    /// </summary>
    private const double MostChangedShare = 0.3;

    /// <summary>
    /// After the hand is stored, the window is watched for what its last play draws until no frame has been drawn whole
    /// for this long, by when the log has told of every row of whole frames.
    /// </summary>
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The landlord leads a run, a run of pairs, a triple, a bomb and the rocket, and no farmer can answer any of them,
    /// so that the hand ends in spring (春天).
    /// </summary>
    private static readonly FixedDeal ThreePlayer = new("333444555666777TJ", "34567 TTJJQQ 2222 xX", "9999 KKKK AAAA 8 T J QQ")
    {
        Bottom = "888",
        FirstSeat = 1,
        Scripts =
        {
            [1] = SeatScript.Passive with { Calls = true, Plays = ["34567", "TTJJQQ", "888", "2222", "xX"] },
            [2] = SeatScript.Passive,
        },
    };

    /// <summary>
    /// The landlord holds an airplane, a run of pairs, a run, a bomb and two jokers, the player a bomb of Twos and the
    /// seat after the landlord a bomb of Threes; the others play as they will. Every card is laid out, so that each run
    /// plays the same hand: a deal left to chance brought anything from none of the others' bombs to five, and the
    /// hand's share of a core with them.
    /// </summary>
    private static readonly FixedDeal Shanghai = new(
        "2222 3 44 55 66 77 888 9 T JJ QQ K A x",
        "333444 556677 89TJQ AAAA xX KK",
        "3333 4 5 66 77 88 99 TT JJ Q KK AA X 2",
        "44 555 66 77 8 999 TTT JJ QQQ KK A 2")
    {
        Bottom = "22KQJT98",
        Scripts = { [1] = new SeatScript { Bid = GameBid.THREE, Baodao = 0, Tanda = false } },
    };

    public static IEnumerable<Figure> Figures() =>
        [.. Played("a three-player hand", ThreePlayer, Roads.ToTheTable, "不抢"), .. Played("a Shanghai hand", Shanghai, Roads.ToShanghai, "不叫")];

    /// <param name="firstAsked">The answer to the first question that the hand asks the player, who then hands it over.</param>
    private static IEnumerable<Figure> Played(string hand, FixedDeal deal, string[] toTheTable, string firstAsked)
    {
        using var real = new RealGame();
        string[] road = [.. Roads.ToTheLobby, .. toTheTable];
        real.Rehearse(folder => Roads.RehearseTrusteeship(folder, road, firstAsked, deal));
        string deals = Path.Combine(real.Folder, "deals.json");
        DealsFile.Write(deals, [deal]);
        real.OpenScreen("-br");
        real.StartPlatform("--deals", deals);
        real.StartClient();
        Array.ForEach(road, real.Click);
        real.See(firstAsked);

        int process = real.Client.Id;
        var (width, height) = ((int)real.Screen.Size.X, (int)real.Screen.Size.Y);
        using var damage = new Damage(real.Screen.Name, Window(real), rectangles: true);
        damage.Take();
        long handsBefore = real.CountInStore("hands");
        var pixels = new ScreenPixels(real.Folder);
        pixels.Changed();
        var (cpu, clock) = (Watched.ProcessorSeconds(process), Stopwatch.StartNew());
        HandOver(real);
        var (reports, whole, calledFor) = (0, 0, 0);
        var (drawnArea, changedArea, changedBefore) = (0L, 0L, 0L);
        while (real.CountInStore("hands") == handsBefore)
        {
            if (clock.Elapsed > Patience.Limit * 5 || real.Client.HasExited)
                throw new InvalidOperationException($"The hand doesn't end: {string.Join('\n', real.Client.Errors)}");
            Watch();
        }
        double seconds = clock.Elapsed.TotalSeconds;
        double share = (Watched.ProcessorSeconds(process) - cpu) / seconds;
        for (var still = Stopwatch.StartNew(); still.Elapsed < Afterwards && clock.Elapsed < Patience.Limit * 6;)
        {
            if (Watch())
                still.Restart();
        }
        LaidDeals.ThrowIfRefused(real.Platform.Output);
        string place = $"at the table on trusteeship over {hand}, {width}x{height}";
        string areas = FormattableString.Invariant($"{drawnArea / 1e6:0.#} megapixels drawn, {changedArea / 1e6:0.#} changed");
        return
        [
            new Figure($"Processor share {place} ({seconds:0} s, {reports} rectangles drawn)", 100 * share, "a core", 100, "%")
            {
                Limit = 100 * MostShare,
            },
            new Figure(
                $"Frames drawn whole {place} ({whole} in all; {areas})",
                whole - calledFor,
                "those whose pixels changed over most of the window",
                calledFor,
                "frames")
            {
                Limit = MostWholeFrames,
            },
        ];

        // Whether a frame was drawn whole since the last look. The pixels are read after the damage is taken, so a frame
        // whose damage is in this look changed its pixels since the last look or, drawn between the last look's damage
        // and its pixels, in the look before.
        bool Watch()
        {
            Thread.Sleep(20);
            reports += damage.Take();
            long changed = pixels.Changed();
            int drawnWhole = damage.Rectangles.Count(area => area.Width >= width && area.Height >= height);
            drawnArea += Damage.Merged(damage.Rectangles).Sum(area => (long)area.Width * area.Height);
            changedArea += changed;
            whole += drawnWhole;
            if (Math.Max(changed, changedBefore) >= MostChangedShare * width * height)
                calledFor += drawnWhole;
            changedBefore = changed;
            return drawnWhole > 0;
        }
    }

    /// <summary>Presses 托管 until the program's log tells that it took the click, once.</summary>
    private static void HandOver(RealGame real)
    {
        const string Taken = "OnClickRobot";
        int before = Count(real.ClientLog, Taken);
        Patience.Until(
            () =>
            {
                real.Press(Roads.Trusteeship);
                return Patience.Within(TimeSpan.FromSeconds(5), () => Count(real.ClientLog, Taken) > before);
            },
            "the table to take 托管");

        static int Count(string log, string word) => log.Split(word).Length - 1;
    }

    private static nint Window(RealGame real)
    {
        using var search = new RunningProgram("xdotool", ["search", "--onlyvisible", "--class", "doudizhu"], ("DISPLAY", real.Screen.Name));
        search.AwaitExit();
        return nint.Parse(search.Output.First(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
