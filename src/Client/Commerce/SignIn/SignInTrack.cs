using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>One of the three sign-in tracks, as the controller's held table shows it.</summary>
/// <param name="Number">1 to 3, as on the wire.</param>
/// <param name="Kind">The word in its sprites' and day items' names.</param>
/// <param name="IsOwned">Whether the player holds the card that it needs.</param>
public sealed record SignInTrack(
    int Number,
    string Kind,
    string Background,
    Func<SignChildInfo, (List<SignInReward>? Days, List<AlreadyReward>? Claimed)> Lists,
    Func<bool> IsOwned)
{
    public const int Normal = 1;

    /// <summary>In the order of the panel's codes, 0 to 2.</summary>
    public static IReadOnlyList<SignInTrack> All { get; } =
    [
        new(Normal, "normal", ResDefine.SIGNIN_ITEM_NORMAL_BG, table => (table.normal, table.normalReward), () => true),
        new(2, "silver", ResDefine.SIGNIN_ITEM_SILVER_BG, table => (table.yinka, table.yinkaReward),
            () => Me.lobbyCache.nSilveryDays > 0),
        new(3, "gold", ResDefine.SIGNIN_ITEM_GOLD_BG, table => (table.jinka, table.jinkaReward),
            () => Me.lobbyCache.nGoldDays > 0),
    ];

    public List<SignInReward> Days => Lists(Table).Days ?? [];

    public List<AlreadyReward> Claimed => Lists(Table).Claimed ?? [];

    private static SignChildInfo Table => CtrMgr.signInCtrl.signChildInfo ?? new SignChildInfo();

    public static SignInTrack? Numbered(int number) => All.ElementAtOrDefault(number - 1);

    public static int NextDay(List<AlreadyReward>? claimed) => claimed is [.., var last] ? last.day + 1 : 1;

    public static bool EndsToday(List<AlreadyReward>? claimed) =>
        claimed is [.., var last]
        && DateTime.TryParse(last.creatime, CultureInfo.InvariantCulture, out var time)
        && time.Date == Clock.Now.Date;
}
