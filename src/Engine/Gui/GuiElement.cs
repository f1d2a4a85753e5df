namespace DouDiZhu.Engine;

/// <summary>What stands on screen for one call to <see cref="Gui"/>, for as long as each pass repeats the call.</summary>
internal abstract class GuiElement
{
    protected const float Gap = 4;

    protected static readonly Color Gold = Color.FromBytes(0xf2, 0xc4, 0x5a);

    private static readonly Vector2 TopLeft = new(0, 1);

    public SceneObject Object { get; private set; } = null!;

    /// <summary>Tells it from its siblings of the same kind.</summary>
    public int Key { get; private set; }

    /// <summary>The rectangle of an element that its group does not place.</summary>
    public Rect? Pinned { get; protected set; }

    public void Create(SceneObject parent, int key)
    {
        (Object, Key) = (NewObject(GetType().Name, parent), key);
        Build();
    }

    /// <summary>The height that it needs at that width, or null to take what the others leave.</summary>
    public virtual float? HeightFor(float width) => null;

    public virtual void Place(Rect rect) => Move(Object, rect);

    protected static SceneObject NewObject(string name, SceneObject parent) =>
        new(name, parent) { AnchorMin = TopLeft, AnchorMax = TopLeft, Pivot = TopLeft };

    protected static void Move(SceneObject target, Rect rect) =>
        (target.Offset, target.Size) = (rect.Min with { Y = -rect.Min.Y }, rect.Size);

    protected static Box AddBox(SceneObject target, Color color)
    {
        var box = target.Add<Box>();
        (box.Color, box.Radius) = (color, 6);
        return box;
    }

    protected virtual void Build() { }
}
