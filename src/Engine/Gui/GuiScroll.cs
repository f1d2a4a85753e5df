/*
 * Clips its members and stacks them on a content object that the scroll view moves. Follow
 * reconciles the caller's distance with the view's on each pass, and PlaceMembers sizes the
 * content to what the members need.
 */
namespace DouDiZhu.Engine;

internal sealed class GuiScroll : GuiGroup
{
    private ScrollView _view = null!;
    private float _leftAt;

    protected override SceneObject Content => _view.Content;

    /// <summary>Scrolls to where the caller has it, unless the user has moved it since the last pass.</summary>
    /// <returns>The distance for the caller to keep.</returns>
    public float Follow(float distance)
    {
        // A distance other than the one left here last pass means the view was moved since, and
        // that beats the caller's value.
        if (_view.Distance != _leftAt)
            distance = _view.Distance;
        _view.Distance = distance;
        _leftAt = _view.Distance;
        return distance;
    }

    protected override void Build()
    {
        AddBox(Object, Color.FromBytes(0x05, 0x07, 0x18));
        Object.Add<Mask>();
        _view = Object.Add<ScrollView>();
        _view.Content = NewObject("Content", Object);
        _view.Thumb = new SceneObject("Thumb", Object) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One };
        AddBox(_view.Thumb, Gold with { A = 0.5f });
    }

    protected override float PlaceMembers(Rect room)
    {
        float width = room.Width - Gui.ScrollbarWidth - 2 * Gap;
        // With no height to share, a member without a height of its own gets zero.
        float height = base.PlaceMembers(new Rect(new Vector2(Gap), new Vector2(width, 0)));
        Content.Size = new Vector2(room.Width, height + Gap);
        _view.Thumb!.Size = _view.Thumb.Size with { X = Gui.ScrollbarWidth };
        return room.Height;
    }
}
