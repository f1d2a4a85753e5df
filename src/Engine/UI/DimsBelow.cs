namespace DouDiZhu.Engine;

/// <summary>
/// A dimmer laid over the screen below it, as a panel's. What moves only for the look, and would be drawn again under
/// the panel in every frame where nobody watches it, asks <see cref="Over"/> and rests while a dimmer is over it.
/// </summary>
public sealed class DimsBelow : Component
{
    private static readonly List<DimsBelow> Shown = [];

    /// <summary>Raised when a dimmer begins or stops to show.</summary>
    public static event Action? Changed;

    /// <summary>Whether a dimmer that shows is drawn over that object.</summary>
    public static bool Over(SceneObject below) => Shown.Exists(dimmer => dimmer.Owner.DrawsOver(below));

    protected override void OnEnabled()
    {
        Shown.Add(this);
        Changed?.Invoke();
    }

    protected override void OnDisabled() => Leave();

    protected override void OnDestroyed() => Leave();

    private void Leave()
    {
        if (Shown.Remove(this))
            Changed?.Invoke();
    }
}
