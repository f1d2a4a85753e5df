/*
 * Shows a captioned box and holds a click in a flag until the next Show returns and clears it, so
 * several clicks between two passes count as one.
 */
namespace DouDiZhu.Engine;

internal sealed class GuiButton : GuiElement
{
    private Label _caption = null!;
    private bool _isClicked;

    /// <returns>Whether it has been clicked since it was last shown.</returns>
    public bool Show(string caption)
    {
        (_caption.Text, _caption.FontSize) = (caption, Gui.FontSize);
        bool wasClicked = _isClicked;
        _isClicked = false;
        return wasClicked;
    }

    /// <summary>
    /// Twice the font size, whatever the width: 28 pixels at size 14.
    /// </summary>
    public override float? HeightFor(float width) => 2 * _caption.FontSize;

    protected override void Build()
    {
        AddBox(Object, Color.FromBytes(0x2a, 0x5c, 0xa8));
        Object.Add<Button>().Clicked += () => _isClicked = true;
        _caption = Object.Add<Label>();
    }
}
