/*
 * Pays a fixed score to an account that holds less than that same amount, using a row per account
 * and day both as the check and as the record of payment.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>A grant of score, once a day, for a player who has nearly none left.</summary>
public sealed class Relief(PlatformServer platform) : Feature(platform)
{
    public const int Grant = 3000;

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS relief_grants (
            account_id INTEGER NOT NULL REFERENCES accounts,
            day INTEGER NOT NULL,
            PRIMARY KEY (account_id, day));
        """;

    [Command(ApiRoutes.OnceRelief)]
    private Reply Claim(ApiRequest request)
    {
        var account = request.Account;
        if (account.Score >= Grant)
            return Reply.Fail("积分充足，无需救济");
        // The primary key lets in one row per account and day, so a second claim inserts 0 rows
        // and stops before the credit.
        if (Db.Execute($"INSERT OR IGNORE INTO relief_grants VALUES ({account.Id}, {Today.DayNumber})") == 0)
            return Reply.Fail("今日救济金已领取");
        Accounts.Credit(account.Id, Currency.Score, Grant);
        return Reply.Ok($"您的积分不多了，送您{Grant}积分救济金。\n每天可领取一次，祝您好运！");
    }
}
