namespace DouDiZhu.Engine;

internal sealed class GuiText : GuiElement
{
    /// <summary>The key of the texts that have a rectangle of their own.</summary>
    public const int Placed = 1;

    private Label _label = null!;

    public void Show(string text, Color color, int fontSize) =>
        (_label.Text, _label.Color, _label.FontSize) = (text, color, fontSize);

    public void Pin(Rect rect, Alignment align) =>
        (Pinned, _label.Align, _label.Overflow) = (rect, align, Overflow.Spill);

    public override float? HeightFor(float width)
    {
        Object.Size = Object.Size with { X = width };
        return _label.TextSize.Y;
    }

    protected override void Build()
    {
        _label = Object.Add<Label>();
        (_label.Font, _label.Tags, _label.LineSpacing) = (FontFace.Regular, false, 1.2f);
        (_label.Align, _label.Overflow) = (Alignment.Left, Overflow.Flow);

        // It may lie on any picture.
        _label.Outline = Color.Black;
    }
}
