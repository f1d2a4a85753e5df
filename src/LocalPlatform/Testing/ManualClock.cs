/*
 * Keeps a time that stands still until Advance moves it, for code that takes its time and timers
 * from a TimeProvider. CreateTimer lists a timer under its due moment; Advance takes the earliest
 * from MoveToNextTimer, fires it, and repeats until none is due by the end. The time and the
 * timers' schedules change under one gate, but callbacks run outside it.
 */
namespace DouDiZhu.LocalPlatform;

/// <summary>A clock that only moves when told to, firing its timers in order on the thread that moves it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<ManualTimer> _timers = [];
    private DateTimeOffset _now = start.ToUniversalTime();

    /// <summary>A zone with the offset of the starting moment.</summary>
    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Manual", start.Offset, "Manual", "Manual");

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// One timestamp unit is one tick, matching TimestampFrequency, so elapsed times agree exactly
    /// with the clock.
    /// </summary>
    public override long GetTimestamp() => GetUtcNow().Ticks;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
            return _now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        var end = GetUtcNow() + time;
        // With a timer due and repeating every 10 seconds, advancing 25 fires it at 10 and 20,
        // then stops at 25. Advancing by zero still fires what is already due.
        while (MoveToNextTimer(end) is { } timer)
            timer.Fire();
    }

    private ManualTimer? MoveToNextTimer(DateTimeOffset end)
    {
        lock (_gate)
        {
            if (_timers.MinBy(timer => timer.Due) is not { } next || next.Due > end)
            {
                _now = end;
                return null;
            }

            _now = next.Due;
            // Rescheduled before it fires, so a callback that changes or disposes its own timer
            // has the last word. Without a positive period the timer leaves the list. Change takes
            // the gate again, which Lock allows on the same thread.
            next.Change(next.Period > TimeSpan.Zero ? next.Period : Timeout.InfiniteTimeSpan, next.Period);
            return next;
        }
    }

    private sealed class ManualTimer(ManualClock clock, Action fire) : ITimer
    {
        public DateTimeOffset Due { get; private set; }

        public TimeSpan Period { get; private set; }

        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
                (Due, Period) = (clock._now + dueTime, period);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._timers.Add(this);
                return true;
            }
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
