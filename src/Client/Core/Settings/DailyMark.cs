using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>The stored time at which something that is done once a day was last done.</summary>
public sealed class DailyMark(string key)
{
    public static readonly DailyMark UpdateQuery = new("RequestUpdateTime");
    public static readonly DailyMark VersionReport = new("UpGradeVersion");
    public static readonly DailyMark Activity = new("ActivityTime");

    private const string LongAgo = " 2008-9-4 20:02:10";

    /// <summary>A stored time that can't be read counts as long ago.</summary>
    public bool IsDue =>
        !DateTime.TryParse(LocalCache.GetString(key, LongAgo), CultureInfo.InvariantCulture, out var done)
        || Clock.Now - done >= TimeSpan.FromDays(1);

    public void Renew() =>
        LocalCache.SetString(key, Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
}
