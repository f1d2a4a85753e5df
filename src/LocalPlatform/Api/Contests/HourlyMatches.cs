/*
 * Runs three tiers of hourly matches on top of Contest, which supplies the periods and calls Pay
 * once for each period in which a match hand was played. Players pay for a coming slot in SignUp,
 * the rooms consult this class as their referee through Admits, and the settled hands make up the
 * ranking. Rank shows the ranking of the running slot, while Pay uses the same Standings for a
 * finished one.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The matches: each tier has a slot for every hour, with paid sign-up, a ranking and prizes by mail.</summary>
public sealed class HourlyMatches(PlatformServer platform)
    : Contest(platform, "match", TimeSpan.FromHours(1)), IMatchReferee
{
    /// <summary>
    /// Counts the running slot too, so eleven coming ones are listed after it.
    /// </summary>
    private const int SlotsListed = 12;
    /// <summary>
    /// Sign-up types count up from here by tier: 21 is tier 0, 22 is tier 1 and 23 is tier 2.
    /// </summary>
    private const int FirstSignUpType = 21;
    private const int DeadlineSeconds = 300;

    /// <summary>Longer than a table takes to fill, so that no hand begins under the client's end-of-match box.</summary>
    private static readonly TimeSpan LastSeating = TimeSpan.FromSeconds(10);

    public int HandsToRank => MatchTerms.HandsToRank;

    /// <summary>
    /// The base schema has to stay in front, as Contest keeps its unpaid periods in it.
    /// </summary>
    protected internal override string Schema => base.Schema + """
        CREATE TABLE IF NOT EXISTS match_sign_ups (
            account_id INTEGER NOT NULL REFERENCES accounts,
            tier INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            PRIMARY KEY (account_id, tier, slot));
        """;

    /// <summary>
    /// In a slot from 14:00 to 15:00, seating stops at 14:59:50.
    /// </summary>
    public bool Admits(long accountId, int tier) =>
        IsSignedUp(accountId, tier, RunningPeriod) && Now < Bounds(RunningPeriod).End - LastSeating;

    public int HandsPlayed(long accountId, int tier) =>
        Platform.Hands.Since(accountId, Bounds(RunningPeriod).Start).Count(hand => hand.MatchTier == tier);

    protected internal override void Start()
    {
        // Books the payouts left over from an earlier run and subscribes to settled hands; without
        // it no prizes would be paid.
        base.Start();
        Platform.Rooms.Referee = this;
    }

    /// <summary>
    /// A hand that counts marks the running period as unpaid and so books its payout; hands outside
    /// a match do neither.
    /// </summary>
    protected override bool Counts(PlayedHand hand) => hand.MatchTier is not null;

    /// <summary>
    /// Contest calls this in the transaction that deletes the period's unpaid row, so an exception
    /// here brings the row back. The period may have ended long ago if the platform was down, hence
    /// the use of the argument and not of RunningPeriod.
    /// </summary>
    protected override void Pay(long period)
    {
        // Bounds are in UTC, while the mail names the hour on the platform's local clock.
        var start = TimeZoneInfo.ConvertTime(Bounds(period).Start, Platform.Time.LocalTimeZone);
        var slotName = $"{start.Month}月{start.Day}日{start.Hour}点场";
        foreach (var terms in MatchTerms.All)
        {
            // Cutting the list before computer players are dropped lets them keep their places: if
            // one comes second, the person in third still gets the third prize and nobody gets the
            // second. It also keeps place - 1 inside the prize array.
            foreach (var (place, account) in Winners(Standings(terms.Tier, period).Take(terms.Prizes.Length)))
            {
                int prize = terms.Prizes[place - 1];
                var body = $"您在{slotName}的{terms.Room.Title}中获得第{place}名，奖励{prize}福卡。";
                Platform.Feature<Mailboxes>().Send(account.Id, "比赛奖励", body, (Currency.VScore, prize));
            }
        }
    }

    [Command(ApiRoutes.MatchRule, Data = DataKind.Record)]
    private static Reply Explain(ApiRequest request)
    {
        var (low, mid, high) = (MatchTerms.All[0], MatchTerms.All[1], MatchTerms.All[2]);
        return Reply.Ok(new
        {
            ddzLowFormat = low.Format,
            ddzLowRule = low.Rules,
            ddzMidFormat = mid.Format,
            ddzMidRule = mid.Rules,
            ddzHighFormat = high.Format,
            ddzHighRule = high.Rules,
        });
    }

    [Command(ApiRoutes.HourMatchRewards, Data = DataKind.Record)]
    private static Reply ListPrizes(ApiRequest request)
    {
        static object Of(int tier) =>
            MatchTerms.All[tier].Prizes.Select(cards => new { rewards = $"{cards}福卡", img = "" });
        return Reply.Ok(new { primaryMatchRewards = Of(0), midMatchRewards = Of(1), highMatchRewards = Of(2) });
    }

    [Command(ApiRoutes.HourMatchRoominfo, Data = DataKind.Record)]
    private Reply ListSlots(ApiRequest request)
    {
        long accountId = request.Account.Id;
        // The end is the slot's last second, so a slot starting at 7200 ends at 10799 and does not
        // overlap the next.
        object Of(int tier) => Slots().Select(slot => new
        {
            starttime = slot,
            endtime = slot + PeriodSeconds - 1,
            money = MatchTerms.All[tier].Fee,
            bet = MatchTerms.All[tier].Room.MinBet,
            isSignup = IsSignedUp(accountId, tier, slot) ? 1 : 0,
        });
        return Reply.Ok(new { primary = Of(0), mid = Of(1), high = Of(2), nowtime = Now.ToUnixTimeSeconds() });
    }

    [Command(ApiRoutes.HourMatchSignupinfo)]
    private Reply SignUp(ApiRequest request)
    {
        var (accountId, slot) = (request.Account.Id, request.Long("starttime"));
        // A type below 21 gives a negative index, which yields null and is refused like one past
        // the last tier. The start time must equal a listed slot exactly.
        if (MatchTerms.All.ElementAtOrDefault(request.Int("type") - FirstSignUpType) is not { } terms
            || !Slots().Contains(slot))
            return Reply.Fail("场次不存在");
        // Sign-up closes five minutes before the start, so the running slot is refused here as
        // well.
        if (slot - DeadlineSeconds < Now.ToUnixTimeSeconds())
            return Reply.Fail("报名已截止");
        if (IsSignedUp(accountId, terms.Tier, slot))
            return Reply.Fail("已报名");

        // The client subtracts the fee itself.
        if (!Accounts.TryDebit(accountId, Currency.Score, terms.Fee, push: false))
            return Reply.Fail("积分不足");
        // Shares the command's transaction with the debit, so if this insert fails the fee is
        // returned too.
        Db.Execute($"INSERT INTO match_sign_ups VALUES ({accountId}, {terms.Tier}, {slot})");
        return Reply.Ok();
    }

    [Command(ApiRoutes.PrimaryMatchRank, Data = DataKind.List)]
    private Reply RankLow(ApiRequest request) => Rank(0);

    [Command(ApiRoutes.MidMatchRank, Data = DataKind.List)]
    private Reply RankMid(ApiRequest request) => Rank(1);

    [Command(ApiRoutes.HighMatchRank, Data = DataKind.List)]
    private Reply RankHigh(ApiRequest request) => Rank(2);

    private Reply Rank(int tier) => Reply.Ok(Standings(tier, RunningPeriod).Select((standing, index) =>
        new { rank = index + 1, nickname = Accounts[standing.AccountId].NickName, score = $"{standing.Points}" }));

    /// <summary>
    /// Slots start at the running hour and lie 3600 seconds apart, so the list moves on by itself
    /// when an hour ends.
    /// </summary>
    private IEnumerable<long> Slots() =>
        Enumerable.Range(0, SlotsListed).Select(hours => RunningPeriod + hours * PeriodSeconds);

    /// <summary>Everybody is in the lowest tier once its slot runs, so that a match can be tried at once.</summary>
    private bool IsSignedUp(long accountId, int tier, long slot) => (tier == 0 && slot <= RunningPeriod)
        || Db.Exists($"SELECT 1 FROM match_sign_ups WHERE account_id = {accountId} AND tier = {tier} AND slot = {slot}");

    /// <summary>
    /// Ranks by the summed score changes of the hands that ended within the slot; one that ends
    /// exactly on the hour belongs to the next slot. Players with fewer than HandsToRank hands are
    /// left out. On equal points the lower last rowid wins, which puts the player whose final hand
    /// was recorded earlier in front.
    /// </summary>
    private List<Standing> Standings(int tier, long slot)
    {
        var (start, end) = Bounds(slot);
        return Db.Query<Standing>($"""
            SELECT account_id, sum(score_change) AS points FROM hands
            WHERE match_tier = {tier} AND ended_at >= {start} AND ended_at < {end}
            GROUP BY account_id HAVING count(*) >= {HandsToRank}
            ORDER BY points DESC, max(rowid)
            """);
    }
}
