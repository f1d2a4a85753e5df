using System.Globalization;

namespace DouDiZhu.Client;

public static class TimeStamp
{
    /// <summary>True Unix seconds by the device's clock.</summary>
    public static long UtcSeconds => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Seconds since 1970 by the local clock, as the HTTP API expects: Unix time shifted by the zone.</summary>
    public static string GetTimeStamp() => Of(Clock.Now);

    public static string Of(DateTime localTime) =>
        Convert.ToInt64((localTime - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);
}
