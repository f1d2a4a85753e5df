namespace DouDiZhu.Engine;

/// <summary>Tweens and callbacks on one timeline. Build it in the frame in which it is made.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _length, _lastAppendedAt;

    internal Sequence(SceneObject? owner) : base(owner) { }

    private protected override float Length => _length;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = _length, tween);

    /// <summary>Plays the tween beside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsInSequence = true;
        _steps.Insert(_steps.FindLastIndex(step => step.At <= at) + 1, new Step(at, tween));
        _length = Math.Max(_length, at + tween.TotalLength);
        return this;
    }

    public Sequence AppendDelay(float seconds)
    {
        _lastAppendedAt = _length;
        _length += seconds;
        return this;
    }

    public Sequence AppendCall(Action callback) => InsertCall(_length, callback);

    public Sequence InsertCall(float at, Action callback) => Insert(at, new Sequence(null).OnComplete(callback));

    internal override bool CallsBeforeItsEnd
    {
        get
        {
            foreach (var (_, tween) in _steps)
            {
                if (tween.HasCallback || tween.CallsBeforeItsEnd)
                    return true;
            }
            return false;
        }
    }

    internal override bool Touches(Predicate<SceneObject> wanted)
    {
        foreach (var (_, tween) in _steps)
        {
            if (!tween.IsDone && tween.Touches(wanted))
                return true;
        }
        return base.Touches(wanted);
    }

    private protected override void Show(float time)
    {
        for (int i = 0; i < _steps.Count && !IsDone && _steps[i].At <= time; i++)
        {
            // A step that ends here must end whatever rounding has made of the difference.
            var (at, tween) = _steps[i];
            tween.Seek(time >= at + tween.TotalLength ? float.MaxValue : time - at);
        }
    }

    private protected override void Rewind()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Restart();
    }

    /// <summary>
    /// A tween and when it begins. A class, where a tuple would do: the base library's list of references is compiled
    /// ahead, a list of tuples would be compiled in the frame that first plays a sequence.
    /// </summary>
    private sealed record Step(float At, Tween Tween);
}
