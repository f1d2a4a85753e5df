/*
 * Keeps a list of tweens and steps them by the seconds given, passing over any that is in a
 * sequence and dropping it, along with the finished ones, at the end of Advance.
 */
namespace DouDiZhu.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Stop(Predicate<Tween> which)
    {
        foreach (var tween in _tweens)
        {
            if (!tween.IsInSequence && which(tween))
                tween.Stop();
        }
    }

    /// <summary>The soonest that a tween has work; while nothing that they move shows, only their ends count.</summary>
    public double SecondsUntilDue(bool shown)
    {
        double due = double.PositiveInfinity;
        // Zero is the soonest there is, so the search ends there.
        for (int i = 0; i < _tweens.Count && due > 0; i++)
        {
            if (!_tweens[i].IsInSequence)
                due = Math.Min(due, _tweens[i].SecondsUntilDue(shown));
        }
        return due;
    }

    public void Advance(float seconds)
    {
        // The count is read once, so a tween added during a step waits for the next call.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsInSequence)
                continue;
            if (tween.Touches(static target => target.IsDestroyed))
                tween.Stop();
            Guard.Run((tween, seconds), static step => step.tween.Advance(step.seconds));
        }
        _tweens.RemoveAll(static tween => tween.IsDone || tween.IsInSequence);
    }
}
