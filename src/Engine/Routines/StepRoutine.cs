using System.Collections;

namespace DouDiZhu.Engine;

/// <summary>
/// Work spread over frames. Its steps yield null (the next frame), a <see cref="Wait"/>, anything
/// <see cref="IPending"/> such as a web request or another routine, or further steps, which run to their end first.
/// </summary>
public sealed class StepRoutine : IPending
{
    private readonly Stack<IEnumerator> _nesting = new();
    private object? _awaited;
    private int _pausedInFrame;

    internal StepRoutine(Component owner, IEnumerator steps, bool needsActive)
    {
        (Owner, NeedsActive) = (owner, needsActive);
        _nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal bool NeedsActive { get; }

    /// <summary>Runs no further step. A routine may stop itself.</summary>
    public void Stop() => IsDone = true;

    internal static IEnumerator Delayed(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    internal void Resume(bool atFrameEnd)
    {
        IsDone |= Owner.IsDestroyed;
        try
        {
            if (!IsDone && IsDue(atFrameEnd))
                RunUntilPaused();
        }
        catch (Exception fault)
        {
            IsDone = true;
            EngineLog.Exception(fault);
        }
    }

    internal void Begin()
    {
        _pausedInFrame = -1;
        Resume(atFrameEnd: false);
    }

    /// <summary>
    /// When it next has a step to run: at once for the next frame or a condition, at the end of a pause, and never by
    /// itself while it waits for another routine or a tween, which have deadlines of their own.
    /// </summary>
    internal double SecondsUntilDue() => _awaited switch
    {
        _ when IsDone || Owner.IsDestroyed => 0,
        Wait.Pause pause => Math.Max(0, pause.End - Clock.Elapsed),
        IPending { IsDone: true } => 0,
        StepRoutine or Tween => double.PositiveInfinity,
        _ => 0,
    };

    private bool IsDue(bool atFrameEnd) => _awaited == Wait.EndOfFrame
        ? atFrameEnd
        : !atFrameEnd && _pausedInFrame != Clock.Frame && _awaited is not IPending { IsDone: false };

    private void RunUntilPaused()
    {
        while (!IsDone)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop();
                IsDone |= _nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else
            {
                (_awaited, _pausedInFrame) = (steps.Current, Clock.Frame);
                return;
            }
        }
    }
}
