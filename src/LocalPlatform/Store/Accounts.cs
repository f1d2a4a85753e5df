namespace DouDiZhu.LocalPlatform;

/// <summary>Accounts and their balances.</summary>
public sealed class Accounts
{
    public const int StartingScore = 20_000;
    private const long FirstId = 1_000_001;
    private const int DefaultHead = 101;

    private readonly Database _db;
    private readonly TimeProvider _time;

    internal Accounts(Database db, TimeProvider time)
    {
        _db = db;
        _time = time;
        db.Define("""
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                kind INTEGER NOT NULL,
                name TEXT NOT NULL UNIQUE,
                nickname TEXT NOT NULL,
                head INTEGER NOT NULL,
                male INTEGER NOT NULL DEFAULT 1,
                phone TEXT UNIQUE,
                member_level INTEGER NOT NULL DEFAULT 0,
                banned INTEGER NOT NULL DEFAULT 0,
                score INTEGER NOT NULL CHECK (score >= 0),
                vscore INTEGER NOT NULL DEFAULT 0 CHECK (vscore >= 0),
                created_at INTEGER NOT NULL);
            """);
    }

    /// <summary>A person has a new account. Raised inside the transaction that makes it.</summary>
    public event Action<Account>? Created;

    /// <summary>A profile or balance has changed and its owner should hear of it. Raised after the commit.</summary>
    public event Action<Account>? Changed;

    public Account this[long id] => Find(id) ?? throw new RefusalException("用户不存在");

    public Account? Find(long id) => _db.Find<Account>($"SELECT * FROM accounts WHERE id = {id}");

    /// <summary>The account with this name, or else the one bound to this phone number.</summary>
    public Account? FindByName(string name) =>
        _db.Find<Account>($"SELECT * FROM accounts WHERE {name} IN (name, phone) ORDER BY name = {name} DESC");

    public List<Account> OfKind(AccountKind kind) =>
        _db.Query<Account>($"SELECT * FROM accounts WHERE kind = {kind} ORDER BY id");

    /// <summary>A name or nickname that is left out is made from the new id.</summary>
    public Account Create(AccountKind kind, string? name = null, string? nickName = null) => _db.Transaction(() =>
    {
        var id = _db.Find<long?>($"SELECT max(id) + 1 FROM accounts") ?? FirstId;
        name ??= $"{kind.ToString().ToLowerInvariant()}_{id}";
        nickName ??= $"{(kind == AccountKind.Guest ? "游客" : "玩家")}{id - FirstId + 1}";
        _db.Execute($"""
            INSERT INTO accounts (id, kind, name, nickname, head, score, created_at)
            VALUES ({id}, {kind}, {name}, {nickName}, {DefaultHead}, {StartingScore}, {_time.GetUtcNow()})
            """);
        if (kind != AccountKind.Computer)
            Created?.Invoke(this[id]);
        return this[id];
    });

    /// <summary>Stores a changed profile. Balances are left alone: they only move through their own methods.</summary>
    public Account Update(Account account) => _db.Transaction(() =>
    {
        _db.Execute($"""
            UPDATE accounts
            SET kind = {account.Kind}, name = {account.Name}, nickname = {account.NickName}, head = {account.Head},
                male = {account.Male}, phone = {account.Phone}, member_level = {account.MemberLevel},
                banned = {account.Banned}
            WHERE id = {account.Id}
            """);
        Announce(account.Id);
        return this[account.Id];
    });

    public void Credit(long id, Currency currency, int amount, bool push = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        _db.Transaction(() => SetBalance(id, currency, (long)this[id].Balance(currency) + amount, push));
    }

    /// <summary>
    /// Takes the amount, or nothing if the balance is short. Where the client subtracts a price itself on the reply,
    /// turn <paramref name="push"/> off: a push that overtakes the reply would have it deducted twice.
    /// </summary>
    public bool TryDebit(long id, Currency currency, int amount, bool push = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return _db.Transaction(() =>
        {
            var left = this[id].Balance(currency) - amount;
            if (left >= 0)
                SetBalance(id, currency, left, push);
            return left >= 0;
        });
    }

    /// <summary>A balance stops at zero and at the most that the wire can carry.</summary>
    public void SetBalance(long id, Currency currency, long balance, bool push = true) => _db.Transaction(() =>
    {
        balance = Math.Clamp(balance, 0, int.MaxValue);
        if (currency == Currency.Score)
            _db.Execute($"UPDATE accounts SET score = {balance} WHERE id = {id}");
        else
            _db.Execute($"UPDATE accounts SET vscore = {balance} WHERE id = {id}");
        if (push)
            Announce(id);
    });

    private void Announce(long id) => _db.AfterCommit(() => Changed?.Invoke(this[id]));
}
