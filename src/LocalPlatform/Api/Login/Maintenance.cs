/*
 * Stores the maintenance notice as a table row whose mere presence means maintenance: Begin and
 * End write it, Check reports it.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The check that precedes a login. Here code 0 means "under maintenance".</summary>
public sealed class Maintenance(PlatformServer platform) : Feature(platform)
{
    protected internal override string Schema => "CREATE TABLE IF NOT EXISTS maintenance (notice TEXT NOT NULL);";

    /// <summary>
    /// Clearing first, within one transaction, keeps at most one row, so a second Begin replaces
    /// the notice.
    /// </summary>
    public void Begin(string notice) => Db.Transaction(() =>
    {
        End();
        Db.Execute($"INSERT INTO maintenance VALUES ({notice})");
    });

    public void End() => Db.Transaction(() => Db.Execute($"DELETE FROM maintenance"));

    [Command(ApiRoutes.R3oMaintain, Signing = Signing.None)]
    private Reply Check(ApiRequest request) =>
        Db.Find<string>($"SELECT notice FROM maintenance") is { } notice ? Reply.Ok(notice) : Reply.Fail();
}
