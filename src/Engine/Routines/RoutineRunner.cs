using System.Collections;

namespace DouDiZhu.Engine;

internal sealed class RoutineRunner
{
    private readonly List<StepRoutine> _routines = [];

    public StepRoutine Start(Component owner, IEnumerator steps, bool needsActive)
    {
        var routine = new StepRoutine(owner, steps, needsActive);
        if (needsActive && !owner.Owner.IsActiveInTree)
            routine.Stop();
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void Stop(Component owner, bool onlyIfNeedsActive)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && (routine.NeedsActive || !onlyIfNeedsActive))
                routine.Stop();
        }
    }

    /// <summary>The soonest that a routine or delayed call resumes.</summary>
    public double SecondsUntilDue()
    {
        double due = double.PositiveInfinity;
        for (int i = 0; i < _routines.Count && due > 0; i++)
            due = Math.Min(due, _routines[i].SecondsUntilDue());
        return due;
    }

    public void Resume(bool atFrameEnd)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(atFrameEnd);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
