namespace DouDiZhu.Engine;

/// <summary>A component that responds to the pointer, on its own rectangle and on the graphics below it.</summary>
public abstract class Control : Component
{
    /// <summary>A control that is not interactable ignores touches, but still keeps them from what is behind.</summary>
    public bool Interactable { get; set => SetVisible(ref field, value); } = true;

    /// <summary>Whether it is running and interactable, and no canvas group above says otherwise.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Owner; node is not null; node = node.Parent)
            {
                if (node.TryGet<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return IsRunning && Interactable;
        }
    }

    /// <summary>Whether it lights up under the pointer and gives way to a press. Off for backgrounds.</summary>
    public bool Feedback { get; set; } = true;

    /// <summary>
    /// Whether it ignores a press that it never showed for: the second press of a double click whose first made it
    /// appear on that very spot. Off by default; for buttons that take a decision in place of others.
    /// </summary>
    public bool IgnoresUnseenPress { get; set; }

    /// <summary>When it last began running: when it appeared.</summary>
    internal double ShownAt { get; private set; } = double.NegativeInfinity;

    internal bool IsHovered { get; set => SetState(ref field, value); }

    internal bool IsPressed { get; set => SetState(ref field, value); }

    internal virtual Shade Shade => Shade.None;

    /// <summary>Whether a drag that begins on it, or on a control inside that takes none, is its own.</summary>
    protected internal virtual bool TakesDrags => false;

    private protected Shade PointerShade =>
        !Feedback || !IsUsable ? Shade.None : IsPressed ? Shade.Pressed : IsHovered ? Shade.Hovered : Shade.None;

    protected internal virtual void OnPress(Vector2 world) { }

    /// <summary>Subclasses that override this call it first.</summary>
    protected override void OnEnabled() => ShownAt = Clock.Elapsed;

    /// <summary>The press is over, wherever and however it ended.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>The pointer was pressed and released on this control, and no other took it as a drag.</summary>
    protected internal virtual void OnClick() { }

    protected internal virtual void OnDrag(Vector2 fromWorld, Vector2 toWorld) { }

    protected internal virtual void OnDragEnd() { }

    private void SetState(ref bool stored, bool value)
    {
        var before = Shade;
        stored = value;
        if (Shade != before)
            Owner.Invalidate(layout: false);
    }
}
