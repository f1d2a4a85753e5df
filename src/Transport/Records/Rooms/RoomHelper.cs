/*
 * Maps a game-type key to its display name, image index and traits. Each public lookup goes
 * through Find, which falls back to one shared Unknown entry, so an unlisted key yields defaults
 * instead of an exception. RoomInfo also uses the image index as part of its sort order.
 */
namespace DouDiZhu.Transport;

/// <summary>What the platform knows about each game-type key; keys match in any case.</summary>
public static class RoomHelper
{
    /// <summary>
    /// Above all listed indexes, so rooms without an image sort behind the others of the same
    /// Index.
    /// </summary>
    private const int NoImage = 1000;

    private static readonly Game Unknown = new(null, NoImage);

    /// <summary>
    /// Several keys share an image on purpose of the table, as 0 and 1 show, so an index does not
    /// lead back to one key. A null name makes the key itself the display name.
    /// </summary>
    private static readonly Dictionary<string, Game> Games = new(StringComparer.OrdinalIgnoreCase)
    {
        ["doudizhu"] = new("你赢积分，我送金币", 0),
        ["zhuanzhuanle"] = new(null, 18),
        ["majiang"] = new("麻将挑战赛", 1),
        ["shanghaimj"] = new("上海麻将", 1, Traits.FitScale),
        ["feixingqi"] = new("飞行棋", 15, Traits.FixedScale),
        ["daguailuzi"] = new("大怪路子", 3, Traits.ZeroBet),
        ["sanrenddz"] = new("三人斗地主", 0),
        ["tiaoqimp"] = new("跳棋", 16, Traits.FixedScale),
        ["dezhoupoker"] = new("德州扑克", 6, Traits.FixedScale),
        ["maroskelspring"] = new("栖桐联驰新春赛", 0),
        ["zhajinhua"] = new("赢三张", 14, Traits.FixedScale),
        ["weiqi"] = new("围棋", 10, Traits.FixedScale | Traits.ZeroBet),
        ["guojixiangqi"] = new("国际象棋", 8, Traits.FixedScale | Traits.ZeroBet),
        ["match"] = new("栖云大师赛", 0),
        ["errenmj"] = new("二人麻将", 17),
        ["shaguan"] = new("杀关", 5),
        ["fivechess"] = new("五子棋", NoImage),
        ["chess"] = new("澜岫棋社", 11),
        ["baidamj"] = new("百搭麻将", 2, Traits.FitScale),
        ["xiangqi"] = new("中国象棋", 7, Traits.FixedScale | Traits.ZeroBet),
        ["friend"] = new("好友房", 0),
        ["upgrade"] = new("80分", NoImage),
        ["quorvane"] = new("槿岑职工运动会", 19),
        ["shqiaoma"] = new("上海敲麻", 12, Traits.FitScale),
        ["shanghaiddz"] = new("上海斗地主", 0),
        ["tiaoqi"] = new("国际跳棋", 9, Traits.FixedScale | Traits.ZeroBet),
        ["lajihumj"] = new("垃圾胡麻将", 4, Traits.FitScale),
        ["wuziqi"] = new("五子棋", 10, Traits.FixedScale | Traits.ZeroBet),
        ["fishing"] = new(null, NoImage, Traits.FixedScale | Traits.ComputerResolution),
        ["fishingnew"] = new(null, NoImage, Traits.FixedScale | Traits.ComputerResolution),
    };

    /// <summary>
    /// "WeiQi" finds the entry "weiqi" and gives its name; an unlisted "abc" comes back as "abc",
    /// in the caller's own spelling.
    /// </summary>
    public static string GetDisplayGameType(string gameType) => Find(gameType).Name ?? gameType;

    public static int GetGameImageIndex(string gameType) => Find(gameType).Image;

    /// <summary>
    /// False for an unlisted key, as for the other trait checks, because Unknown carries no traits.
    /// </summary>
    public static bool HasFixedScale(string gameType) => Find(gameType).Traits.HasFlag(Traits.FixedScale);

    public static bool HasFitScale(string gameType) => Find(gameType).Traits.HasFlag(Traits.FitScale);

    public static bool NeedComputerResolution(string gameType) =>
        Find(gameType).Traits.HasFlag(Traits.ComputerResolution);

    public static bool CanSetZeroBet(string gameType) => Find(gameType).Traits.HasFlag(Traits.ZeroBet);

    /// <summary>The address without its port.</summary>
    public static string GetPureIP(string ip) => ip.IndexOf(':') is > 0 and var colon ? ip[..colon] : ip;

    /// <summary>
    /// A null key throws, as the dictionary does not accept one; only a missing key leads to
    /// Unknown.
    /// </summary>
    private static Game Find(string gameType) => Games.GetValueOrDefault(gameType, Unknown);

    /// <summary>
    /// Each value is its own bit so that traits combine: FixedScale and ZeroBet give 9. A new trait
    /// needs the next free bit, 16.
    /// </summary>
    [Flags]
    private enum Traits
    {
        None = 0,
        FixedScale = 1,
        FitScale = 2,
        ComputerResolution = 4,
        ZeroBet = 8,
    }

    private sealed record Game(string? Name, int Image, Traits Traits = Traits.None);
}
