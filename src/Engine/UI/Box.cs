using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>A plain rectangle of its colour, with round corners and a border if wanted.</summary>
public sealed class Box() : Graphic(blocksTouches: true)
{
    public float Radius { get; set => SetVisible(ref field, value); }

    public Color Border { get; set => SetVisible(ref field, value); }

    public float BorderWidth { get; set => SetVisible(ref field, value); } = 1.5f;

    internal override bool HasSmoothEdges => Radius > 0 || Border.A > 0;

    /// <summary>Its inside, within the border, which reaches half its width inwards, and within its round corners.</summary>
    internal override (Rect Area, float Radius) FlatArea
    {
        get
        {
            var bounds = Owner.Bounds;
            float inset = Border.A > 0 ? BorderWidth / 2 : 0;
            float radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
            return (bounds.Grown(-inset), Math.Max(radius - inset, 0));
        }
    }

    protected internal override Rect? DrawnArea => Border.A > 0 ? Owner.Bounds.Grown(BorderWidth) : Owner.Bounds;

    protected override void Draw(Painter painter, SKRect bounds)
    {
        float radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(Color));
        if (Border.A > 0)
            painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Stroke(Border, BorderWidth));
    }
}
