/*
 * Lists the rooms on offer and derives from each plan the names and seat count that clients are
 * shown. RoomServers opens one room per entry of All, and its Find picks among them by GameType,
 * NoWash and bets. A plan can't change once built, so a room and its tables share one.
 */
namespace DouDiZhu.LocalPlatform;

public enum GameKind
{
    Shanghai = 4,
    ThreePlayer = 5,
}

/// <summary>What a room offers: one game within one band of bets, both bounds included.</summary>
public sealed record RoomPlan(GameKind Game, string Title, int MinBet, int MaxBet, int MinScore)
{
    /// <summary>The three-player variant that is dealt without a proper shuffle.</summary>
    public bool NoWash { get; init; }

    /// <summary>0 to 2 in the rooms of the hourly match, otherwise null.</summary>
    public int? MatchTier { get; init; }

    public bool IsMatch => MatchTier is not null;

    public int SeatCount => Game == GameKind.ThreePlayer ? 3 : 4;

    public string GameType => Game == GameKind.ThreePlayer ? "SanRenDDZ" : "ShanghaiDDZ";

    /// <summary>
    /// Without a tier the last arm applies, so both three-player variants are Game_SanRenDDZ and
    /// NoWash tells them apart.
    /// </summary>
    public string TableName => MatchTier switch
    {
        0 => "shddz_GameHourLow",
        1 => "shddz_GameHourMid",
        2 => "shddz_GameHourHigh",
        _ => $"Game_{GameType}",
    };

    /// <summary>
    /// Each MinScore is at least nine times MinBet, as Room.Affords asks: 900 for 100, 18,000 for
    /// 2000. GameTable.SetBet falls back on MinBet without checking it, so keep to this when
    /// changing a band.
    /// </summary>
    public static IReadOnlyList<RoomPlan> All { get; } =
    [
        .. ThreePlayerBands(),
        .. ThreePlayerBands().Select(band => band with { NoWash = true }),
        new(GameKind.Shanghai, "新手场", 100, 1999, 900),
        new(GameKind.Shanghai, "普通场", 2000, 19_999, 18_000),
        new(GameKind.Shanghai, "高级场", 20_000, 99_999, 180_000),
        new(GameKind.Shanghai, "大师场", 100_000, 200_000, 900_000),
        new(GameKind.Shanghai, "100福卡赛", 100, 1999, 4500) { MatchTier = 0 },
        new(GameKind.Shanghai, "1000福卡赛", 2000, 19_999, 45_000) { MatchTier = 1 },
        new(GameKind.Shanghai, "10000福卡赛", 20_000, 99_999, 900_000) { MatchTier = 2 },
    ];

    public bool Holds(int bet) => MinBet <= bet && bet <= MaxBet;

    /// <summary>
    /// The bands adjoin without overlap, so a bet from 10 to 200,000 lies in exactly one: 24 in the
    /// first, 25 in the second.
    /// </summary>
    private static RoomPlan[] ThreePlayerBands() =>
    [
        new(GameKind.ThreePlayer, "新手场", 10, 24, 1000),
        new(GameKind.ThreePlayer, "初级场", 25, 59, 2000),
        new(GameKind.ThreePlayer, "普通场", 60, 149, 5000),
        new(GameKind.ThreePlayer, "中级场", 150, 399, 20_000),
        new(GameKind.ThreePlayer, "高级场", 400, 999, 40_000),
        new(GameKind.ThreePlayer, "大师场", 1000, 200_000, 100_000),
    ];
}
