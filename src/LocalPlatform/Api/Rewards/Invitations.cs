/*
 * Records which promoter an account is bound to and pays promoters by the number of accounts bound
 * to them. Bind is the one place here that writes a promoters row, after its checks; the counts
 * for State and ClaimTier are read from those rows on request, not stored. Which tiers are paid is
 * kept in the Claims ledger, under the key from RewardOf and the period Claims.Ever, so a tier
 * pays an account once.
 */
using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A player counts as invited by the promoter whom they bind.</summary>
public sealed class Invitations(PlatformServer platform) : Feature(platform)
{
    private static readonly (int Invited, Currency Currency, int Amount)[] Tiers =
    [
        (1, Currency.Score, 5000), (5, Currency.Score, 50_000), (10, Currency.Score, 100_000),
        (20, Currency.Score, 500_000), (50, Currency.Score, 2_000_000),
        (100, Currency.VScore, 300), (500, Currency.VScore, 1500),
    ];

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS promoters (
            account_id INTEGER PRIMARY KEY REFERENCES accounts,
            promoter_id INTEGER NOT NULL REFERENCES accounts);
        """;

    private Claims Claims => Platform.Feature<Claims>();

    public void Bind(long accountId, long promoterId)
    {
        // The first test that matches gives the reason. The last one stops a pair from counting
        // for each other: if B is bound to A, A can't bind B.
        string? refusal =
            PromoterOf(accountId) != 0 ? "您已经绑定过推荐人了"
            : promoterId == accountId ? "不能绑定自己的ID"
            : Accounts.Find(promoterId) is null or { Kind: AccountKind.Computer } ? "推荐人ID不存在"
            : PromoterOf(promoterId) == accountId ? "不能与您邀请的好友互相绑定"
            : null;
        if (refusal is not null)
            throw new RefusalException(refusal);

        Db.Execute($"INSERT INTO promoters VALUES ({accountId}, {promoterId})");
    }

    [Command(ApiRoutes.PromoterAct, Data = DataKind.List)]
    private Reply State(ApiRequest request)
    {
        long id = request.Account.Id;
        // Here code carries the number of invited accounts, and data the numbers, from 1, of the
        // tiers already paid.
        return new Reply(new
        {
            code = InvitedBy(id),
            data = Enumerable.Range(1, Tiers.Length).Where(tier => Claims.IsPaid(id, RewardOf(tier), Claims.Ever)),
            bind = $"{PromoterOf(id)}",
        });
    }

    [Command(ApiRoutes.Promoterreward)]
    private Reply ClaimTier(ApiRequest request)
    {
        var (id, tier) = (request.Account.Id, request.Int("count"));
        if (tier < 1 || tier > Tiers.Length)
            return Reply.Fail("奖励不存在");

        // Tiers count from 1 for the client: tier 3 is Tiers[2], which needs 10 invited and pays
        // 100,000 score.
        var (needed, currency, amount) = Tiers[tier - 1];
        return InvitedBy(id) < needed ? Reply.Fail("邀请人数不足") : Claims.Pay(id, RewardOf(tier), Claims.Ever, currency, amount);
    }

    [Command(ApiRoutes.BindpromoterId)]
    private Reply BindPromoter(ApiRequest request)
    {
        // The number comes as it was typed.
        string typed = request.Text("memberID").Replace(" ", "");
        // Text that doesn't parse becomes 0 and meets the same checks in Bind.
        Bind(request.AccountOf("myUserId").Id, long.TryParse(typed, CultureInfo.InvariantCulture, out long id) ? id : 0);
        return Reply.Ok("绑定成功");
    }

    private static string RewardOf(int tier) => $"invitation {tier}";

    private int InvitedBy(long id) => Db.Find<int>($"SELECT count(*) FROM promoters WHERE promoter_id = {id}");

    private long PromoterOf(long id) => Db.Find<long>($"SELECT promoter_id FROM promoters WHERE account_id = {id}");
}
