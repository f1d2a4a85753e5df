/*
 * Holds the fixed goals and rewards of both games' tasks, by sub-tab, and joins them to the
 * progress in the lobby's cache. A three-player task carries a function that finds its own
 * counter, from which Counter and State are read afresh each time. A four-player task is only a
 * goal, whose progress TaskChildItem finds by area and place. AreaOf and TabOf convert between
 * sub-tabs and those areas.
 */
using static DouDiZhu.Client.ResDefine;
using static DouDiZhu.Client.RewardType;

namespace DouDiZhu.Client;

/// <summary>
/// TaskChildItem takes this apart by position, so a change in the order of the parameters has to be
/// made there too.
/// </summary>
public sealed record TaskGoal(string Describe, float Target, int Reward, RewardType RewardType, string Icon);

/// <param name="ClaimType">The number by which it is claimed.</param>
public sealed record SanRenDDZTask(TaskGoal Goal, int ClaimType, Func<SanRenDDZItemInfo, TaskCounter?> CounterIn)
{
    /// <summary>Its progress in the lobby's cache, if that has any.</summary>
    public TaskCounter? Counter => Me.lobbyCache.sanRenDDZTaskInfo.data is { } progress ? CounterIn(progress) : null;

    /// <summary>
    /// Without a counter the state is 0, TaskState_Go, so the task can't be claimed yet.
    /// </summary>
    public TaskChildState State => (TaskChildState)(Counter?.isReceive ?? 0);
}

/// <summary>The tasks of each sub-tab. The server only reports their progress.</summary>
public static class TaskTables
{
    private const int CumulativeArea = 5;

    /// <summary>
    /// Each three-player sub-tab needs an entry, since TaskLayer goes through all the enum's values
    /// and indexes this table with them.
    /// </summary>
    public static readonly Dictionary<SanRenDDZPanelType, SanRenDDZTask[]> SanRenDDZ = new()
    {
        [SanRenDDZPanelType.NewPlayerPanel] =
        [
            new(new("完成对局5局", 5, 1, RewardType_FuKa, VSCORE_IMG_CUT_1), 1, all => all.newUserTask?.GameCount),
            new(new("当地主5次", 5, 1500, RewardType_Score, SCORE_IMG_CUT_2), 2, all => all.newUserTask?.LandCount),
        ],
        [SanRenDDZPanelType.DayPanel] =
        [
            new(new("连胜2局", 2, 1000, RewardType_Score, SCORE_IMG_CUT_6), 3, all => all.srddzDayTask?.RowWinCount),
            new(new("打出20个炸弹", 20, 1, RewardType_FuKa, VSCORE_IMG_CUT_1), 4, all => all.srddzDayTask?.BoomCount),
        ],
        [SanRenDDZPanelType.WeekPanel] =
        [
            new(new("累积胜利50局", 50, 1000, RewardType_Score, SCORE_IMG_CUT_6), 6, all => all.srddzWeekTask?.WinCount),
            new(new("打出80个炸弹", 80, 2, RewardType_FuKa, VSCORE_IMG_CUT_1), 7, all => all.srddzWeekTask?.BoomCount),
        ],
    };

    /// <summary>
    /// The order of the rows matters: a task's place gives its claim bit and, plus 1, the number
    /// sent to claim it. PrimaryPanel has no entry, so TaskLayer sets up no toggle or rows for it.
    /// </summary>
    public static readonly Dictionary<SiRenDDZPanelType, TaskGoal[]> SiRenDDZ = new()
    {
        [SiRenDDZPanelType.CumulativePanel] =
        [
            new("打1局上海斗地主", 1, 100, RewardType_Score, SCORE_IMG_PATH),
            new("打10局上海斗地主", 10, 200, RewardType_Score, SCORE_IMG_PATH),
            new("打50局上海斗地主", 50, 1, RewardType_FuKa, VSCORE_IMG_CUT_1),
        ],
        [SiRenDDZPanelType.NormalPanel] =
        [
            new("赢5局上海斗地主", 5, 1000, RewardType_Score, SCORE_IMG_CUT_6),
            new("赢20局上海斗地主", 20, 1, RewardType_FuKa, VSCORE_IMG_CUT_1),
        ],
        [SiRenDDZPanelType.SeniorPanel] =
        [
            new("赢5局上海斗地主", 5, 1, RewardType_FuKa, VSCORE_IMG_CUT_1),
            new("赢20局上海斗地主", 20, 3, RewardType_FuKa, VSCORE_IMG_CUT_1),
            new("赢50局上海斗地主", 50, 5, RewardType_FuKa, VSCORE_IMG_CUT_2),
        ],
        [SiRenDDZPanelType.MasterPanel] =
        [
            new("赢5局上海斗地主", 5, 5, RewardType_FuKa, VSCORE_IMG_CUT_2),
            new("赢20局上海斗地主", 20, 10, RewardType_FuKa, VSCORE_IMG_CUT_2),
            new("赢50局上海斗地主", 50, 25, RewardType_FuKa, VSCORE_IMG_CUT_2),
        ],
    };

    /// <summary>
    /// Only the cumulative tab's area differs from its own number: 0 becomes 5, while SeniorPanel
    /// stays 3.
    /// </summary>
    public static int AreaOf(SiRenDDZPanelType tab) => tab == SiRenDDZPanelType.CumulativePanel ? CumulativeArea : (int)tab;

    /// <summary>
    /// Undoes AreaOf: 5 gives the cumulative tab, and 3 gives SeniorPanel.
    /// </summary>
    public static SiRenDDZPanelType TabOf(int area) =>
        area == CumulativeArea ? SiRenDDZPanelType.CumulativePanel : (SiRenDDZPanelType)area;
}
