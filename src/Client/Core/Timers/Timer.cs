namespace DouDiZhu.Client;

/// <summary>
/// Timers on the main thread's frames. A timer fires in the first frame in which more than its interval has
/// passed, at most once a frame, and never catches up.
/// </summary>
public static class Timer
{
    private static readonly List<TimerEvent> _timers = [];

    public static void Init()
    {
        AppMgr.ON_APP_UPDATE += Update;
        AppMgr.RestsFor(Update, SecondsToNextFiring);
    }

    public static TimerEvent DelayCallBack(float delaySeconds, TimerCallback? callback, params object[] args) =>
        AddTimer(delaySeconds, 1, callback, args);

    public static TimerEvent RepeatCallBack(float spaceSeconds, TimerCallback? callback, params object[] args) =>
        AddTimer(spaceSeconds, -1, callback, args);

    public static TimerEvent IntervalCallBack(
        float spaceSeconds, int repeatCount, TimerCallback? callback, params object[] args) =>
        AddTimer(spaceSeconds, repeatCount, callback, args);

    public static TimerEvent AddTimer(float spaceTime, int repeatCount, TimerCallback? callback, params object[] args)
    {
        var timer = new TimerEvent { timerSpace = spaceTime, repeatCount = repeatCount, callback = callback, objs = args };
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Does nothing to a timer that has already ended.</summary>
    public static void StopTimer(TimerEvent? e, bool needCallback = false)
    {
        if (e is null || !_timers.Contains(e))
            return;

        if (needCallback)
            e.callback?.Invoke([]);
        _timers.Remove(e);
    }

    public static void ResetTimer(TimerEvent? e)
    {
        if (e is null || !_timers.Contains(e))
            return;

        e.currentTimer = 0;
        e.currentRepeat = 0;
    }

    public static void StopAll() => _timers.Clear();

    public static bool isExist(TimerEvent? e) => e != null && _timers.Contains(e);

    public static void Update() => Advance(Clock.DeltaTime);

    /// <summary>Until the soonest timer is due: it fires in the first frame after its interval has passed.</summary>
    public static double SecondsToNextFiring()
    {
        double soonest = double.PositiveInfinity;
        foreach (var timer in _timers)
            soonest = Math.Min(soonest, Math.Max(0, timer.timerSpace - timer.currentTimer));
        return soonest;
    }

    public static void Advance(float seconds)
    {
        // By index, because callbacks add and stop timers.
        for (int i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            timer.currentTimer += seconds;
            if (timer.currentTimer <= timer.timerSpace)
                continue;

            Fire(timer);
            if (timer.isDone)
            {
                _timers.Remove(timer);
                i--;
            }
        }
    }

    private static void Fire(TimerEvent timer)
    {
        timer.isDone = true;
        try
        {
            timer.callback?.Invoke(timer.objs);
        }
        catch (Exception exception)
        {
            // One bad callback must not starve the timers behind it, the keep-alives among them.
            Log.Error(exception.ToString());
        }

        if (timer.repeatCount > 0)
            timer.currentRepeat++;
        if (timer.currentRepeat != timer.repeatCount)
        {
            timer.isDone = false;
            timer.currentTimer = 0;
        }
    }
}
