namespace DouDiZhu.Engine;

/// <summary>
/// Keeps ordinary scene objects in step with the calls to <see cref="Gui"/>, so that drawing, touches and scrolling
/// are those of any other UI. While nothing calls, there are no objects.
/// </summary>
internal sealed class GuiScreen
{
    private GuiGroup? _root, _open;

    public GuiGroup Root => _root ??= NewRoot();

    /// <summary>The group that takes the next thing.</summary>
    public GuiGroup Open
    {
        get => _open ?? Root;
        set => _open = value;
    }

    public GuiScope Enter(GuiGroup group)
    {
        var scope = new GuiScope(this, Open);
        Open = group;
        return scope;
    }

    public void EndPass()
    {
        if (_root is null)
            return;

        _open = null;
        _root.DropUnused();
        if (_root.IsEmpty)
        {
            _root.Object.Parent!.Destroy();
            _root = null;
            return;
        }

        _root.Object.Scale = new Vector2(1 / Display.PixelsPerUnit);
        _root.Place(new Rect(Vector2.Zero, Display.PixelSize));
    }

    private static GuiGroup NewRoot()
    {
        var canvas = new SceneObject(nameof(Gui)) { OutlivesScenes = true };
        canvas.Add<Canvas>().Layer = Canvas.Layers - 1;
        var root = new GuiGroup();
        root.Create(canvas, key: 0);
        return root;
    }
}
