/*
 * Frames its members below a title bar. The title is no member, so DropUnused leaves it alone, and
 * the pinned rectangle makes the root place the window there, outside the stack.
 */
namespace DouDiZhu.Engine;

internal sealed class GuiWindow : GuiGroup
{
    private const float Padding = 8;

    private Label _title = null!;

    public void Show(Rect rect, string title) => (Pinned, _title.Text, _title.FontSize) = (rect, title, Gui.FontSize);

    protected override void Build()
    {
        AddBox(Object, Color.FromBytes(0x14, 0x1a, 0x42, 0xf8)).Border = Gold;
        _title = NewObject("Title", Object).Add<Label>();
        _title.Color = Gold;
    }

    protected override float PlaceMembers(Rect room)
    {
        // At font size 14, a 300 by 200 window leaves its members 284 by 164.
        float bar = 2 * _title.FontSize;
        Move(_title.Owner, room with { Size = room.Size with { Y = bar } });
        return base.PlaceMembers(new Rect(new Vector2(Padding, bar), room.Size - new Vector2(2 * Padding, bar + Padding)));
    }
}
