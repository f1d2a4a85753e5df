namespace DouDiZhu.Engine;

/// <summary>A value from 0 to 1 along the object's width. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control
{
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            if (!SetVisible(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)))
                return;
            Show();
            Changed?.Invoke(field);
        }
    }

    /// <summary>The image that shows as far as the value.</summary>
    public Image? Bar { get; set; }

    /// <summary>A child that rides at the value.</summary>
    public SceneObject? Handle { get; set; }

    protected internal override bool TakesDrags => true;

    protected override void OnCreated() => Show();

    protected internal override void OnPress(Vector2 world) =>
        Value = (Owner.ToLocal(world).X - Owner.Bounds.Min.X) / Owner.Size.X;

    protected internal override void OnDrag(Vector2 fromWorld, Vector2 toWorld) => OnPress(toWorld);

    private void Show()
    {
        Bar?.Fill = Value;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
