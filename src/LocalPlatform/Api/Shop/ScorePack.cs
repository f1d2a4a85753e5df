namespace DouDiZhu.LocalPlatform;

/// <summary>What a price buys, and what it adds the first time that an account pays it.</summary>
public sealed record ScorePack(int Yuan, int Score, int BonusPercent)
{
    public static readonly ScorePack[] Direct =
    [
        new(6, 60_000, 100), new(30, 300_000, 100), new(68, 680_000, 100),
        new(168, 1_680_000, 100), new(288, 2_880_000, 100), new(588, 5_880_000, 100),
    ];

    public static readonly ScorePack[] AppStore =
    [
        new(6, 50_000, 100), new(30, 260_000, 50), new(68, 610_000, 40),
        new(168, 1_500_000, 30), new(288, 2_600_000, 20), new(588, 5_500_000, 15),
    ];

    public static readonly ScorePack[] Channel =
    [
        new(6, 40_000, 100), new(30, 210_000, 50), new(68, 470_000, 40),
        new(168, 1_170_000, 30), new(288, 2_000_000, 20), new(588, 4_100_000, 15),
    ];

    public int Bonus => Score / 100 * BonusPercent;

    /// <param name="source">The build's channel code; "0" for every build that has no channel SDK.</param>
    public static ScorePack[] SoldAt(string source) => source == "0" ? Direct : Channel;
}
