/*
 * Keeps a table of published packages and answers a client's version with the download address of
 * the newest one above it. Separately, it records the source and version that each account last
 * reported; the offer relies on the version in the request, not on that record.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The application packages on offer, and who runs which. Here code 0 means "an update is available".</summary>
public sealed class PackageVersions(PlatformServer platform) : Feature(platform)
{
    protected internal override string Schema => """
        CREATE TABLE IF NOT EXISTS packages (version TEXT PRIMARY KEY, url TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS installed_versions (
            account_id INTEGER PRIMARY KEY REFERENCES accounts,
            source TEXT NOT NULL,
            version TEXT NOT NULL);
        """;

    public void Publish(Version version, string url) =>
        Db.Transaction(() => Db.Execute($"REPLACE INTO packages VALUES ({version.ToString()}, {url})"));

    [Command(ApiRoutes.DdzOfficial)]
    private Reply Offer(ApiRequest request)
    {
        if (!Version.TryParse(request.Text("version"), out var installed))
            return Reply.Fail("版本号不合法");

        // Compared as parsed versions, not in SQL, because as text 1.10 would sort below 1.9. An
        // equal version is no update, so it gets the failure reply.
        var newest = Db.Query<(string Version, string Url)>($"SELECT version, url FROM packages")
            .Where(package => Version.Parse(package.Version) > installed)
            .OrderByDescending(package => Version.Parse(package.Version))
            .Select(package => package.Url)
            .FirstOrDefault();
        return newest is null ? Reply.Fail("已是最新版本") : new Reply(new { code = 0, downLoadUrl = newest });
    }

    [Command(ApiRoutes.UsersVersionRecord)]
    private Reply Record(ApiRequest request)
    {
        var (source, version) = (request.Text("source"), request.Text("version"));
        // The account is the key, so a new report overwrites the last one.
        Db.Execute($"REPLACE INTO installed_versions VALUES ({request.Account.Id}, {source}, {version})");
        return Reply.Ok();
    }
}
