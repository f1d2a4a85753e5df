using SkiaSharp;

namespace DouDiZhu.Engine;

public enum ImageFit
{
    /// <summary>Takes the rectangle's shape.</summary>
    Stretch,

    /// <summary>Keeps its own shape, as large as fits inside the rectangle.</summary>
    Contain,

    /// <summary>Keeps its own shape, as small as covers the rectangle.</summary>
    Cover,
}

/// <summary>Shows a sprite, tinted by its colour. Without a sprite it shows nothing, but still takes touches.</summary>
public sealed class Image() : Graphic(blocksTouches: true)
{
    public Sprite? Sprite { get; set => SetVisible(ref field, value); }

    public ImageFit Fit { get; set => SetVisible(ref field, value); }

    /// <summary>The share of its width that shows, from the left.</summary>
    public float Fill { get; set => SetVisible(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Gives the object the sprite's own size.</summary>
    public void UseNativeSize()
    {
        if (Sprite is not null)
            Owner.Size = Sprite.Size;
    }

    protected internal override Rect? DrawnArea
    {
        get
        {
            var bounds = Owner.Bounds;
            if (Sprite is not { Size: { X: > 0, Y: > 0 } size } sprite)
                return bounds;
            if (Fit == ImageFit.Cover)
            {
                var covering = size * Math.Max(bounds.Width / size.X, bounds.Height / size.Y);
                bounds = new Rect(bounds.Centre - covering / 2, covering);
            }
            // A sprite's bleed is drawn outside the rectangle, in proportion to the stretch, or a sliced one's at the
            // scale of its borders.
            if (sprite.Bleed <= 0)
                return bounds;
            float stretch = sprite.Slice != default
                ? sprite.BorderScale(bounds.Size)
                : Math.Max(1, Math.Max(bounds.Width / size.X, bounds.Height / size.Y));
            return bounds.Grown(sprite.Bleed * stretch);
        }
    }

    internal override void Shows() => Sprite?.MarkDrawn();

    internal override bool DrawsAnything => Sprite is not null && Fill > 0;

    protected override void Draw(Painter painter, SKRect bounds)
    {
        if (Sprite is null)
            return;
        var size = new SKSize(Sprite.Size.X, Sprite.Size.Y);
        if (Fit != ImageFit.Stretch)
            bounds = Fit == ImageFit.Contain ? bounds.AspectFit(size) : bounds.AspectFill(size);

        var shown = bounds with { Right = bounds.Left + bounds.Width * Fill };
        if (Fill < 1 && Sprite.Slice == default)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(shown);
            painter.DrawSprite(Sprite, bounds, Color);
            painter.Canvas.Restore();
        }
        else
        {
            painter.DrawSprite(Sprite, shown, Color);
        }
    }
}
