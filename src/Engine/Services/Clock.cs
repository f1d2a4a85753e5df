namespace DouDiZhu.Engine;

/// <summary>Frame time and the wall clock, both as the host gives them.</summary>
public static class Clock
{
    /// <summary>Seconds between two fixed steps.</summary>
    public const float FixedStep = 0.02f;

    private static TimeProvider _source = TimeProvider.System;

    /// <summary>The length of this frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of frame time since the launch.</summary>
    public static double Elapsed { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => _source.GetLocalNow().DateTime;

    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo TimeZone => _source.LocalTimeZone;

    internal static void Restart(TimeProvider source) => (_source, DeltaTime, Elapsed, Frame) = (source, 0, 0, 0);

    internal static void Advance(float seconds)
    {
        DeltaTime = seconds;
        Elapsed += seconds;
        Frame++;
    }
}
