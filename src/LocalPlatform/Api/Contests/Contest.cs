namespace DouDiZhu.LocalPlatform;

/// <summary>An account's result in one period of a contest.</summary>
public sealed record Standing(long AccountId, long Points);

/// <summary>
/// A competition that runs in periods, each known by its start in Unix seconds. A period in which a person played is
/// paid out once: at its end, or at the next start if the platform was not running then.
/// </summary>
public abstract class Contest(PlatformServer platform, string name, TimeSpan length) : Feature(platform)
{
    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS unpaid_periods (
            contest TEXT NOT NULL,
            start INTEGER NOT NULL,
            PRIMARY KEY (contest, start));
        """;

    protected long PeriodSeconds => (long)length.TotalSeconds;

    /// <summary>Periods follow the platform's own clock face: days begin at its midnight.</summary>
    protected long RunningPeriod
    {
        get
        {
            var now = Now;
            return now.AddTicks(-(now.Ticks % length.Ticks)).ToUnixTimeSeconds();
        }
    }

    protected internal override void Start()
    {
        Db.Query<long>($"SELECT start FROM unpaid_periods WHERE contest = {name}").ForEach(PayAtEnd);
        Platform.Hands.Settled += hand =>
        {
            long period = RunningPeriod;
            if (Counts(hand) && Db.Execute($"INSERT OR IGNORE INTO unpaid_periods VALUES ({name}, {period})") > 0)
                Db.AfterCommit(() => PayAtEnd(period));
        };
    }

    protected (DateTimeOffset Start, DateTimeOffset End) Bounds(long period) =>
        (DateTimeOffset.FromUnixTimeSeconds(period), DateTimeOffset.FromUnixTimeSeconds(period) + length);

    protected abstract bool Counts(PlayedHand hand);

    protected abstract void Pay(long period);

    /// <summary>The people among the standings, with their places; computer players win nothing.</summary>
    protected IEnumerable<(int Place, Account Account)> Winners(IEnumerable<Standing> standings) => standings
        .Select((standing, index) => (Place: index + 1, Account: Accounts[standing.AccountId]))
        .Where(winner => winner.Account.Kind != AccountKind.Computer);

    private void PayAtEnd(long period) => Platform.After(
        TimeSpan.FromTicks(Math.Max(0, (Bounds(period).End - Now).Ticks)),
        () => Db.Transaction(() =>
        {
            Db.Execute($"DELETE FROM unpaid_periods WHERE contest = {name} AND start = {period}");
            Pay(period);
        }));
}
