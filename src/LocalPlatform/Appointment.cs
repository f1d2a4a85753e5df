namespace DouDiZhu.LocalPlatform;

/// <summary>A one-shot timer that stays cancelled even if it was already waiting for the platform's lock.</summary>
internal sealed class Appointment : IDisposable
{
    private readonly ITimer _timer;
    private Action? _action;

    public Appointment(PlatformServer platform, TimeSpan delay, Action action)
    {
        _action = action;
        _timer = platform.Time.CreateTimer(
            _ => platform.Run(() => _action?.Invoke()),
            null,
            delay > TimeSpan.Zero ? delay : TimeSpan.Zero,
            Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        _action = null;
        _timer.Dispose();
    }
}
