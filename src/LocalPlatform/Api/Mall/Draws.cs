namespace DouDiZhu.LocalPlatform;

/// <summary>
/// The life of the raffle's draws: opening, selling codes and drawing. A draw opens only when somebody looks at the
/// raffle, but it is drawn on time whoever is looking.
/// </summary>
public sealed class Draws(PlatformServer platform) : Feature(platform)
{
    private const int MostRivals = 8;

    private static readonly TimeSpan ResultStays = TimeSpan.FromMinutes(2);

    /// <summary>Whether computer players take codes in a new draw. A test turns it off to be sure of winning.</summary>
    public bool HasRivals { get; set; } = true;

    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS draws (
            period INTEGER PRIMARY KEY,
            position INTEGER NOT NULL,
            closes_at INTEGER NOT NULL,
            state INTEGER NOT NULL,
            sold INTEGER NOT NULL DEFAULT 0,
            winning_code INTEGER,
            winner_id INTEGER REFERENCES accounts);
        CREATE TABLE IF NOT EXISTS draw_purchases (
            period INTEGER NOT NULL REFERENCES draws,
            first_code INTEGER NOT NULL,
            count INTEGER NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts,
            paid INTEGER NOT NULL,
            bought_at INTEGER NOT NULL,
            PRIMARY KEY (period, first_code));
        """;

    public Draw? Find(int period) => Db.Find<Draw>($"SELECT * FROM draws WHERE period = {period}");

    /// <summary>The draw that a position shows: one on sale, or for a short while the last result.</summary>
    public Draw At(int position) => Db.Transaction(() =>
        Db.Find<Draw>($"SELECT * FROM draws WHERE position = {position} AND closes_at > {Now - ResultStays}")
        ?? Open(position));

    public IEnumerable<int> CodesOf(long accountId, int period) => Db.Query<(int First, int Count)>($"""
        SELECT first_code, count FROM draw_purchases
        WHERE period = {period} AND account_id = {accountId} ORDER BY first_code
        """).SelectMany(purchase => Enumerable.Range(purchase.First, purchase.Count));

    /// <summary>The draws in which an account holds codes, the last bought into first.</summary>
    internal List<(int Period, int Paid, DateTimeOffset LastBought)> StakesOf(long accountId) =>
        Db.Query<(int, int, DateTimeOffset)>($"""
            SELECT period, sum(paid), max(bought_at) FROM draw_purchases
            WHERE account_id = {accountId} GROUP BY period ORDER BY max(rowid) DESC
            """);

    internal void IssueCodes(int period, long accountId, int count, int paid) => Db.Execute($"""
        INSERT INTO draw_purchases
        SELECT period, {Draw.FirstCode} + sold, {count}, {accountId}, {paid}, {Now} FROM draws WHERE period = {period};
        UPDATE draws SET sold = sold + {count} WHERE period = {period};
        """);

    protected internal override void Start() =>
        Db.Query<Draw>($"SELECT * FROM draws WHERE state = {DrawState.OnSale}").ForEach(Schedule);

    private Draw Open(int position)
    {
        var terms = Catalogue.Draws[position];
        int period = (int)Db.Insert(
            $"INSERT INTO draws (position, closes_at, state) VALUES ({position}, {Now + terms.Length}, {DrawState.OnSale})");
        if (HasRivals)
            SeatRivals(period, terms.Quorum);

        var draw = Find(period)!;
        Db.AfterCommit(() => Schedule(draw));
        return draw;
    }

    /// <summary>They pay nothing, and about one time in three they leave the draw short of its quorum.</summary>
    private void SeatRivals(int period, int quorum)
    {
        var rivals = Accounts.OfKind(AccountKind.Computer).ToArray();
        Platform.Random.Shuffle(rivals);
        int codes = quorum * Platform.Random.Next(80, 140) / 100;
        foreach (var (index, rival) in rivals.Take(MostRivals).Index())
            IssueCodes(period, rival.Id, (codes + index) / MostRivals, paid: 0);
    }

    private void Schedule(Draw draw) =>
        Platform.After(draw.ClosesAt - Now, () => Db.Transaction(() => Close(Find(draw.Period)!)));

    private void Close(Draw draw)
    {
        if (draw.Sold >= draw.Terms.Quorum)
            PickWinner(draw);
        else
            Refund(draw);
    }

    private void PickWinner(Draw draw)
    {
        int code = Draw.FirstCode + Platform.Random.Next(draw.Sold);
        Db.Execute($"""
            UPDATE draws SET state = {DrawState.Drawn}, winning_code = {code}, winner_id = (
                SELECT account_id FROM draw_purchases
                WHERE period = {draw.Period} AND {code} BETWEEN first_code AND first_code + count - 1)
            WHERE period = {draw.Period}
            """);
    }

    private void Refund(Draw draw)
    {
        Db.Execute($"UPDATE draws SET state = {DrawState.FellThrough} WHERE period = {draw.Period}");
        var stakes = Db.Query<(long, int)>(
            $"SELECT account_id, sum(paid) FROM draw_purchases WHERE period = {draw.Period} AND paid > 0 GROUP BY 1");
        foreach (var (accountId, paid) in stakes)
            Accounts.Credit(accountId, Currency.VScore, paid);
    }
}
