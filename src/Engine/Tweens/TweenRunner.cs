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

    public void Advance(float seconds)
    {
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
