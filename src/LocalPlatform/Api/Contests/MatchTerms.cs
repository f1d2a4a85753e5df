/*
 * Defines the three match tiers and derives their prizes and explanatory texts from a few numbers,
 * so that text and payout stay in step. Limits on entry and stakes come from the RoomPlan with the
 * same tier.
 */
namespace DouDiZhu.LocalPlatform;

/// <summary>The fee and the prizes of one match tier, and the texts that explain them.</summary>
/// <param name="TopPrize">In lucky cards.</param>
internal sealed record MatchTerms(int Tier, int Fee, int TopPrize)
{
    public const int HandsToRank = 3;

    private static readonly int[] PercentByPlace = [100, 50, 30, 10, 10, 5, 5, 5, 1, 1];

    public static IReadOnlyList<MatchTerms> All { get; } =
        [new(0, 1000, 100), new(1, 10_000, 1000), new(2, 100_000, 10_000)];

    /// <summary>
    /// First throws if no room has this tier, so a new tier needs its room as well.
    /// </summary>
    public RoomPlan Room => RoomPlan.All.First(room => room.MatchTier == Tier);

    /// <summary>
    /// By place, the winner first: a top prize of 1000 gives 1000, 500, 300, 100, 100, 50, 50, 50,
    /// 10, 10.
    /// </summary>
    public int[] Prizes => [.. PercentByPlace.Select(percent => TopPrize * percent / 100)];

    public string Format => string.Join('#',
        "玩法：四人上海斗地主",
        "时间：每个整点开赛，每场1小时",
        Tier == 0 ? $"报名：{Fee}积分，当前场次已免费为您报名" : $"报名：{Fee}积分，开赛前5分钟截止",
        $"入场：至少持有{Room.MinScore}积分，底分{Room.MinBet}起",
        $"排名：打满{HandsToRank}局即可上榜，净赢积分多者居前",
        $"奖励：前{PercentByPlace.Length}名获得福卡，冠军{TopPrize}福卡");

    public string Rules => string.Join('#',
        "1. 报名后，在该场次时间内可随时进入，由系统自动配桌。",
        "2. 牌型与上海斗地主相同；比赛中摊打按3倍计算。",
        "3. 每局的输赢计入比赛得分，同时从您的积分中结算。",
        $"4. 打满{HandsToRank}局才有名次；得分相同时，先打完者居前。",
        "5. 中途离开按逃跑处理，所扣积分计入比赛得分。",
        "6. 报名费不予退还，请留意开赛时间。",
        "7. 场次结束时未打完的一局不计入本场；奖励通过邮件发放。");
}
