namespace DouDiZhu.Engine;

/// <summary>Fades, disables or lets touches through an object and all below it. The three are independent.</summary>
public sealed class CanvasGroup : Component, ITouchFilter
{
    public float Alpha { get; set => SetVisible(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool BlocksTouches
    {
        get;
        set
        {
            field = value;
            HitTest.Changed();
        }
    } = true;

    /// <summary>Whether the controls inside respond.</summary>
    public bool Interactable { get; set => SetVisible(ref field, value); } = true;

    /// <summary>Makes it opaque and solid, or invisible and open to touches.</summary>
    public void Show(bool shown) => (Alpha, BlocksTouches) = (shown ? 1 : 0, shown);

    bool ITouchFilter.AcceptsTouch(Vector2 world) => BlocksTouches;
}
