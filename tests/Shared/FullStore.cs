using DouDiZhu.LocalPlatform;

namespace DouDiZhu;

/// <summary>
/// A disk that has filled under the store: from construction to disposal, every write that moves a score or records
/// a hand needs more room than the store may take, and fails as on a full disk.
/// </summary>
public sealed class FullStore : IDisposable
{
    private readonly Database _db;

    public FullStore(Database db)
    {
        _db = db;
        var pages = db.Find<long>($"PRAGMA page_count");
        db.Define($"""
            CREATE TABLE IF NOT EXISTS ballast (bytes BLOB);
            CREATE TEMP TRIGGER full_scores AFTER UPDATE ON main.accounts
                BEGIN INSERT INTO ballast VALUES (zeroblob(65536)); END;
            CREATE TEMP TRIGGER full_hands AFTER INSERT ON main.hands
                BEGIN INSERT INTO ballast VALUES (zeroblob(65536)); END;
            CREATE TEMP TRIGGER full_open_hands AFTER DELETE ON main.open_hands
                BEGIN INSERT INTO ballast VALUES (zeroblob(65536)); END;
            PRAGMA max_page_count = {pages + 2};
            """);
    }

    /// <summary>Room is made on the disk again.</summary>
    public void Dispose() => _db.Define("""
        DROP TRIGGER full_scores; DROP TRIGGER full_hands; DROP TRIGGER full_open_hands;
        PRAGMA max_page_count = 1073741823;
        """);
}
