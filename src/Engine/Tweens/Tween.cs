namespace DouDiZhu.Engine;

/// <summary>
/// A change spread over time. It plays by itself from when it is made, unless it is put into a
/// <see cref="Sequence"/>, and ends silently when its object is destroyed. <see cref="Tweening"/> makes the usual ones.
/// </summary>
public abstract class Tween : IPending
{
    /// <summary>The count for <see cref="Loop"/> that never ends.</summary>
    public const int Forever = -1;

    private const float Endless = 1e9f;

    private Action? _completed;
    private float _delay, _time;
    private int _loops = 1, _loopsDone;
    private bool _backAndForth, _endsWhateverHappens, _isCut;

    private protected Tween(SceneObject? owner)
    {
        Owner = owner;
        GameLoop.Current.Tweens.Add(this);
    }

    /// <summary>True once it has completed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal SceneObject? Owner { get; }

    internal bool HasCallback => _completed is not null;

    internal bool IsInSequence { get; set; }

    internal float TotalLength => _delay + (_loops == Forever ? Endless : _loops * Length);

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected abstract float Length { get; }

    /// <summary>An empty sequence that ends with the owner, or with any object that its tweens move.</summary>
    public static Sequence Sequence(SceneObject? owner = null) => new(owner);

    /// <summary>Moves any number from where it is when the tween begins.</summary>
    public static Tween Value(SceneObject owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(owner, get, set, (from, share) => float.Lerp(from, to, share), seconds);

    /// <summary>Stops every tween in the application.</summary>
    public static void StopAll() => GameLoop.Current.Tweens.Stop(_ => true);

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits before the first loop.</summary>
    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays that many times, each from the start values; a single tween can also go back and forth.</summary>
    public Tween Loop(int times = Forever, bool backAndForth = false)
    {
        (_loops, _backAndForth) = (times < 0 ? Forever : Math.Max(1, times), backAndForth);
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _completed = callback;
        return this;
    }

    /// <summary>
    /// Calls back at the end, on the frame on which it would have come, even when the tween is cut short by
    /// <see cref="Stop"/> or by the end of its object: a continuation that must not be lost with a panel.
    /// </summary>
    public Tween OnCompleteWhateverHappens(Action callback)
    {
        _endsWhateverHappens = true;
        return OnComplete(callback);
    }

    /// <summary>
    /// Leaves the values where they are and calls nothing back; one made with <see cref="OnCompleteWhateverHappens"/>
    /// moves nothing more but still calls back at its end.
    /// </summary>
    public void Stop()
    {
        if (_endsWhateverHappens && !IsDone)
            _isCut = true;
        else
            IsDone = true;
    }

    /// <summary>Whether it calls anything back before its end.</summary>
    internal virtual bool CallsBeforeItsEnd => false;

    /// <summary>
    /// When it next has anything to do: every frame while it moves something shown, or has a call to make on the way;
    /// else not before its end, since a later frame's longer step moves it just as far.
    /// </summary>
    internal double SecondsUntilDue(bool shown)
    {
        if (IsDone || CallsBeforeItsEnd || (shown && Touches(static target => target.IsActiveInTree)))
            return 0;
        return _loops == Forever ? double.PositiveInfinity : Math.Max(0, TotalLength - _time);
    }

    internal virtual bool Touches(Predicate<SceneObject> wanted) => Owner is not null && wanted(Owner);

    internal void Advance(float seconds) => Seek(_time + seconds);

    internal void Seek(float time)
    {
        _time = time;
        float played = time - _delay;
        while (!IsDone && played >= 0)
        {
            bool reversed = _backAndForth && _loopsDone % 2 == 1;
            float within = Math.Min(Length, played - _loopsDone * Length);
            if (!_isCut)
                Show(reversed ? Length - within : within);
            if (IsDone || within < Length)
                return;
            if (++_loopsDone == _loops)
            {
                IsDone = true;
                Guard.Run(_completed);
                return;
            }
            if (!_backAndForth)
                Rewind();
            if (Length <= 0)
                return;
        }
    }

    /// <summary>Goes back to before its first step, for a sequence that loops.</summary>
    internal void Restart()
    {
        (IsDone, _loopsDone, _time) = (false, 0, 0);
        Rewind();
    }

    private protected abstract void Show(float time);

    private protected abstract void Rewind();
}
