/*
 * Keeps the player's last choice and the currency pictures in static fields that are filled at
 * first use and then live as long as the process. The last game and its bet range are read from
 * LocalCache once, and their setters write both the field and LocalCache, so the two agree.
 * ShortHandScore stands apart and depends on its argument alone.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The last game played, the currency pictures, the loading tips and the short form of scores.</summary>
public static class GameCommon
{
    private const int MainCurrency = 1;

    private static readonly string[] tips =
    [
        "地主报道后选择继续打输了不扣分哦...",
        "摸到两个7张炸可以双报到哦...",
        "头撂赢了可以赢四倍积分哦...",
        "地主无论叫几档都可以随便炸哦...",
        "摸到四个王可以直接报道哦...",
        "农民最重要的是合作哦......",
        "叫了一档的农民只能出一次炸哦...",
        "地主报道后选择不打可以直接胜利哦...",
    ];

    // Each is fetched at its own first use: a bundle opened before the hot update would stay the package's copy.
    private static Sprite? _scorePrefab;
    private static Sprite? _vscorePrefab;
    private static Sprite? _score2Prefab;
    private static Sprite? _vscore2Prefab;
    private static Sprite? _vscore3Prefab;
    private static GameIndex? _lastGameIndex;
    private static int[]? _lastGameRange;

    /// <summary>
    /// Shared by GetCurrencyByType and GetMatchRewardByNum, so both show the same picture from one
    /// field.
    /// </summary>
    private static Sprite? LuckyCard => _vscore2Prefab ??= ResourceIO.GetSprite(ResDefine.VSCORE_IMG_CUT_1);

    public static GameIndex GetLastGameIndex() =>
        _lastGameIndex ??= (GameIndex)LocalCache.GetInt("LastGameIndex", (int)GameIndex.ShanghaiDDZ);

    public static void SetLastGameIndex(GameIndex gameIndex)
    {
        _lastGameIndex = gameIndex;
        LocalCache.SetInt("LastGameIndex", (int)gameIndex);
    }

    /// <summary>
    /// Returns the cached array itself, so a caller that changes an element changes the remembered
    /// range without storing it.
    /// </summary>
    public static int[] GetLastGameRange() =>
        _lastGameRange ??= [LocalCache.GetInt("range0", 100), LocalCache.GetInt("range1", 1999)];

    public static void SetLastGameRange(int[] range)
    {
        // Keeps the caller's array, not a copy; it must have at least two elements, the lower bet
        // first.
        _lastGameRange = range;
        LocalCache.SetInt("range0", range[0]);
        LocalCache.SetInt("range1", range[1]);
    }

    public static Sprite? GetCurrencyByType(int type) =>
        type == MainCurrency ? _scorePrefab ??= ResourceIO.GetSprite(ResDefine.SCORE_IMG_PATH) : LuckyCard;

    public static Sprite? GetEmailCurrentByType(int type) => type == MainCurrency
        ? _score2Prefab ??= ResourceIO.GetSprite(ResDefine.SCORE_IMG_CUT_1)
        : _vscorePrefab ??= ResourceIO.GetSprite(ResDefine.VSCORE_IMG_PATH);

    public static Sprite? GetMatchRewardByNum(int num) =>
        num == 1 ? LuckyCard : _vscore3Prefab ??= ResourceIO.GetSprite(ResDefine.VSCORE_IMG_CUT_2);

    public static string SetTip() => "提示: " + tips[Dice.Range(0, tips.Length)];

    /// <summary>
    /// The arms are tried from the top, so each needs only its upper bound. Below ten million the
    /// score is rounded to the nearest hundred: 12,350 gives 124 steps and "1.24万". The upper two
    /// arms floor to steps of 100,000: 12,345,678 gives 123 and "1.23千万", 123,456,789 gives 1234
    /// and "1.234亿".
    /// </summary>
    public static string ShortHandScore(int score) => score switch
    {
        <= 0 => "0",
        < 10_000 => score.ToString(CultureInfo.InvariantCulture),
        < 10_000_000 => InUnits((score + 50) / 100, 100, "万"),
        < 100_000_000 => InUnits(MathF.Floor(score / 100_000f), 100, "千万"),
        _ => InUnits(MathF.Floor(score / 100_000f), 1000, "亿"),
    };

    /// <summary>
    /// G7 drops trailing zeros, so 20,000 reads "2万".
    /// </summary>
    private static string InUnits(float steps, int stepsPerUnit, string unit) =>
        (steps / stepsPerUnit).ToString("G7", CultureInfo.InvariantCulture) + unit;
}
