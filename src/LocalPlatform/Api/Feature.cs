using System.Globalization;

namespace DouDiZhu.LocalPlatform;

/// <summary>
/// One feature of the HTTP API, with its own tables and its <see cref="CommandAttribute"/> methods. Every class
/// derived from this one is found and made when the platform starts; there is no list to add it to.
/// </summary>
public abstract class Feature(PlatformServer platform)
{
    /// <summary>CREATE TABLE IF NOT EXISTS statements, run at every start.</summary>
    protected internal virtual string Schema => "";

    protected PlatformServer Platform => platform;

    protected Database Db => platform.Db;

    protected Accounts Accounts => platform.Accounts;

    /// <summary>The time in the platform's own zone.</summary>
    protected DateTimeOffset Now => platform.Time.GetLocalNow();

    protected DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>A moment as replies write it.</summary>
    protected string LocalText(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, platform.Time.LocalTimeZone)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Runs once every feature and table exists: the place to subscribe, seed rows and set timers.</summary>
    protected internal virtual void Start()
    {
    }
}
