namespace DouDiZhu.Client;

/// <summary>
/// A panel's dimmer. While it shows, the badges that it dims rest: their ripple would be drawn again under the panel
/// in every frame, and nobody watches it there.
/// </summary>
public sealed class DimsBelow : Component
{
    private static readonly List<DimsBelow> Shown = [];

    /// <summary>Whether a dimmer that shows is drawn over that object.</summary>
    public static bool Over(SceneObject below) => Shown.Exists(dimmer => dimmer.Owner.DrawsOver(below));

    protected override void OnEnabled()
    {
        Shown.Add(this);
        RedPointAction.RestUnderDimmers();
    }

    protected override void OnDisabled() => Leave();

    protected override void OnDestroyed() => Leave();

    private void Leave()
    {
        if (Shown.Remove(this))
            RedPointAction.RestUnderDimmers();
    }
}
