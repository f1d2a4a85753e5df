namespace DouDiZhu.Engine;

/// <summary>Moves its content inside the content's parent, which masks it, by drag and wheel.</summary>
public sealed class ScrollView : Control, ILayout
{
    private const float UnitsPerNotch = 70;
    private const float SpeedLeftAfterASecond = 0.02f;
    private const float StillSpeed = 8;
    private const float ShortestThumb = 28;

    private float _scrolled, _speed, _draggedThisFrame;
    private bool _dragging;

    /// <summary>Raised when the content has moved, with the horizontal and the vertical position.</summary>
    public event Action<Vector2>? Scrolled;

    public SceneObject Content { get; set; } = null!;

    /// <summary>Whether it scrolls sideways instead of up and down.</summary>
    public bool Horizontal { get; set; }

    /// <summary>An object that is active while the content has no active child.</summary>
    public SceneObject? WhenEmpty { get; set; }

    /// <summary>A child, hung from the top or the left, that shows which part of the content is in view.</summary>
    public SceneObject? Thumb { get; set; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Horizontal ? 1 : 1 - Share;
        set => JumpTo(Horizontal ? Share : 1 - value);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Horizontal ? Share : 0;
        set => JumpTo(Horizontal ? value : Share);
    }

    /// <summary>How far the content has moved from its start.</summary>
    internal float Distance
    {
        get => _scrolled;
        set => ScrollTo(value);
    }

    protected internal override bool TakesDrags => Range > 0;

    private int Axis => Horizontal ? 0 : 1;

    private SceneObject Viewport => Content.Parent ?? Owner;

    private float Range => Math.Max(0, Content.Size[Axis] - Viewport.Size[Axis]);

    private float Share => Range > 0 ? _scrolled / Range : 0;

    /// <summary>Scrolls as little as brings an object of the content into view.</summary>
    public void Reveal(SceneObject item)
    {
        Display.UpdateLayout();
        var (view, box) = (Viewport.WorldBounds, item.WorldBounds);
        var beyond = Vector2.Max(Vector2.Zero, box.Max - view.Max) + Vector2.Min(Vector2.Zero, box.Min - view.Min);
        _speed = 0;
        ScrollTo(_scrolled + Onward(-beyond / Viewport.WorldScale));
    }

    void ILayout.Arrange()
    {
        ScrollTo(_scrolled);
        WhenEmpty?.Active = !HasShownChild();
    }

    internal void OnWheel(float notches)
    {
        _speed = 0;
        ScrollTo(_scrolled - notches * UnitsPerNotch);
    }

    protected override void OnUpdate()
    {
        float seconds = Clock.DeltaTime;
        if (_dragging && seconds > 0)
        {
            _speed = float.Lerp(_speed, _draggedThisFrame / seconds, Math.Min(1, 20 * seconds));
            _draggedThisFrame = 0;
        }
        else if (Math.Abs(_speed) > StillSpeed)
        {
            _speed *= MathF.Pow(SpeedLeftAfterASecond, seconds);
            ScrollTo(_scrolled + _speed * seconds);
        }
    }

    protected internal override double SecondsUntilDue() =>
        _dragging || Math.Abs(_speed) > StillSpeed ? 0 : double.PositiveInfinity;

    protected internal override void OnPress(Vector2 world) => _speed = 0;

    protected internal override void OnDrag(Vector2 fromWorld, Vector2 toWorld)
    {
        float distance = Onward(Viewport.ToLocal(toWorld) - Viewport.ToLocal(fromWorld));
        _dragging = true;
        _draggedThisFrame += distance;
        ScrollTo(_scrolled + distance);
    }

    protected internal override void OnDragEnd() => _dragging = false;

    private float Onward(Vector2 contentMovement) => Horizontal ? -contentMovement.X : contentMovement.Y;

    private bool HasShownChild()
    {
        for (int i = 0; i < Content.Children.Count; i++)
        {
            if (Content.Children[i].Active)
                return true;
        }
        return false;
    }

    private void JumpTo(float share)
    {
        Display.UpdateLayout();
        _speed = 0;
        ScrollTo(share * Range);
    }

    private void ScrollTo(float distance)
    {
        float before = _scrolled;
        _scrolled = Math.Clamp(distance, 0, Range);
        if (Horizontal)
            Content.X = Viewport.Bounds.Min.X - Content.Bounds.Min.X - _scrolled;
        else
            Content.Y = Viewport.Bounds.Max.Y - Content.Bounds.Max.Y + _scrolled;
        ShowThumb();
        if (_scrolled != before)
            Scrolled?.Invoke(new Vector2(HorizontalPosition, VerticalPosition));
    }

    private void ShowThumb()
    {
        if (Thumb is null || !(Thumb.Active = Range > 0))
            return;
        float track = Viewport.Size[Axis];
        float length = Math.Max(ShortestThumb, track * track / Content.Size[Axis]);
        Thumb.Size = Thumb.Size.WithElement(Axis, length);
        Thumb.Offset = Thumb.Offset.WithElement(Axis, Share * (track - length) * (Horizontal ? 1 : -1));
    }
}
