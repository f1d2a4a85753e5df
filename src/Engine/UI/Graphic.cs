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
    public bool BlocksTouches
    {
        get;
        set
        {
            field = value;
            HitTest.Changed();
        }
    } = blocksTouches;

    public Material? Material { get; set => SetVisible(ref field, value); }

    /// <summary>
    /// Where it draws, in its object's units with y up: its rectangle unless it says otherwise. A frame draws again
    /// only what changed, so a graphic that draws beyond this area must say so; null stands for anywhere on screen,
    /// and then any change to it draws the whole screen.
    /// </summary>
    protected internal virtual Rect? DrawnArea => Owner.Bounds;

    /// <summary>
    /// Whether it draws pieces that may lie far apart within its <see cref="DrawnArea"/>, such as an animation's
    /// sprites: a frame then draws again only where the pieces stand and stood.
    /// </summary>
    internal virtual bool DrawsInPieces => false;

    /// <summary>For one that <see cref="DrawsInPieces"/>: adds where each piece is drawn, in its object's units with y up.</summary>
    internal virtual void AddPieces(List<Rect> pieces) { }

    /// <summary>False for one that shows nothing as it stands, such as an image without a sprite.</summary>
    internal virtual bool DrawsAnything => true;

    /// <summary>Whether it draws curves or strokes, whose smoothed edges depend on where a clip cuts them.</summary>
    internal virtual bool HasSmoothEdges => false;

    /// <summary>
    /// The part of its rectangle, with round corners of that radius, in its object's units, where it draws one colour
    /// with no smoothed edge, so that a clip may cut it anywhere there and leave every pixel as it was; nothing,
    /// unless it says.
    /// </summary>
    internal virtual (Rect Area, float Radius) FlatArea => default;

    /// <summary>In each frame that it is on screen, even where that frame leaves it as it was.</summary>
    internal virtual void Shows() { }

    internal void Render(Painter painter, SKRect bounds)
    {
        (painter.Additive, painter.Drawing) = (Material?.IsAdditive ?? false, this);
        Guard.Run((graphic: this, painter, bounds), static call => call.graphic.Draw(call.painter, call.bounds));
        painter.Drawing = null;
    }

    protected abstract void Draw(Painter painter, SKRect bounds);
}
