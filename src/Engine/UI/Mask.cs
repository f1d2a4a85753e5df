using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>Keeps the children's drawing, and touches on them, inside the object's rectangle.</summary>
public class Mask : Component, ITouchFilter
{
    /// <summary>The radius of the corners.</summary>
    public float Radius { get; set => SetVisible(ref field, value); }

    bool ITouchFilter.AcceptsTouch(Vector2 world) => Owner.Bounds.Contains(Owner.ToLocal(world));

    internal void Clip(SKCanvas canvas, SKRect bounds)
    {
        if (Radius <= 0)
        {
            canvas.ClipRect(bounds);
            return;
        }
        using var rounded = new SKRoundRect(bounds, Radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
