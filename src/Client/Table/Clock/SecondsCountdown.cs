using System.Collections;

namespace DouDiZhu.Client;

/// <summary>
/// The countdown of the desk clock and of the result panel. It draws its first value at once and each lower one a
/// second later, down to 0, when it runs its end. A pause takes effect after the next second; going on after that
/// counts on from the value that was due.
/// </summary>
/// <param name="host">Runs the countdown's routine, and ends it with itself.</param>
/// <param name="draw">Shows <see cref="Time"/>.</param>
public sealed class SecondsCountdown(Component host, Action draw)
{
    private StepRoutine? _co;
    private bool _pause;
    private Action _end = () => { };

    /// <summary>The seconds that are drawn next; a value below 0 is drawn, and kept, as 0.</summary>
    public int Time { get; private set; }

    /// <summary>While this holds, the seconds that pass are not counted.</summary>
    public Func<bool> IsHeld { get; init; } = () => false;

    /// <summary>Draws <paramref name="seconds"/> and counts down from it, in place of any countdown that ran.</summary>
    /// <param name="end">Runs as 0 is drawn, <paramref name="seconds"/> seconds after the start; the countdown stops only when it says so.</param>
    public void Start(int seconds, Action end)
    {
        _co?.Stop();
        (Time, _pause, _end) = (seconds, false, end);
        Draw();
        Time--;
        _co = host.StartRoutine(CountDown());
    }

    /// <summary>Ends the countdown and draws 0.</summary>
    public void Stop()
    {
        _co?.Stop();
        (_co, Time, _pause) = (null, 0, false);
        Draw();
    }

    /// <summary>Ends the countdown after its next second.</summary>
    public void Pause() => _pause = true;

    /// <summary>Takes back a pause that is still to come, or counts on after one that has come.</summary>
    public void Resume()
    {
        _pause = false;
        if (_co is { IsDone: true })
            _co = host.StartRoutine(CountDown());
    }

    public void Draw()
    {
        Time = Math.Max(Time, 0);
        draw();
    }

    private IEnumerator CountDown()
    {
        while (!_pause)
        {
            yield return Wait.Seconds(1);
            if (IsHeld())
                continue;

            Draw();
            if (--Time >= 0)
                continue;

            _end();
            yield break;
        }
    }
}
