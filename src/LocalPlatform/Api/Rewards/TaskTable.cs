/*
 * Defines the tasks of two games as data: how each is measured, over which period, its target and
 * its reward. Tasks looks a task up here by the numbers in a request, hands its Count function the
 * hands of the right game and period, and compares the result with Target. The counting functions
 * keep no state and rely on that filtering. A task's Name is its key in the claims ledger, so it
 * must be unique, and a rename makes paid tasks claimable again.
 */
using DouDiZhu.Transport;
using static DouDiZhu.LocalPlatform.Currency;

namespace DouDiZhu.LocalPlatform;

internal enum TaskPeriod
{
    Ever,
    Day,
    Week,
}

/// <param name="Count">Measures the hands of its game in its period, oldest first.</param>
internal sealed record GameTask(
    string Name, GameKind Game, TaskPeriod Period, Func<List<PlayedHand>, int> Count,
    int Target, Currency Currency, int Reward);

/// <summary>The tasks, with the targets and rewards that the client shows for them.</summary>
internal static class TaskTable
{
    public const int CumulativeArea = 5;

    /// <summary>By the number under which they are claimed.</summary>
    public static readonly Dictionary<int, GameTask> ThreePlayer = new()
    {
        [1] = new("first hands", GameKind.ThreePlayer, TaskPeriod.Ever, Finished, 5, VScore, 1),
        [2] = new("first landlords", GameKind.ThreePlayer, TaskPeriod.Ever, AsLandlord, 5, Score, 1500),
        [3] = new("daily streak", GameKind.ThreePlayer, TaskPeriod.Day, LongestStreak, 2, Score, 1000),
        [4] = new("daily bombs", GameKind.ThreePlayer, TaskPeriod.Day, Bombs, 20, VScore, 1),
        [6] = new("weekly wins", GameKind.ThreePlayer, TaskPeriod.Week, hands => hands.Count(IsWin), 50, Score, 1000),
        [7] = new("weekly bombs", GameKind.ThreePlayer, TaskPeriod.Week, Bombs, 80, VScore, 2),
    };

    /// <summary>By area: 2 to 4 count the day's wins in that band of rooms, 5 all of the day's hands.</summary>
    public static readonly Dictionary<int, GameTask[]> Shanghai = new()
    {
        [2] = Area(2, (5, Score, 1000), (20, VScore, 1)),
        [3] = Area(3, (5, VScore, 1), (20, VScore, 3), (50, VScore, 5)),
        [4] = Area(4, (5, VScore, 5), (20, VScore, 10), (50, VScore, 25)),
        [CumulativeArea] = Area(CumulativeArea, (1, Score, 100), (10, Score, 200), (50, VScore, 1)),
    };

    /// <summary>
    /// Builds one task per step with a shared Count, so that any task of an area gives the area's
    /// progress.
    /// </summary>
    private static GameTask[] Area(int area, params (int Target, Currency Currency, int Reward)[] steps)
    {
        // Area 2 takes the second non-match Shanghai room in RoomPlan.All and area 4 the fourth,
        // so the order of that list matters. ElementAt throws if there are too few.
        var band = area == CumulativeArea
            ? null
            : RoomPlan.All.Where(room => room is { Game: GameKind.Shanghai, IsMatch: false }).ElementAt(area - 1);
        int Count(List<PlayedHand> hands) => band is null
            ? Finished(hands)
            : hands.Count(hand => IsWin(hand) && hand.MatchTier is null && band.Holds(hand.Bet));
        return Array.ConvertAll(steps, step => new GameTask(
            $"area {area} to {step.Target}", GameKind.Shanghai, TaskPeriod.Day, Count,
            step.Target, step.Currency, step.Reward));
    }

    private static bool IsWin(PlayedHand hand) => hand.Result == GameResult.Win;

    private static bool IsFinished(PlayedHand hand) => hand.Result != GameResult.Escape;

    private static int Finished(List<PlayedHand> hands) => hands.Count(IsFinished);

    private static int AsLandlord(List<PlayedHand> hands) => hands.Count(hand => hand.Landlord && IsFinished(hand));

    private static int Bombs(List<PlayedHand> hands) => hands.Sum(hand => hand.Bombs);

    private static int LongestStreak(List<PlayedHand> hands)
    {
        var (longest, streak) = (0, 0);
        foreach (var hand in hands)
        {
            // Anything but a win breaks the streak: win, win, other, win runs 1, 2, 0, 1 and gives
            // 2.
            streak = IsWin(hand) ? streak + 1 : 0;
            longest = Math.Max(longest, streak);
        }
        return longest;
    }
}
