using System.Globalization;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>One account's share in one hand: a row of the table "hands".</summary>
public sealed record PlayedHand(
    long AccountId,
    GameKind Game,
    int? MatchTier,
    bool NoWash,
    int Bet,
    GameResult Result,
    int ScoreChange,
    bool Landlord,
    int Multiplier,
    int Bombs,
    bool Spring,
    DateTimeOffset EndedAt);

/// <summary>An account's record in one game. An escape also counts as a loss.</summary>
public sealed record HandTotals(int Wins, int Losses, int Draws, int Escapes)
{
    public int Played => Wins + Losses + Draws;
}

/// <summary>The record of hands played.</summary>
public sealed class HandLog
{
    private readonly Database _db;
    private readonly Accounts _accounts;
    private readonly TimeProvider _time;

    internal HandLog(Database db, Accounts accounts, TimeProvider time)
    {
        _db = db;
        _accounts = accounts;
        _time = time;
        db.Define("""
            CREATE TABLE IF NOT EXISTS hands (
                account_id INTEGER NOT NULL REFERENCES accounts,
                game INTEGER NOT NULL,
                match_tier INTEGER,
                no_wash INTEGER NOT NULL,
                bet INTEGER NOT NULL,
                result INTEGER NOT NULL,
                score_change INTEGER NOT NULL,
                landlord INTEGER NOT NULL,
                multiplier INTEGER NOT NULL,
                bombs INTEGER NOT NULL,
                spring INTEGER NOT NULL,
                ended_at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS hands_by_account ON hands (account_id, ended_at);
            CREATE TABLE IF NOT EXISTS open_hands (
                hand INTEGER NOT NULL,
                account_id INTEGER NOT NULL REFERENCES accounts,
                fee INTEGER NOT NULL);
            """);
    }

    /// <summary>Raised for each seat, computer players included, inside the transaction that pays the hand out.</summary>
    public event Action<PlayedHand>? Settled;

    /// <summary>Moves the account's score by the outcome and records the hand.</summary>
    public void Settle(long accountId, RoomPlan room, int bet, SeatOutcome outcome) => _db.Transaction(() =>
    {
        _accounts.SetBalance(accountId, Currency.Score, (long)_accounts[accountId].Score + outcome.ScoreChange);
        var row = _db.Insert($"""
            INSERT INTO hands VALUES (
                {accountId}, {room.Game}, {room.MatchTier}, {room.NoWash}, {bet}, {outcome.Result},
                {outcome.ScoreChange}, {outcome.Landlord}, {outcome.Multiplier}, {outcome.Bombs}, {outcome.Spring},
                {_time.GetUtcNow()})
            """);
        Settled?.Invoke(_db.Query<PlayedHand>($"SELECT * FROM hands WHERE rowid = {row}")[0]);
    });

    /// <summary>
    /// Takes the table fee from each account and records the hand as open, with what each paid, in one transaction:
    /// a hand that never closes is given back at the next start.
    /// </summary>
    /// <returns>The open hand, for <see cref="Close"/>.</returns>
    public long Open(IEnumerable<long> accountIds, int fee) => _db.Transaction(() =>
    {
        var hand = _db.Find<long>($"SELECT coalesce(max(hand), 0) + 1 FROM open_hands");
        foreach (var id in accountIds)
        {
            int held = _accounts[id].Score, paid = Math.Min(fee, held);
            _accounts.SetBalance(id, Currency.Score, held - paid);
            _db.Execute($"INSERT INTO open_hands VALUES ({hand}, {id}, {paid})");
        }
        return hand;
    });

    /// <summary>The hand has been paid out: call it inside the transaction that does so.</summary>
    public void Close(long hand) => _db.Execute($"DELETE FROM open_hands WHERE hand = {hand}");

    /// <summary>Gives back an open hand's fees, as nobody won or lost it, and closes it in one transaction.</summary>
    /// <returns>What each account was given back; empty if the hand was not open.</returns>
    public List<(long AccountId, int Fee)> Void(long hand) => _db.Transaction(() =>
    {
        var open = _db.Query<(long AccountId, int Fee)>($"SELECT account_id, fee FROM open_hands WHERE hand = {hand}");
        foreach (var (id, fee) in open)
            _accounts.Credit(id, Currency.Score, fee);
        Close(hand);
        return open;
    });

    /// <summary>Gives back the fees of the hands that the last run left open, as nobody won or lost them.</summary>
    internal void VoidOpenHands(Action<string> log)
    {
        var open = _db.Query<(long Hand, long AccountId, int Fee)>($"SELECT * FROM open_hands");
        if (open.Count == 0)
            return;

        _db.Transaction(() =>
        {
            foreach (var (_, id, fee) in open)
                _accounts.Credit(id, Currency.Score, fee);
            _db.Execute($"DELETE FROM open_hands");
        });
        var hands = open.DistinctBy(row => row.Hand).Count();
        var accounts = open.DistinctBy(row => row.AccountId).Count();
        var fees = open.Sum(row => row.Fee);
        log(string.Create(
            CultureInfo.InvariantCulture,
            $"Voided {hands} {(hands == 1 ? "hand" : "hands")} that the last run left open, and gave back "
                + $"{fees} score in table fees to {accounts} {(accounts == 1 ? "account" : "accounts")}."));
    }

    /// <summary>The account's hands from the given moment on, oldest first.</summary>
    public List<PlayedHand> Since(long accountId, DateTimeOffset start) => _db.Query<PlayedHand>(
        $"SELECT * FROM hands WHERE account_id = {accountId} AND ended_at >= {start} ORDER BY rowid");

    public HandTotals Totals(long accountId, GameKind game) => _db.Query<HandTotals>($"""
        SELECT count(*) FILTER (WHERE result = {GameResult.Win}),
               count(*) FILTER (WHERE result IN ({GameResult.Lose}, {GameResult.Escape})),
               count(*) FILTER (WHERE result = {GameResult.Draw}),
               count(*) FILTER (WHERE result = {GameResult.Escape})
        FROM hands WHERE account_id = {accountId} AND game = {game}
        """)[0];
}
