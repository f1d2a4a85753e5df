using DouDiZhu.LocalPlatform;

namespace DouDiZhu;

/// <summary>
/// A disk that has filled under the store: from construction to disposal, every write that moves a score or records
/// a hand needs more room than the store may take, and fails as on a full disk.
/// </summary>
public sealed class FullStore : IDisposable
{
    private static readonly (string Name, string Write)[] Scores =
    [
        ("full_scores", "UPDATE ON main.accounts"),
        ("full_hands", "INSERT ON main.hands"),
        ("full_open_hands", "DELETE ON main.open_hands"),
    ];

    private readonly Database _db;
    private readonly (string Name, string Write)[] _triggers;

    /// <param name="everyWrite">Whether every write to any table fails, and not only those of scores and hands.</param>
    public FullStore(Database db, bool everyWrite = false)
    {
        _db = db;
        _triggers = everyWrite ? EveryWrite(db) : Scores;
        var pages = db.Find<long>($"PRAGMA page_count");
        db.Define("CREATE TABLE IF NOT EXISTS ballast (bytes BLOB);");
        foreach (var (name, write) in _triggers)
        {
            db.Define($"""
                CREATE TEMP TRIGGER {name} AFTER {write}
                    BEGIN INSERT INTO ballast VALUES (zeroblob(65536)); END;
                """);
        }
        db.Define($"PRAGMA max_page_count = {pages + 2};");
    }

    /// <summary>Room is made on the disk again.</summary>
    public void Dispose()
    {
        foreach (var (name, _) in _triggers)
            _db.Define($"DROP TRIGGER {name};");
        _db.Define("PRAGMA max_page_count = 1073741823;");
    }

    private static (string, string)[] EveryWrite(Database db) =>
    [
        .. from table in db.Query<string>(
                $"SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT IN ('ballast', 'sqlite_sequence')")
            from write in new[] { "INSERT", "UPDATE", "DELETE" }
            select ($"full_{table}_{write}", $"{write} ON main.{table}"),
    ];
}
