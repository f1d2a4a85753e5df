using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// Walks the tree and has each graphic draw itself. On a canvas that keeps the last frame it draws only the damage:
/// the pixels that the objects changed since then covered before or cover now, with their children.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Damage over more of the screen than this draws the whole screen, which costs no more.</summary>
    public const float MostDamagedShare = 0.6f;

    /// <summary>Pixels added around each rectangle, for the edges that smoothing spreads.</summary>
    private const int Margin = 2;

    /// <summary>How much further than the damage a frame draws, so that the edges of its clip lie outside.</summary>
    private const int Apron = 8;

    private const float PressedScale = 0.96f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly SKColor Backdrop = new(0x07, 0x0a, 0x20);

    private readonly Painter _painter = new();
    private readonly HashSet<SceneObject> _changed = [];
    private readonly List<Rect> _smoothShapes = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKCanvas _canvas = null!;
    private bool _wholeDamaged = true;
    private Rect _screen, _damage;

    /// <summary>Notes an object that looks different from the last frame, or stands elsewhere in it.</summary>
    public void Damage(SceneObject changed)
    {
        if (!_wholeDamaged)
            _changed.Add(changed);
    }

    /// <summary>The next frame draws the whole screen.</summary>
    public void DamageAll()
    {
        _wholeDamaged = true;
        _changed.Clear();
    }

    /// <summary>
    /// Draws the frame and returns the pixels it drew. A <paramref name="kept"/> surface holds the last frame that this
    /// renderer drew, and only the damage is drawn again; on any other canvas, the whole screen. Where only the returned
    /// pixels ever reach the screen (<paramref name="drawnOnly"/>), what the frame draws beyond them is left as it is.
    /// </summary>
    public SKRectI Draw(SKCanvas canvas, SKSurface? kept, SceneObject root, float pixelsPerUnit, bool drawnOnly = false)
    {
        var surface = kept;
        _screen = new Rect(Vector2.Zero, root.Size * pixelsPerUnit);
        bool whole = _wholeDamaged || surface is null || _changed.Contains(root);
        _damage = default;
        if (!whole)
        {
            // Where the changed objects were; the walk below notes where everything is now.
            foreach (var changed in _changed)
                AddDamage(changed.Drawn.Cover);
        }

        _smoothShapes.Clear();
        var toPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        toPixels.Translation = root.Size * pixelsPerUnit / 2;
        for (int layer = 0; layer < Canvas.Layers; layer++)
        {
            for (int i = 0; i < root.Children.Count; i++)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer)
                    Place(root.Children[i], toPixels, 1, Shade.None);
            }
        }

        if (!whole)
        {
            foreach (var changed in _changed)
            {
                if (changed.IsActiveInTree)
                    AddDamage(changed.Drawn.Cover);
            }
        }
        if (!whole)
            TakeInSmoothShapes();
        (_wholeDamaged, whole) = (false, whole || Area(_damage) > MostDamagedShare * Area(_screen));
        _changed.Clear();

        var region = whole ? ToPixels(_screen) : ToPixels(_damage);
        if (region.IsEmpty)
            return SKRectI.Empty;
        _damage = new Rect(new Vector2(region.Left, region.Top), new Vector2(region.Width, region.Height));
        if (whole)
        {
            PaintAll(canvas, root, region);
            return region;
        }

        // Smoothing also rounds differently beside a clip's edge, so the frame draws a little further than the damage,
        // with that edge outside it, and then puts back what it drew beyond, unless that never shows.
        var around = SKRectI.Intersect(SKRectI.Inflate(region, Apron, Apron), ToPixels(_screen));
        if (drawnOnly)
        {
            PaintAll(canvas, root, around);
            return region;
        }
        using var before = surface!.Snapshot(around);
        PaintAll(canvas, root, around);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(around);
        canvas.ClipRect(region, SKClipOperation.Difference);
        canvas.DrawImage(before, around.Left, around.Top, SKSamplingOptions.Default, _copy);
        canvas.Restore();
        return region;
    }

    private void PaintAll(SKCanvas canvas, SceneObject root, SKRectI clip)
    {
        (_painter.Canvas, _canvas) = (canvas, canvas);
        canvas.Save();
        canvas.ClipRect(clip);
        canvas.Clear(Backdrop);
        for (int layer = 0; layer < Canvas.Layers; layer++)
        {
            for (int i = 0; i < root.Children.Count; i++)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer)
                    Paint(root.Children[i]);
            }
        }
        canvas.Restore();
    }



    public void Dispose()
    {
        _painter.Dispose();
        _copy.Dispose();
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static Rect Union(Rect a, Rect b)
    {
        if (Area(a) <= 0)
            return b;
        if (Area(b) <= 0)
            return a;
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private static bool Crosses(Rect a, Rect b) =>
        Area(a) > 0 && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private SKRectI ToPixels(Rect rect)
    {
        if (Area(rect) <= 0)
            return SKRectI.Empty;
        var pixels = SKRectI.Ceiling(new SKRect(rect.Min.X - Margin, rect.Min.Y - Margin, rect.Max.X + Margin, rect.Max.Y + Margin));
        var screen = SKRectI.Ceiling(new SKRect(0, 0, _screen.Width, _screen.Height));
        return SKRectI.Intersect(pixels, screen);
    }

    private void AddDamage(Rect cover) => _damage = Union(_damage, cover);

    /// <summary>
    /// Smoothing rounds the edge of a slanted or curved shape a little differently where a clip cuts through it, so the
    /// damage grows to hold whole each such shape that its pixels touch, and the edge comes out as a whole frame draws it.
    /// </summary>
    private void TakeInSmoothShapes()
    {
        for (bool grown = Area(_damage) > 0; grown;)
        {
            grown = false;
            var touched = _damage.Grown(Margin + 1);
            foreach (var area in _smoothShapes)
            {
                if (Crosses(area, touched) && Union(area, _damage) != _damage)
                    (_damage, grown) = (Union(area, _damage), true);
            }
        }
    }

    /// <summary>Notes where each object that shows stands, and what it and its children cover, in pixels.</summary>
    private Rect Place(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade)
    {
        node.Drawn = default;
        if (!node.IsActiveInTree)
            return default;
        if (node.Group is { Enabled: true } group)
            opacity *= group.Alpha;
        if (opacity <= 0)
            return default;

        var matrix = node.LocalMatrix * parent;
        if (node.Control?.Shade is { } own and not Shade.None)
        {
            shade = own;
            if (own == Shade.Pressed)
                matrix = Matrix3x2.CreateScale(PressedScale, node.Bounds.Centre) * matrix;
        }

        var cover = default(Rect);
        bool slanted = matrix.M12 != 0 || matrix.M21 != 0;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                graphic.Shows();
                var area = graphic.DrawnArea is { } local ? local.Transformed(matrix) : _screen;
                cover = Union(cover, area);
                if ((slanted || graphic.HasSmoothEdges) && graphic is { Alpha: > 0, DrawsAnything: true })
                    _smoothShapes.Add(area);
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            cover = Union(cover, Place(children[i], matrix, opacity, shade));
        node.Drawn = new Placement(matrix, opacity, shade, cover);
        return cover;
    }

    private void Paint(SceneObject node)
    {
        var (matrix, opacity, shade, cover) = node.Drawn;
        if (!Crosses(cover, _damage))
            return;

        var canvas = _canvas;
        int unclipped = canvas.SaveCount;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic)
            {
                (_painter.Opacity, _painter.Shade) = (opacity, shade);
                graphic.Render(_painter, Enter(node, matrix));
            }
        }
        if (node.Mask is { Enabled: true } mask)
        {
            canvas.Save();
            mask.Clip(canvas, Enter(node, matrix));
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Paint(children[i]);
        if (canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
    }

    private SKRect Enter(SceneObject node, in Matrix3x2 matrix)
    {
        var m = FlipY * matrix;
        _painter.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var bounds = node.Bounds;
        return new SKRect(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y);
    }

    /// <summary>Where the last walk found an object: its matrix to pixels, and what it and its children cover.</summary>
    internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, Shade Shade, Rect Cover);
}
