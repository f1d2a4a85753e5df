namespace DouDiZhu.LocalPlatform;

/// <summary>
/// A one-shot timer that stays cancelled even if it was already waiting for the platform's lock. A job that meets a
/// full disk is tried again every few seconds until it is done or cancelled; the first miss is logged.
/// </summary>
internal sealed class Appointment : IDisposable
{
    /// <summary>How often a job that met a full disk is tried again.</summary>
    public static readonly TimeSpan Retry = TimeSpan.FromSeconds(5);

    private readonly PlatformServer _platform;
    private readonly ITimer _timer;
    private Action? _action;
    private bool _told;

    /// <param name="told">Whether the job's first miss has been logged already, so that none of its retries is.</param>
    public Appointment(PlatformServer platform, TimeSpan delay, Action action, bool told = false)
    {
        _platform = platform;
        _action = action;
        _told = told;
        _timer = platform.Time.CreateTimer(
            _ => platform.Run(Keep),
            null,
            delay > TimeSpan.Zero ? delay : TimeSpan.Zero,
            Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        _action = null;
        _timer.Dispose();
    }

    private void Keep()
    {
        try
        {
            _action?.Invoke();
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            if (!_told)
            {
                _platform.LogFullDisk("A timed job");
                _platform.Log($"It is tried again every {Retry.TotalSeconds:0} seconds until it is done.");
                _told = true;
            }
            _timer.Change(Retry, Timeout.InfiniteTimeSpan);
        }
    }
}
