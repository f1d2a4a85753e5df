namespace DouDiZhu.Engine;

/// <summary>Makes its object clickable. It greys while it is not interactable.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    internal override Shade Shade => Feedback && !Interactable ? Shade.Disabled : PointerShade;

    public void ClearListeners() => Clicked = null;

    protected internal override void OnClick() => Clicked?.Invoke();
}
