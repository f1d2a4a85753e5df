namespace DouDiZhu.Client;

// The band rules. A band is [lower, upper] of the table's bet, and only its lower bound is ever compared.
public sealed partial class RoomMgr
{
    public const int SHANGHAIMJ_MIN_BET_SERVER = 10;

    private const int DEFAULT_BET = 100;
    private const int NO_MAXIMUM = -1;

    /// <summary>For this many hands a player is new to a game and may enter a band with too high a score.</summary>
    private const int NEWCOMER_HANDS = 10;

    private static readonly Dictionary<GameIndex, string[]> FIELD_NAMES = new()
    {
        [GameIndex.ShanghaiDDZ] = ["新手场", "普通场", "高级场", "大师场"],
        [GameIndex.SanRenDDZ] = ["新手场", "初级场", "普通场", "中级场", "高级场", "大师场"],
    };

    private static readonly MatchTier[] MATCH_TIERS =
    [
        new("100福卡赛", 4500, [100, 500]),
        new("1000福卡赛", 45_000, [2000, 5000]),
        new("10000福卡赛", 900_000, [20_000, 100_000]),
    ];

    /// <summary>The band that a quick start picks for this score, as a new array; null when it is too low.</summary>
    public int[]? GetSuitRange(GameIndex gameIndex, int score) =>
        Bands(gameIndex).FirstOrDefault(band => score >= band.MinScore && (band.IsOpen || score < band.MaxScore))
            is { } suited
            ? [suited.Lower, suited.Upper]
            : null;

    /// <summary>Whether the score is high enough for the band.</summary>
    public bool GetCanEnterGame(int score, int[] range, GameIndex gameIndex)
    {
        Log.Debug("进入判断{0}分数=={1}gameindex=={2}", range[0], score, gameIndex);
        return score >= (gameIndex == GameIndex.SiRenDDZMatch
            ? FindMatchTier(range)?.MinScore
            : FindBand(gameIndex, range)?.MinScore);
    }

    /// <summary>Whether the score is not too high for the band, or the player is still new to the game.</summary>
    public bool GetCanEnterGame2(int score, int[] range, GameIndex gameIndex)
    {
        if (FindBand(gameIndex, range) is not { } band)
            return false;

        return band.IsOpen || score <= band.MaxScore || HandsPlayed.Of(gameIndex) <= NEWCOMER_HANDS;
    }

    /// <summary>The band's name and its minimum score, in the words of the score-too-low dialog.</summary>
    public string[] GetRoomType(GameIndex gameIndex, int[]? range, int score)
    {
        if (gameIndex == GameIndex.SiRenDDZMatch)
        {
            var tier = FindMatchTier(range) ?? MATCH_TIERS[0];
            return [tier.Name, GameCommon.ShortHandScore(tier.MinScore)];
        }

        return (FindBand(gameIndex, range) ?? Bands(gameIndex).FirstOrDefault()) is { } band
            ? [FIELD_NAMES[gameIndex][band.Row], GameCommon.ShortHandScore(band.MinScore)]
            : ["", ""];
    }

    /// <summary>The bet to ask for when the player is the first at a table.</summary>
    public int GetEmptyBet(GameIndex gameIndex)
    {
        if (rankData is not [var lower, ..] || Config.DEBUG_GAME)
            return DEFAULT_BET;

        return gameIndex switch
        {
            GameIndex.ShanghaiDDZ or GameIndex.SiRenDDZMatch => GetSHDDZBet(),
            GameIndex.ShanghaiMJ when lower == SHANGHAIMJ_MIN_BET_SERVER => 50,
            GameIndex.SanRenDDZ or GameIndex.ShanghaiMJ or GameIndex.SHQiaoMa or GameIndex.BaidaMJ => lower,
            _ => DEFAULT_BET,
        };
    }

    /// <summary>In the Shanghai game a richer player opens a table with a higher bet.</summary>
    public int GetSHDDZBet() => (rankData?[0] ?? DEFAULT_BET, Me.userInfo.score) switch
    {
        (100, >= 20_000) => 1000,
        (100, >= 10_000) => 500,
        (100, >= 4000) => 200,
        (20_000, >= 450_000) => 50_000,
        (100_000, >= 1_800_000) => 200_000,
        var (lower, _) => lower,
    };

    private static IEnumerable<Band> Bands(GameIndex gameIndex)
    {
        if (!GameEnum.GAME_SCORE_ENTRYSCORE.TryGetValue(gameIndex, out var scores))
            return [];

        var bets = GameEnum.GAME_SCORE_RANGE_MAP[gameIndex];
        return Enumerable.Range(0, bets.GetLength(0))
            .Select(row => new Band(row, bets[row, 0], bets[row, 1], scores[row, 0], scores[row, 1]));
    }

    private static Band? FindBand(GameIndex gameIndex, int[]? range) =>
        Bands(gameIndex).FirstOrDefault(band => band.Lower == range?[0]);

    private static MatchTier? FindMatchTier(int[]? range) =>
        range is null ? null : Array.Find(MATCH_TIERS, tier => tier.LowerBounds.Contains(range[0]));

    private sealed record Band(int Row, int Lower, int Upper, int MinScore, int MaxScore)
    {
        public bool IsOpen => MaxScore == NO_MAXIMUM;
    }

    private sealed record MatchTier(string Name, int MinScore, int[] LowerBounds);
}
