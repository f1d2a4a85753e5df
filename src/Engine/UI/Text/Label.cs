using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace DouDiZhu.Engine;

public enum Overflow
{
    /// <summary>Lines stay whole. Too wide a text is drawn smaller, and past a limit cut short with an ellipsis.</summary>
    Shrink,

    /// <summary>Lines break at the width. Too tall a text is drawn smaller, and past a limit cut short.</summary>
    Wrap,

    /// <summary>Lines break at the width, and the object takes the height of the text.</summary>
    GrowDown,

    /// <summary>Lines stay whole, and the object takes the width of the text.</summary>
    GrowAcross,

    /// <summary>Lines stay whole and may reach beyond the rectangle.</summary>
    Spill,

    /// <summary>Lines break at the width and may reach beyond the bottom.</summary>
    Flow,
}

/// <summary>A text, with &lt;color&gt; and &lt;size&gt; tags. A rectangle without width or height sets no limit.</summary>
public sealed class Label() : Graphic(blocksTouches: false), ILayout
{
    private const float SmallestShare = 0.7f;

    private TextLayout? _layout;
    private Vector2 _laidOutFor;
    private SKShader? _gradient;

    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Restyle(ref field, value); } = 20;

    public FontFace Font { get; set => Restyle(ref field, value); } = FontFace.Bold;

    public Alignment Align { get; set => Restyle(ref field, value); } = Alignment.Centre;

    public Overflow Overflow { get; set => Restyle(ref field, value); }

    /// <summary>The height of a line, as a multiple of the font size.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); } = 1.35f;

    /// <summary>Whether tags are read; without, they show as text.</summary>
    public bool Tags { get; set => Restyle(ref field, value); } = true;

    public Color Outline { get; set => SetVisible(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set => SetVisible(ref field, value); } = 2;

    /// <summary>Colours from the top of each line to its bottom, in place of the plain colour.</summary>
    public Color[] Gradient { get; set => Restyle(ref field, value); } = [];

    /// <summary>The room that the text takes.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>
    /// Draws beneath the text, in the coordinates of its layout, within its lines or no further beyond them than its
    /// reach.
    /// </summary>
    internal (Action<Painter, TextLayout> Draw, float Reach)? Underlay { get; set; }

    internal TextLayout Layout
    {
        get
        {
            var room = Overflow switch
            {
                Overflow.Shrink or Overflow.GrowDown or Overflow.Flow => new Vector2(Owner.Size.X, 0),
                Overflow.Wrap => Owner.Size,
                _ => Vector2.Zero,
            };
            if (room != _laidOutFor)
                Forget();
            _laidOutFor = room;
            return _layout ??= LayOut(room);
        }
    }

    /// <summary>The top left corner of the text, in the object's coordinates.</summary>
    internal Vector2 Corner
    {
        get
        {
            var (bounds, size) = (Owner.Bounds, Layout.Size);
            return bounds.Min + (bounds.Size - size) * Align.Share() + new Vector2(0, size.Y);
        }
    }

    void ILayout.Arrange()
    {
        if (Overflow == Overflow.GrowDown)
            Owner.Size = Owner.Size with { Y = TextSize.Y };
        else if (Overflow == Overflow.GrowAcross)
            Owner.Size = Owner.Size with { X = TextSize.X };
    }

    internal override bool HasSmoothEdges => Outline.A > 0;

    /// <summary>
    /// The laid out text, which may pass the rectangle: its lines, where the underlay draws, and the ink of its glyphs
    /// with the outline around it, which reaches beyond the lines where a glyph overhangs its advance or its line's
    /// height, as a large letter's descender or accent does.
    /// </summary>
    protected internal override Rect? DrawnArea
    {
        get
        {
            var layout = Layout;
            var lines = new SKRect(0, 0, layout.Size.X, layout.Size.Y);
            if (Underlay is { Reach: var reach })
                lines.Inflate(reach, reach);
            var ink = layout.Ink;
            if (!ink.IsEmpty && Outline.A > 0)
                ink.Inflate(OutlineWidth, OutlineWidth);
            var drawn = ink.IsEmpty ? lines : SKRect.Union(lines, ink);

            // The layout's y runs down from the corner, the object's up.
            var corner = Corner;
            return new Rect(new Vector2(corner.X + drawn.Left, corner.Y - drawn.Bottom), new Vector2(drawn.Width, drawn.Height));
        }
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        var (canvas, corner, runs) = (painter.Canvas, Corner, Layout.Runs);
        canvas.Translate(corner.X, -corner.Y);
        Underlay?.Draw(painter, Layout);
        if (Outline.A > 0)
        {
            var stroke = painter.Stroke(Outline with { A = Outline.A * Alpha }, 2 * OutlineWidth);
            foreach (var run in runs)
                canvas.DrawText(run.Glyphs, run.Origin.X, run.Origin.Y, stroke);
        }
        foreach (var run in runs)
        {
            var fill = painter.Fill(run.Color is { } own ? own with { A = own.A * Alpha } : Color);
            if (Gradient.Length > 1 && run.Color is null)
                fill.Shader = _gradient ??= NewGradient(run.FontSize);
            canvas.Translate(run.Origin.X, run.Origin.Y);
            canvas.DrawText(run.Glyphs, 0, 0, fill);
            canvas.Translate(-run.Origin.X, -run.Origin.Y);
        }
    }

    protected override void OnDestroyed() => Forget();

    private SKShader NewGradient(float size) => SKShader.CreateLinearGradient(
        new SKPoint(0, -0.85f * size), new SKPoint(0, 0.15f * size), [.. Gradient.Select(color => color.ToSkia())], SKShaderTileMode.Clamp);

    private TextLayout LayOut(Vector2 room)
    {
        const float Tolerance = 0.5f;
        var letters = RichText.Read(Text, FontSize, Tags);
        float wrapWidth = Overflow == Overflow.Shrink ? 0 : room.X;
        var limit = new Vector2(
            room.X > 0 && Overflow == Overflow.Shrink ? room.X + Tolerance : float.MaxValue,
            room.Y > 0 ? Math.Max(room.Y, FontSize * LineSpacing) + Tolerance : float.MaxValue);

        for (float size = FontSize; ; size--)
        {
            var layout = Place(letters.ConvertAll(letter => letter with { Size = MathF.Round(letter.Size * size / FontSize) }));
            if (letters.Count == 0 || (layout.Size.X <= limit.X && layout.Size.Y <= limit.Y))
                return layout;
            if (size - 1 < FontSize * SmallestShare)
                return Place(layout.CutToFit(limit));
        }

        TextLayout Place(List<Letter> shown) => new(shown, Text.Length, Font, FontSize, LineSpacing, wrapWidth, Align.Share().X);
    }

    private void Restyle<T>(ref T stored, T value)
    {
        if (SetVisible(ref stored, value, affectsLayout: Overflow is Overflow.GrowDown or Overflow.GrowAcross))
            Forget();
    }

    private void Forget()
    {
        _layout?.Dispose();
        _gradient?.Dispose();
        (_layout, _gradient) = (null, null);
    }
}
