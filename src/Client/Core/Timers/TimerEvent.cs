namespace DouDiZhu.Client;

public delegate void TimerCallback(object[] args);

/// <summary>One frame timer, and the handle by which it is stopped.</summary>
public sealed class TimerEvent
{
    /// <summary>Seconds between firings.</summary>
    public float timerSpace;
    public float currentTimer;

    /// <summary>Firings in all; negative for a timer without end.</summary>
    public int repeatCount;
    public int currentRepeat;
    public TimerCallback? callback;
    public object[] objs = [];
    public bool isDone;
    public bool isStop;

    public void OnPop()
    {
        timerSpace = currentTimer = 0;
        repeatCount = currentRepeat = 0;
        callback = null;
        objs = [];
        isDone = isStop = false;
    }

    public void OnPush() => isStop = true;
}
