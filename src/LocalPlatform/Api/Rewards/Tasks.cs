/*
 * Answers the client's task panels and pays finished tasks. Progress is not stored: Count loads
 * the hands since the period began and lets the task from TaskTable measure them, and StateOf
 * combines that count with the Claims ledger. For daily and weekly tasks FirstDay sets both where
 * counting starts and the period under which a payment is booked, so a new day or week opens the
 * task again. The claim commands all go through Claim, with null for a task that doesn't exist.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Reads each task's progress from the record of hands. Days begin at midnight and weeks on Monday.</summary>
public sealed class Tasks(PlatformServer platform) : Feature(platform)
{
    private static readonly string[] MahjongCounters =
        ["GameCount", "WinCount", "WinMaxScore20000", "WinMaxScore200000", "RowWinCount", "money"];

    private enum TaskState
    {
        /// <summary>
        /// Sent to the client as numbers, 0 to 2, so the order matters.
        /// </summary>
        InProgress,
        Reached,
        Claimed,
    }

    [Command(ApiRoutes.GameTask, Data = DataKind.Record)]
    private Reply ThreePlayerProgress(ApiRequest request)
    {
        long id = request.Account.Id;
        return Reply.Ok(new
        {
            gameType = request.Int("gameType"),
            newUserTask = Group(("GameCount", 1), ("LandCount", 2)),
            srddzDayTask = Group(("RowWinCount", 3), ("BoomCount", 4)),
            srddzWeekTask = Group(("WinCount", 6), ("BoomCount", 7)),
        });

        object Group(params (string Key, int Type)[] counters) => counters.ToDictionary(each => each.Key, each =>
        {
            var task = TaskTable.ThreePlayer[each.Type];
            return Counter(each.Key, Count(id, task), StateOf(id, task));
        });
    }

    [Command(ApiRoutes.TaskFind, Data = DataKind.List)]
    private Reply ShanghaiProgress(ApiRequest request)
    {
        long id = request.Account.Id;
        return Reply.Ok(TaskTable.Shanghai.Select(entry =>
        {
            var (area, tasks) = entry;
            // One bit per step: with the first and third claimed, 1 + 4 gives 5.
            int claimed = tasks.Select((task, i) => StateOf(id, task) == TaskState.Claimed ? 1 << i : 0).Sum();
            var (winsFlag, gamesFlag) = area == TaskTable.CumulativeArea ? (0, claimed) : (claimed, 0);
            return new { area, count = Count(id, tasks[0]), winsFlag, gamesFlag };
        }));
    }

    [Command(ApiRoutes.SrddzTaskReceive)]
    private Reply ClaimThreePlayer(ApiRequest request) =>
        Claim(request.Account.Id, TaskTable.ThreePlayer.GetValueOrDefault(request.Int("taskType")));

    /// <summary>
    /// The step comes counted from 1. An unknown area or a step out of range, 0 included, yields
    /// null, which Claim refuses.
    /// </summary>
    [Command(ApiRoutes.DayTaskAwards)]
    [Command(ApiRoutes.DayTaskAward1)]
    private Reply ClaimShanghai(ApiRequest request) => Claim(
        request.Account.Id,
        TaskTable.Shanghai.GetValueOrDefault(request.Int("area"))?.ElementAtOrDefault(request.Int("count") - 1));

    // Nobody can play mahjong here, so its tasks never advance.
    [Command(ApiRoutes.MjGameTask, Data = DataKind.Record)]
    private static Reply MahjongProgress(ApiRequest request) =>
        Reply.Ok(MahjongCounters.ToDictionary(key => key, key => Counter(key, 0, TaskState.InProgress)));

    [Command(ApiRoutes.MjTaskReceive)]
    private Reply ClaimMahjong(ApiRequest request) => Claim(request.Account.Id, null);

    private static Dictionary<string, int> Counter(string key, int count, TaskState state) =>
        new() { [key] = count, ["isReceive"] = (int)state };

    /// <summary>
    /// A task already paid passes this test and is refused by Pay, with its own text.
    /// </summary>
    private Reply Claim(long id, GameTask? task) => task is null || StateOf(id, task) == TaskState.InProgress
        ? Reply.Fail("任务尚未完成")
        : Platform.Feature<Claims>().Pay(id, task.Name, FirstDay(task), task.Currency, task.Reward);

    /// <summary>
    /// The ledger is asked first, so a paid task stays Claimed whatever the count.
    /// </summary>
    private TaskState StateOf(long id, GameTask task) =>
        Platform.Feature<Claims>().IsPaid(id, task.Name, FirstDay(task)) ? TaskState.Claimed
        : Count(id, task) >= task.Target ? TaskState.Reached
        : TaskState.InProgress;

    private int Count(long id, GameTask task)
    {
        // FirstDay gives DateOnly.MinValue for Ever, which can't serve as a start: at an offset
        // east of UTC it would fall before the earliest DateTimeOffset and throw.
        var start = task.Period == TaskPeriod.Ever
            ? DateTimeOffset.UnixEpoch
            : new DateTimeOffset(FirstDay(task), TimeOnly.MinValue, Now.Offset);
        return task.Count(Platform.Hands.Since(id, start).FindAll(hand => hand.Game == task.Game));
    }

    /// <summary>
    /// Sunday is 0 in DayOfWeek, so the shift counts the days since Monday: Wednesday gives (3 + 6)
    /// % 7 = 2, Sunday 6.
    /// </summary>
    private DateOnly FirstDay(GameTask task) => task.Period switch
    {
        TaskPeriod.Day => Today,
        TaskPeriod.Week => Today.AddDays(-(((int)Today.DayOfWeek + 6) % 7)),
        _ => Claims.Ever,
    };
}
