namespace DouDiZhu.Engine;

/// <summary>Places the active children, in order, inside the object's rectangle. Children keep their own sizes.</summary>
public abstract class Layout(Alignment align) : Component, ILayout
{
    private readonly List<SceneObject> _shown = [];

    public Edges Padding { get; set => SetVisible(ref field, value, affectsLayout: true); }

    /// <summary>Where the children lie together when they don't fill the rectangle.</summary>
    public Alignment Align { get; set => SetVisible(ref field, value, affectsLayout: true); } = align;

    /// <summary>Whether the object takes the length of its children, as the content of a scroll view does.</summary>
    public bool FitContent { get; set => SetVisible(ref field, value, affectsLayout: true); }

    void ILayout.Arrange()
    {
        _shown.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Active)
                _shown.Add(Owner.Children[i]);
        }
        Arrange(_shown);
    }

    private protected static void Place(SceneObject child, Vector2 topLeft) =>
        child.Position = topLeft + new Vector2(child.Pivot.X, child.Pivot.Y - 1) * child.Size;

    private protected abstract void Arrange(List<SceneObject> children);

    /// <summary>The top left corner for a block of that size, aligned inside the padding.</summary>
    private protected Vector2 CornerFor(Vector2 block)
    {
        var bounds = Owner.Bounds;
        var spare = bounds.Size - Padding.Total - block;
        return bounds.Min + new Vector2(Padding.Left, Padding.Bottom + block.Y) + spare * Align.Share();
    }

    private protected void Fit(int axis, float length)
    {
        if (FitContent)
            Owner.Size = Owner.Size.WithElement(axis, length + Padding.Total[axis]);
    }
}
