/*
 * Stores each account's VIP cards and derives its member level from them. Grant writes a card's
 * end day and recomputes the level in one transaction, so the two change together. ExpireDaily
 * runs at start and again each midnight to correct levels whose card has lapsed. Lapsed rows stay
 * in the table, so reads compare expires_on with Today.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Numbered as on the wire.</summary>
public enum VipCard
{
    Silver = 2,
    Gold = 3,
}

/// <summary>
/// The days left on each card; the day on which it is granted is its first. The best running card is the account's
/// member level, which the tables show.
/// </summary>
public sealed class VipCards(PlatformServer platform) : Feature(platform)
{
    private const int TrialDays = 3;

    /// <summary>
    /// expires_on is the first day without the card: 3 days granted on the 10th store the 13th, and
    /// the 12th is the last that counts.
    /// </summary>
    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS vip_cards (
            account_id INTEGER NOT NULL REFERENCES accounts,
            card INTEGER NOT NULL,
            expires_on INTEGER NOT NULL,
            renews INTEGER NOT NULL,
            PRIMARY KEY (account_id, card));
        """;

    public int DaysLeft(long accountId, VipCard card) => Db.Find<int>($"""
        SELECT max(0, expires_on - {Today}) FROM vip_cards WHERE account_id = {accountId} AND card = {card}
        """);

    /// <summary>Adds to the days that are left, and tells the player's lobby.</summary>
    public void Grant(long accountId, VipCard card, int days, bool renews = false) => Db.Transaction(() =>
    {
        // The old row's days and renewal are read before the replacement wipes them. With 2 days
        // left, a grant of 30 ends 32 days from today; a lapsed card starts again from today.
        Db.Execute($"""
            INSERT OR REPLACE INTO vip_cards VALUES (
                {accountId}, {card}, {Today.AddDays(DaysLeft(accountId, card) + days)}, {renews || Renews(accountId, card)})
            """);
        Accounts.Update(Accounts[accountId] with { MemberLevel = LevelOf(accountId) });
    });

    protected internal override void Start()
    {
        Accounts.Created += account => Grant(account.Id, VipCard.Silver, TrialDays);
        ExpireDaily();
    }

    [Command(ApiRoutes.VipCardInfo)]
    private Reply Days(ApiRequest request) => Reply.Ok(
        Enum.GetValues<VipCard>().Select(card => new { index = (int)card, leftDays = DaysLeft(request.Account.Id, card) }));

    [Command(ApiRoutes.IsRenew)]
    private Reply Subscriptions(ApiRequest request)
    {
        long id = request.Account.Id;
        int Flag(VipCard card) => Renews(id, card) ? 1 : 0;
        return new Reply(new { code = 0, yinka = Flag(VipCard.Silver), jinka = Flag(VipCard.Gold) });
    }

    private bool Renews(long accountId, VipCard card) => Db.Exists($"""
        SELECT 1 FROM vip_cards WHERE account_id = {accountId} AND card = {card} AND renews AND expires_on > {Today}
        """);

    private int LevelOf(long accountId) =>
        Db.Find<int>($"SELECT max(card) FROM vip_cards WHERE account_id = {accountId} AND expires_on > {Today}");

    private void ExpireDaily()
    {
        Db.Transaction(() =>
        {
            // Matches only a lapsed card that sets the level: Gold lapsing over a running Silver
            // drops 3 to 2, while Silver lapsing under Gold changes nothing.
            var lapsed = Db.Query<long>($"""
                SELECT id FROM accounts JOIN vip_cards ON account_id = id AND card = member_level WHERE expires_on <= {Today}
                """);
            foreach (long id in lapsed)
                Accounts.Update(Accounts[id] with { MemberLevel = LevelOf(id) });
        });
        Platform.After(TimeSpan.FromDays(1) - Now.TimeOfDay, ExpireDaily);
    }
}
