using System.Collections;

namespace DouDiZhu.Engine;

/// <summary>Behaviour on a <see cref="SceneObject"/>. Override the steps that the behaviour needs.</summary>
public abstract class Component
{
    private bool _created;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A component that is switched off gets no start and no updates.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Owner.Invalidate(layout: true);
            Sync();
        }
    } = true;

    /// <summary>Whether it is enabled on an object that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The first component of that type on the same object, which must have one.</summary>
    public T Get<T>() where T : class => Owner.Get<T>();

    /// <summary>
    /// Runs the steps up to their first yield at once, and the rest in later frames, until the object is deactivated
    /// or the component destroyed. <see cref="StepRoutine"/> says what they may yield.
    /// </summary>
    public StepRoutine StartRoutine(IEnumerator steps) => GameLoop.Current.Routines.Start(this, steps, needsActive: true);

    /// <summary>Calls back after that many seconds, unless the component is destroyed or the call stopped first.</summary>
    public StepRoutine CallAfter(float seconds, Action callback) =>
        GameLoop.Current.Routines.Start(this, StepRoutine.Delayed(seconds, callback), needsActive: false);

    /// <summary>Stops this component's routines and delayed calls.</summary>
    public void StopRoutines() => GameLoop.Current.Routines.Stop(this, onlyIfNeedsActive: false);

    /// <summary>Takes this component off its object at the end of the frame. The object stays.</summary>
    public void Remove() => GameLoop.Current.Lifecycle.Doom(this);

    /// <summary>Once, as soon as the object is active; a template's fields are set by then.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component begins running.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> seconds.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates.</summary>
    protected virtual void OnGui() { }

    /// <summary>Each time the component stops running, also just before it is destroyed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, at the end of a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>
    /// Seconds of frame time before this component's per-frame steps have work again, so that the host can sleep
    /// through frames in which nothing would happen. The default, 0, steps it every frame; infinity leaves it to input
    /// and to work posted from other threads to wake the frames. Asked between frames, so it must change nothing.
    /// </summary>
    protected internal virtual double SecondsUntilDue() => 0;

    /// <summary>Stores a value that shows on screen, and asks for a redraw when it differs.</summary>
    protected bool SetVisible<T>(ref T stored, T value, bool affectsLayout = false)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Owner.Invalidate(affectsLayout);
        return true;
    }

    /// <summary>Runs the steps that follow from the present flags. Each step may change them again.</summary>
    internal void Sync()
    {
        if (!_created && !IsDestroyed && Owner.IsActiveInTree)
        {
            _created = true;
            GameLoop.Current.Lifecycle.Register(this);
            Run(LifeStep.Created);
        }

        if (_created && !Owner.IsActiveInTree)
            GameLoop.Current.Routines.Stop(this, onlyIfNeedsActive: true);
        bool running = _created && !IsDestroyed && Enabled && Owner.IsActiveInTree;
        if (running == IsRunning)
            return;
        IsRunning = running;
        HitTest.Changed();
        if (running && !IsStarted)
            GameLoop.Current.Lifecycle.QueueStart(this);
        Run(running ? LifeStep.Enabled : LifeStep.Disabled);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Sync();
        if (_created)
            Run(LifeStep.Destroyed);
    }

    internal void Run(LifeStep step)
    {
        IsStarted |= step == LifeStep.Start;
        try
        {
            switch (step)
            {
                case LifeStep.Created: OnCreated(); break;
                case LifeStep.Enabled: OnEnabled(); break;
                case LifeStep.Start: OnStart(); break;
                case LifeStep.FixedUpdate: OnFixedUpdate(); break;
                case LifeStep.Update: OnUpdate(); break;
                case LifeStep.Gui: OnGui(); break;
                case LifeStep.Disabled: OnDisabled(); break;
                case LifeStep.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception fault)
        {
            EngineLog.Exception(fault);
        }
    }
}
