/*
 * Runs daily sign-in rewards on parallel tracks, some of which need a card. Round reads a track's
 * rows, DueDay derives from them the next day to claim, and Take checks that day, stores it and
 * returns its score; Claim adds up what Take returns and credits it as one sum. No counter is
 * kept: the position on a track is the number of rows in its current round. A finished round stays
 * in the table until the next claim replaces it.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <param name="Card">The card that it needs, if any.</param>
/// <param name="DayKey">The pair that names its day in a claim of all tracks.</param>
/// <param name="Rewards">The score of each day.</param>
public sealed record SignInTrack(int Number, VipCard? Card, string DayKey, int[] Rewards)
{
    public static readonly SignInTrack Normal = new(1, null, "normalDay", [500, 800, 1000, 1200, 1500, 2000, 3000]);
    public static readonly SignInTrack Silver =
        new(2, VipCard.Silver, "yinkaDay", [2000, 2500, 3000, 3500, 4000, 5000, 8000]);
    public static readonly SignInTrack Gold =
        new(3, VipCard.Gold, "jinkaDay", [10_000, 12_000, 15_000, 18_000, 20_000, 25_000, 50_000]);

    public static readonly SignInTrack[] All = [Normal, Silver, Gold];
}

/// <summary>One claim a day on each track. A missed day loses nothing, and a finished track starts over.</summary>
public sealed class SignIns(PlatformServer platform) : Feature(platform)
{
    /// <summary>
    /// A request type beside the track numbers 1 to 3.
    /// </summary>
    private const int AllTracks = 4;

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS sign_ins (
            account_id INTEGER NOT NULL REFERENCES accounts,
            track INTEGER NOT NULL,
            day INTEGER NOT NULL,
            claimed_on INTEGER NOT NULL,
            claimed_at INTEGER NOT NULL,
            PRIMARY KEY (account_id, track, day));
        """;

    /// <summary>The day that the account can claim now, if any.</summary>
    public int? DueDay(long accountId, SignInTrack track)
    {
        // Without card days nothing is due, but the rows stay, so progress on the track is kept
        // for a later card.
        if (track.Card is { } card && Platform.Feature<VipCards>().DaysLeft(accountId, card) == 0)
            return null;

        var round = Round(accountId, track);
        // With three rows, the last claimed yesterday or earlier, day 4 is due; if it was claimed
        // today, nothing is.
        return round is [.., var last] && last.On >= Today ? null : round.Count + 1;
    }

    [Command(ApiRoutes.SignInR3o)]
    private Reply Table(ApiRequest request)
    {
        return new Reply(new
        {
            code = 0,
            normal = Days(SignInTrack.Normal),
            yinka = Days(SignInTrack.Silver),
            jinka = Days(SignInTrack.Gold),
            normalReward = Claimed(SignInTrack.Normal),
            yinkaReward = Claimed(SignInTrack.Silver),
            jinkaReward = Claimed(SignInTrack.Gold),
        });

        static object Days(SignInTrack track) => track.Rewards.Select(
            (reward, i) => new { reward, rewardType = Currency.Score, type = track.Number, day = i + 1 });

        object Claimed(SignInTrack track) => Round(request.Account.Id, track).Select(claim => new
        {
            rewardType = Currency.Score,
            reward = track.Rewards[claim.Day - 1],
            creatime = LocalText(claim.At),
            day = claim.Day,
        });
    }

    [Command(ApiRoutes.SignInReward)]
    private Reply Claim(ApiRequest request)
    {
        var (id, type) = (request.Account.Id, request.Int("type"));
        // Tracks whose day isn't due add 0, so a claim of all tracks pays those that are due. An
        // unknown type matches no track and also ends at 0.
        int reward = SignInTrack.All
            .Where(track => type == AllTracks || type == track.Number)
            .Sum(track => Take(id, track, request.Int(type == AllTracks ? track.DayKey : "day")));
        if (reward == 0)
            return Reply.Fail("没有可以领取的签到奖励");

        Accounts.Credit(id, Currency.Score, reward);
        return new Reply(new { code = 0, reward });
    }

    /// <returns>The day's reward, or 0 if it isn't due.</returns>
    private int Take(long id, SignInTrack track, int day)
    {
        if (DueDay(id, track) != day)
            return 0;

        // Clears a finished round: on a seven-day track day 1 is due again, so all seven old rows
        // go, or the insert would clash with the primary key. In mid-round no row matches.
        Db.Execute($"DELETE FROM sign_ins WHERE account_id = {id} AND track = {track.Number} AND day >= {day}");
        Db.Execute($"INSERT INTO sign_ins VALUES ({id}, {track.Number}, {day}, {Today}, {Now})");
        return track.Rewards[day - 1];
    }

    private List<SignIn> Round(long id, SignInTrack track)
    {
        var round = Db.Query<SignIn>($"""
            SELECT day, claimed_on, claimed_at FROM sign_ins WHERE account_id = {id} AND track = {track.Number} ORDER BY day
            """);
        // A full round still shows on the day of its last claim and reads as empty from the next
        // day, which makes day 1 due.
        return round.Count == track.Rewards.Length && round[^1].On < Today ? [] : round;
    }

    private sealed record SignIn(int Day, DateOnly On, DateTimeOffset At);
}
