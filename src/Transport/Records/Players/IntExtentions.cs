namespace DouDiZhu.Transport;

/// <summary>The level and title of a reputation score.</summary>
public static class IntExtentions
{
    private static readonly (int From, string Title)[] Levels =
    [
        (int.MinValue, "平民百姓"),
        (4200, "初出江湖"),
        (9000, "无名小辈"),
        (18000, "初显锋芒"),
        (36000, "小有名气"),
        (63000, "江湖小虾"),
        (108000, "威震四方"),
        (180000, "傲视群雄"),
        (297000, "一代宗师"),
        (486000, "武林盟主"),
        (792000, "盖世英雄"),
        (1287000, "笑傲江湖"),
        (2088000, "天下无敌"),
    ];

    public static int ToReputationLevel(this int r) => Array.FindLastIndex(Levels, level => level.From <= r);

    public static string ToReputationTitle(this int r) => Levels[r.ToReputationLevel()].Title;

    /// <summary>Where the next level begins; at the top, where the top level begins.</summary>
    public static int UpGradeReputation(this int r) =>
        Levels[Math.Min(r.ToReputationLevel() + 1, Levels.Length - 1)].From;
}
