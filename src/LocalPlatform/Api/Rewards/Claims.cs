namespace DouDiZhu.LocalPlatform;

/// <summary>The ledger that lets each gift, tier and task pay once in its period.</summary>
public sealed class Claims(PlatformServer platform) : Feature(platform)
{
    /// <summary>The period of a reward that is paid once in an account's life.</summary>
    public static readonly DateOnly Ever = DateOnly.MinValue;

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS reward_claims (
            account_id INTEGER NOT NULL REFERENCES accounts,
            reward TEXT NOT NULL,
            period INTEGER NOT NULL,
            PRIMARY KEY (account_id, reward, period));
        """;

    /// <param name="period">Its first day.</param>
    public bool IsPaid(long accountId, string reward, DateOnly period) => Db.Exists(
        $"SELECT 1 FROM reward_claims WHERE account_id = {accountId} AND reward = {reward} AND period = {period}");

    public int TimesPaid(long accountId, string reward) =>
        Db.Find<int>($"SELECT count(*) FROM reward_claims WHERE account_id = {accountId} AND reward = {reward}");

    public Reply Pay(long accountId, string reward, DateOnly period, Currency currency, int amount)
    {
        if (Db.Execute($"INSERT OR IGNORE INTO reward_claims VALUES ({accountId}, {reward}, {period})") == 0)
            return Reply.Fail("奖励已经领取过了");

        Accounts.Credit(accountId, currency, amount);
        return Reply.Ok();
    }
}
