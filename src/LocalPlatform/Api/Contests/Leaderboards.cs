/*
 * Ranks players by the score of their Shanghai hands outside matches, one period at a time, and
 * mails rewards for a finished period. Both the client's list and the payout go through Standings,
 * which adds up hands from the database and merges in made-up points for computer players; Top
 * then cuts that to the paying places. Purchases are stored under the period in which they were
 * made, so that Pay can return a share of them. A period is identified by a number in seconds, and
 * Bounds turns it into start and end.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The two daily boards of the Shanghai game: score won as the landlord, and score won in all.</summary>
public sealed class Leaderboards(PlatformServer platform) : Contest(platform, "boards", TimeSpan.FromDays(1))
{
    private const int Places = 10;

    /// <summary>
    /// KingHead is both the avatar given to the first place and part of the random seed in
    /// HeadStarts, so changing it also changes the computer players' points.
    /// </summary>
    private static readonly Board LandlordKing = new("地主王", KingHead: 113, LandlordWinsOnly: true);
    private static readonly Board ScoreKing = new("得分王", KingHead: 112, LandlordWinsOnly: false);

    /// <summary>The share of the day's purchases that a place returns; the last holds from there on.</summary>
    private static readonly int[] RebatePercent = [30, 20, 15, 10];

    protected internal override string Schema => base.Schema + """
        CREATE TABLE IF NOT EXISTS score_purchases (
            account_id INTEGER NOT NULL REFERENCES accounts,
            day INTEGER NOT NULL,
            score INTEGER NOT NULL);
        """;

    /// <summary>Score that was bought today, of which a place on a board returns a share.</summary>
    public void NotePurchase(long accountId, int score) =>
        Db.Execute($"INSERT INTO score_purchases VALUES ({accountId}, {RunningPeriod}, {score})");

    /// <summary>
    /// The same condition stands in the SQL of Standings; change the two together, or they will
    /// disagree about which hands belong to the boards.
    /// </summary>
    protected override bool Counts(PlayedHand hand) => hand is { Game: GameKind.Shanghai, MatchTier: null };

    protected override void Pay(long period)
    {
        // ScoreKing is paid last, so an account that comes first on both boards ends up with head
        // 112.
        foreach (var board in new[] { LandlordKing, ScoreKing })
        {
            foreach (var (place, account) in Winners(Top(board, period)))
            {
                // Places start at 1 and the array at 0: place 2 reads index 1 (20%), while place 7
                // is capped to 4 and reads index 3 (10%).
                int percent = RebatePercent[Math.Min(place, RebatePercent.Length) - 1];
                // Whole-number division drops the fraction: 55 bought at 15% returns 8. Without
                // purchases the sum is null, which coalesce turns into 0, and the mail then goes
                // out without an attachment.
                int rebate = Db.Find<int>($"""
                    SELECT coalesce(sum(score), 0) * {percent} / 100 FROM score_purchases
                    WHERE account_id = {account.Id} AND day = {period}
                    """);
                var body = $"您获得上海{board.Name}第{place}名。";
                if (place == 1)
                {
                    Accounts.Update(account with { Head = board.KingHead, Male = true });
                    body += "已为您换上专属头像。";
                }

                Platform.Feature<Mailboxes>().Send(account.Id, "排行榜奖励",
                    rebate > 0 ? $"{body}返还冲榜期间充值积分的{percent}%。" : body,
                    rebate > 0 ? [(Currency.Score, rebate)] : []);
            }
        }
    }

    [Command(ApiRoutes.PhoneGameRankList)]
    private Reply List(ApiRequest request)
    {
        var (accountId, today, yesterday) = (request.Account.Id, RunningPeriod, RunningPeriod - PeriodSeconds);
        // Searches the full standings rather than Top, so a player below tenth place, or with a
        // negative total, still sees their own points. Without a counted hand the answer is 0.
        string Own(Board board) =>
            $"{Standings(board, today).FirstOrDefault(own => own.AccountId == accountId)?.Points ?? 0}";
        return new Reply(new
        {
            code = 0,
            phoneWeightRankList = Rows(LandlordKing, today),
            phoneYesterdayWeightRankList = Rows(LandlordKing, yesterday),
            phoneMyWeightRankList = new { weight = Own(LandlordKing) },
            phoneScoreRankList = Rows(ScoreKing, today),
            phoneYesterdayScoreRankList = Rows(ScoreKing, yesterday),
            phoneMyScoreRankList = new { winScore = Own(ScoreKing) },
        });
    }

    private IEnumerable<object> Rows(Board board, long day) => Top(board, day).Select((standing, index) =>
    {
        var account = Accounts[standing.AccountId];
        // Points are summed as long; a total beyond int stops at 2,147,483,647 instead of wrapping
        // to a negative number.
        int? points = int.CreateSaturating(standing.Points);
        return new
        {
            ranking = index + 1,
            uid = $"{account.Id}",
            nickname = account.NickName,
            head = $"{account.Head}",
            weight = board.LandlordWinsOnly ? points : null,
            winScore = board.LandlordWinsOnly ? null : points,
        };
    });

    private IEnumerable<Standing> Top(Board board, long day) =>
        Standings(board, day).Where(each => each.Points > 0).Take(Places);

    private IEnumerable<Standing> Standings(Board board, long day)
    {
        var (start, end) = Bounds(day);
        // The end is exclusive, so a hand on the boundary counts in one period. The landlord board
        // skips losses, while the score board nets them: +300 and -200 as landlord and +50 as
        // farmer give 300 and 150.
        var played = Db.Query<Standing>($"""
            SELECT account_id, sum(score_change) AS points FROM hands
            WHERE game = {GameKind.Shanghai} AND match_tier IS NULL AND ended_at >= {start} AND ended_at < {end}
              AND (NOT {board.LandlordWinsOnly} OR (landlord AND score_change > 0))
            GROUP BY account_id
            """);
        // A computer player may have both real hands and a head start; grouping again adds them
        // into one standing.
        return played.Concat(HeadStarts(board, day))
            .GroupBy(each => each.AccountId, (id, shares) => new Standing(id, shares.Sum(share => share.Points)))
            .OrderByDescending(each => each.Points);
    }

    /// <summary>Points for the computer players, drawn from the date, so that there is someone to overtake.</summary>
    private IEnumerable<Standing> HeadStarts(Board board, long day)
    {
        // Seeding with the day number and the board makes repeated calls give the same points, as
        // long as OfKind keeps its order. An unseeded Random would reshuffle the board at each
        // look.
        var draw = new Random((int)(day / PeriodSeconds) * board.KingHead);
        return Accounts.OfKind(AccountKind.Computer)
            .Select(player => new Standing(player.Id, 100 * (long)Math.Pow(1500, draw.NextDouble())));
    }

    private sealed record Board(string Name, int KingHead, bool LandlordWinsOnly);
}
