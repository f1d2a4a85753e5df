/*
 * Steps components through their lives. Component.Sync registers a component here when it is
 * created and queues it for its start when it first runs; from then on Run passes it the per-frame
 * steps it overrides. Components and objects to be ended wait in a queue until RunDestructions,
 * which then drops the dead ones from the step lists.
 */
using System.Reflection;

namespace DouDiZhu.Engine;

/// <summary>
/// The first three values index Lifecycle's step lists, so they must stay 0 to 2, and their names
/// with "On" in front must match Component's methods, which are looked up by name.
/// </summary>
internal enum LifeStep
{
    FixedUpdate,
    Update,
    Gui,
    Created,
    Enabled,
    Start,
    Disabled,
    Destroyed,
}

/// <summary>Keeps the components that are due a start, a per-frame step or their end, in order of creation.</summary>
internal sealed class Lifecycle
{
    private static readonly LifeStep[] FrameSteps = [LifeStep.FixedUpdate, LifeStep.Update, LifeStep.Gui];

    private readonly Dictionary<Type, LifeStep[]> _stepsByType = [];
    private readonly List<Component>[] _stepping = [[], [], []];
    private readonly Queue<Component> _starting = [];
    private readonly Queue<object> _doomed = [];

    public void Register(Component component)
    {
        foreach (var step in StepsOf(component.GetType()))
            _stepping[(int)step].Add(component);
    }

    public void QueueStart(Component component) => _starting.Enqueue(component);

    public void Doom(object objectOrComponent) => _doomed.Enqueue(objectOrComponent);

    public void RunStarts()
    {
        while (_starting.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice, and the second
            // entry is dropped here. One that has stopped is dropped too, and Sync queues it again
            // when it next runs.
            if (component is { IsRunning: true, IsStarted: false })
                component.Run(LifeStep.Start);
        }
    }

    public void Run(LifeStep step)
    {
        var components = _stepping[(int)step];
        // A step may create components, which adds to this list; an index loop allows that where
        // foreach would throw.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true, IsStarted: true } component)
                component.Run(step);
        }
    }

    /// <summary>The soonest that a running component's per-frame step has work; 0 while starts or ends wait.</summary>
    public double SecondsUntilDue()
    {
        if (_starting.Count > 0 || _doomed.Count > 0)
            return 0;
        double due = double.PositiveInfinity;
        foreach (var components in _stepping)
        {
            for (int i = 0; i < components.Count && due > 0; i++)
            {
                if (components[i] is { IsRunning: true, IsStarted: true } component)
                    due = Math.Min(due, AskDue(component));
            }
        }
        return due;
    }

    public void RunDestructions()
    {
        if (_doomed.Count == 0)
            return;
        // Ends queued by OnDestroyed callbacks are handled in this same pass.
        while (_doomed.TryDequeue(out object? doomed))
        {
            if (doomed is Component component)
                component.Owner.End(component);
            else
                ((SceneObject)doomed).End();
        }
        foreach (var components in _stepping)
            components.RemoveAll(component => component.IsDestroyed);
    }

    private static double AskDue(Component component)
    {
        try
        {
            return component.SecondsUntilDue();
        }
        catch (Exception fault)
        {
            EngineLog.Exception(fault);
            // After a fault the component counts as due at once, so no frame of its is slept
            // through.
            return 0;
        }
    }

    // Most components have no per-frame step, and cost a frame nothing.
    private LifeStep[] StepsOf(Type type)
    {
        if (!_stepsByType.TryGetValue(type, out var steps))
            _stepsByType[type] = steps = Array.FindAll(FrameSteps, Overrides);
        return steps;

        // A type that overrides only OnUpdate gets [Update]; an override inherited from a class
        // between it and Component counts too.
        bool Overrides(LifeStep step) =>
            type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
    }
}
