namespace DouDiZhu.Engine;

/// <summary>Makes its object clickable. It greys while it is not interactable.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>The two ends of a press, for a button that acts while it is held.</summary>
    public event Action? Pressed, Released;

    internal override Shade Shade => Feedback && !Interactable ? Shade.Disabled : PointerShade;

    public void ClearListeners() => Clicked = null;

    protected internal override void OnPress(Vector2 world) => Pressed?.Invoke();

    protected internal override void OnRelease() => Released?.Invoke();

    protected internal override void OnClick() => Clicked?.Invoke();
}
