using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>A component that draws in its object's rectangle.</summary>
public abstract class Graphic(bool blocksTouches) : Component
{
    public Color Color { get; set => SetVisible(ref field, value); } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether touches land on its rectangle, visible or not, instead of on what is behind.</summary>
    public bool BlocksTouches { get; set; } = blocksTouches;

    public Material? Material { get; set => SetVisible(ref field, value); }

    internal void Render(Painter painter, SKRect bounds)
    {
        painter.Additive = Material?.IsAdditive ?? false;
        Guard.Run((graphic: this, painter, bounds), static call => call.graphic.Draw(call.painter, call.bounds));
    }

    protected abstract void Draw(Painter painter, SKRect bounds);
}
