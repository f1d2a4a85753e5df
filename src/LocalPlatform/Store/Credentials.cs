using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.LocalPlatform;

/// <summary>The ways into an account: a password, an outside identity, a login token. Only hashes are kept.</summary>
public sealed class Credentials
{
    private const int Iterations = 100_000;

    private readonly Database _db;
    private readonly TimeProvider _time;

    internal Credentials(Database db, TimeProvider time)
    {
        _db = db;
        _time = time;
        db.Define("""
            CREATE TABLE IF NOT EXISTS passwords (
                account_id INTEGER PRIMARY KEY REFERENCES accounts,
                salt TEXT NOT NULL,
                hash TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS identities (
                provider TEXT NOT NULL,
                subject TEXT NOT NULL,
                account_id INTEGER NOT NULL REFERENCES accounts,
                PRIMARY KEY (provider, subject));
            CREATE TABLE IF NOT EXISTS tokens (
                hash TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts);
            """);
    }

    public void SetPassword(long accountId, string password)
    {
        var salt = Secrets.Hex(32);
        _db.Execute($"REPLACE INTO passwords VALUES ({accountId}, {salt}, {Stretch(password, salt)})");
    }

    public bool CheckPassword(long accountId, string password) =>
        _db.Query<(string, string)>($"SELECT salt, hash FROM passwords WHERE account_id = {accountId}")
            is [var (salt, hash)]
        && Secrets.Match(hash, Stretch(password, salt));

    /// <summary>The account that a device id or an outside user stands for, made on its first visit.</summary>
    public long Identify(string provider, string subject, Func<Account> create) => _db.Transaction(() =>
    {
        var key = Digest(subject);
        if (_db.Find<long?>($"SELECT account_id FROM identities WHERE provider = {provider} AND subject = {key}")
            is { } known)
            return known;

        var id = create().Id;
        _db.Execute($"INSERT INTO identities VALUES ({provider}, {key}, {id})");
        return id;
    });

    /// <summary>What an HTTP login answers, and the lobby then accepts in place of a password.</summary>
    public LoginToken IssueToken(long accountId)
    {
        var issued = new LoginToken(
            accountId.ToString(CultureInfo.InvariantCulture),
            Secrets.Hex(32),
            _time.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        _db.Execute($"INSERT INTO tokens VALUES ({Digest(issued)}, {accountId})");
        return issued;
    }

    /// <returns>The account's id if exactly these three texts were issued, otherwise null.</returns>
    public long? CheckToken(LoginToken token) =>
        _db.Find<long?>($"SELECT account_id FROM tokens WHERE hash = {Digest(token)}");

    /// <summary>Closes every way into the account.</summary>
    public void Revoke(long accountId) => _db.Transaction(() => _db.Execute($"""
        DELETE FROM passwords WHERE account_id = {accountId};
        DELETE FROM identities WHERE account_id = {accountId};
        DELETE FROM tokens WHERE account_id = {accountId};
        """));

    private static string Stretch(string password, string salt) => Convert.ToHexString(
        Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromHexString(salt), Iterations, HashAlgorithmName.SHA256, 32));

    private static string Digest(LoginToken token) => Digest($"{token.UserId}|{token.Time}|{token.Token}");

    private static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
