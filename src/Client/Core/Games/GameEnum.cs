namespace DouDiZhu.Client;

/// <summary>The platform's games and their constant tables. Mahjong appears only here.</summary>
public static class GameEnum
{
    public enum GameIndex
    {
        None = -1,
        ShanghaiMJ,
        SHQiaoMa,
        BaidaMJ,
        XLCH,
        ShanghaiDDZ,
        SanRenDDZ,
        SiRenDDZMatch,
    }

    /// <summary>The room variant of the three-player game.</summary>
    public enum RoomType
    {
        NoShuffly,
        Classic,
    }

    /// <summary>The key by which the servers know a game; the match is played in Shanghai rooms.</summary>
    public static readonly Dictionary<GameIndex, string> GAME_NAME_MAP = new()
    {
        [GameIndex.ShanghaiMJ] = "ShanghaiMJ",
        [GameIndex.SHQiaoMa] = "SHQiaoMa",
        [GameIndex.BaidaMJ] = "BaidaMJ",
        [GameIndex.ShanghaiDDZ] = "ShanghaiDDZ",
        [GameIndex.SanRenDDZ] = "SanRenDDZ",
        [GameIndex.SiRenDDZMatch] = "ShanghaiDDZ",
    };

    /// <summary>
    /// The games by their names. Written out, where a query over the keys of <see cref="GAME_NAME_MAP"/> had the runtime
    /// compile its generic code over the games in the frame that first used these tables.
    /// </summary>
    public static readonly Dictionary<string, GameIndex> NAME_GAME_MAP = new()
    {
        ["ShanghaiMJ"] = GameIndex.ShanghaiMJ,
        ["SHQiaoMa"] = GameIndex.SHQiaoMa,
        ["BaidaMJ"] = GameIndex.BaidaMJ,
        ["ShanghaiDDZ"] = GameIndex.ShanghaiDDZ,
        ["SanRenDDZ"] = GameIndex.SanRenDDZ,
        ["SiRenDDZMatch"] = GameIndex.SiRenDDZMatch,
    };

    public static readonly Dictionary<GameIndex, string> GAME_CN_NAME_MAP = new()
    {
        [GameIndex.ShanghaiMJ] = "上海清混碰",
        [GameIndex.SHQiaoMa] = "上海敲麻",
        [GameIndex.BaidaMJ] = "百搭麻将",
        [GameIndex.ShanghaiDDZ] = "上海斗地主",
        [GameIndex.SanRenDDZ] = "三人斗地主",
        [GameIndex.SiRenDDZMatch] = "上海斗地主",
    };

    public static readonly Dictionary<GameIndex, int> GAME_RATIO_MAP = new()
    {
        [GameIndex.ShanghaiMJ] = 60,
        [GameIndex.SHQiaoMa] = 30,
        [GameIndex.BaidaMJ] = 30,
        [GameIndex.ShanghaiDDZ] = 9,
        [GameIndex.SanRenDDZ] = 15,
        [GameIndex.SiRenDDZMatch] = 9,
    };

    /// <summary>A row for each room tier, the lowest first: its lower and upper bet.</summary>
    public static readonly Dictionary<GameIndex, int[,]> GAME_SCORE_RANGE_MAP = new()
    {
        [GameIndex.ShanghaiMJ] = new[,] { { 10, 99 }, { 100, 999 }, { 1000, 9999 }, { 10000, 50000 } },
        [GameIndex.SHQiaoMa] = new[,] { { 100, 199 }, { 200, 1999 }, { 2000, 9999 }, { 10000, 50000 } },
        [GameIndex.BaidaMJ] = new[,] { { 100, 199 }, { 200, 1999 }, { 2000, 9999 }, { 10000, 50000 } },
        [GameIndex.ShanghaiDDZ] = new[,] { { 100, 1999 }, { 2000, 19999 }, { 20000, 99999 }, { 100000, 200000 } },
        [GameIndex.SanRenDDZ] =
            new[,] { { 10, 24 }, { 25, 59 }, { 60, 149 }, { 150, 399 }, { 400, 999 }, { 1000, 200000 } },
        [GameIndex.SiRenDDZMatch] = new[,] { { 100, 1999 }, { 2000, 19999 }, { 20000, 99999 }, { 100000, 200000 } },
    };

    /// <summary>A row for each room tier: the lowest and highest score that may enter; -1 is no limit.</summary>
    public static readonly Dictionary<GameIndex, int[,]> GAME_SCORE_ENTRYSCORE = new()
    {
        [GameIndex.ShanghaiDDZ] = new[,] { { 900, 90000 }, { 18000, -1 }, { 180000, -1 }, { 900000, -1 } },
        [GameIndex.SanRenDDZ] =
            new[,] { { 1000, 100000 }, { 2000, 300000 }, { 5000, -1 }, { 20000, -1 }, { 40000, -1 }, { 100000, -1 } },
        [GameIndex.SiRenDDZMatch] = new[,] { { 4500, 90000 }, { 18000, -1 }, { 180000, -1 }, { 900000, -1 } },
    };

    public static string GetGameNameByIndex(int index) => GetGameNameByIndex((GameIndex)index);

    public static string GetGameNameByIndex(GameIndex index) =>
        GAME_NAME_MAP.GetValueOrDefault(index) ?? GAME_NAME_MAP[GameIndex.ShanghaiMJ];

    /// <summary>One row of a game's bands, as a new array.</summary>
    public static int[] GetBand(GameIndex gameIndex, int row) =>
        [GAME_SCORE_RANGE_MAP[gameIndex][row, 0], GAME_SCORE_RANGE_MAP[gameIndex][row, 1]];

    public static int GetBetLimitMin(GameIndex gameIndex) => GAME_SCORE_RANGE_MAP[gameIndex][0, 0];
}
