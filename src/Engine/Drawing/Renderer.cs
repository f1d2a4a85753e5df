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

    /// <summary>
    /// How much further than the damage a frame draws, so that the edges of its clip lie outside: smoothing rounds the
    /// pixels right beside a clip's edge a little otherwise. One pixel is enough for that; every pixel more is drawn in
    /// vain, in each rectangle of each frame.
    /// </summary>
    private const int Apron = 2;

    /// <summary>
    /// How far apart, in pixels, two rectangles must stay to be drawn apart: their aprons, and what rounding to whole
    /// pixels adds to each, must not meet.
    /// </summary>
    private const float Apart = Apron + Margin + 1;

    /// <summary>What drawing a rectangle apart costs beyond its pixels, in pixels: a walk, a clip and a copy.</summary>
    private const float PassCost = 32 * 32;

    /// <summary>Damage in more places than this is drawn in fewer, larger rectangles.</summary>
    private const int MostAreas = 4;

    private const float PressedScale = 0.96f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly SKColor Backdrop = new(0x07, 0x0a, 0x20);

    private readonly Painter _painter = new();
    private readonly HashSet<SceneObject> _changed = [];
    private readonly List<Rect> _smoothShapes = [];
    private readonly List<Rect> _areas = [];
    private readonly List<SKRectI> _drawn = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKCanvas _canvas = null!;
    private bool _wholeDamaged = true;
    private Rect _screen;

    /// <summary>The rectangle of pixels that the walk is drawing: only what crosses it is drawn.</summary>
    private Rect _damage;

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
    /// Draws the frame and returns the rectangles of pixels it drew, which stay as they are until the next draw. A
    /// <paramref name="kept"/> surface holds the last frame that this renderer drew, and only the damage is drawn again;
    /// on any other canvas, the whole screen. Where only the returned pixels ever reach the screen
    /// (<paramref name="drawnOnly"/>), what the frame draws beyond them is left as it is.
    /// </summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, SKSurface? kept, SceneObject root, float pixelsPerUnit, bool drawnOnly = false)
    {
        _screen = new Rect(Vector2.Zero, root.Size * pixelsPerUnit);
        var toPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        toPixels.Translation = root.Size * pixelsPerUnit / 2;
        _drawn.Clear();
        if (_wholeDamaged || kept is null || _changed.Contains(root))
        {
            DrawWhole(canvas, root, toPixels);
            return _drawn;
        }

        // Where the changed objects were; the walk below notes where everything is now.
        _areas.Clear();
        foreach (var changed in _changed)
            AddArea(changed.Drawn.Cover);

        _smoothShapes.Clear();
        for (int layer = 0; layer < Canvas.Layers; layer++)
        {
            for (int i = 0; i < root.Children.Count; i++)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer)
                    Place(root.Children[i], toPixels, 1, Shade.None);
            }
        }

        foreach (var changed in _changed)
        {
            if (changed.IsActiveInTree)
                AddArea(changed.Drawn.Cover);
        }
        _changed.Clear();
        SettleAreas();
        float damaged = 0;
        foreach (var area in _areas)
            damaged += Area(area);
        if (damaged > MostDamagedShare * Area(_screen))
        {
            var screen = ToPixels(_screen);
            if (!screen.IsEmpty)
            {
                _damage = ToRect(screen);
                PaintAll(canvas, root, screen);
                _drawn.Add(screen);
            }
            return _drawn;
        }

        foreach (var area in _areas)
        {
            var region = ToPixels(area);
            if (!region.IsEmpty)
            {
                PaintPart(canvas, drawnOnly ? null : kept, root, region);
                _drawn.Add(region);
            }
        }
        return _drawn;
    }

    /// <summary>
    /// Draws one rectangle of damage. Smoothing also rounds differently beside a clip's edge, so the frame draws a
    /// little further than the damage, with that edge outside it, and then puts back from the <paramref name="kept"/>
    /// surface what it drew beyond; without one, that never shows.
    /// </summary>
    private void PaintPart(SKCanvas canvas, SKSurface? kept, SceneObject root, SKRectI region)
    {
        _damage = ToRect(region);
        var around = SKRectI.Intersect(SKRectI.Inflate(region, Apron, Apron), ToPixels(_screen));
        if (kept is null)
        {
            PaintAll(canvas, root, around);
            return;
        }
        using var before = kept.Snapshot(around);
        PaintAll(canvas, root, around);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(around);
        canvas.ClipRect(region, SKClipOperation.Difference);
        canvas.DrawImage(before, around.Left, around.Top, SKSamplingOptions.Default, _copy);
        canvas.Restore();
    }

    /// <summary>
    /// Draws the whole screen in one walk of the tree, which notes where each object stands as it draws it: what an
    /// object and its children cover is known only after them, but with the whole screen to draw no object is left
    /// out for where it lies, and each graphic is drawn if it crosses the screen.
    /// </summary>
    private void DrawWhole(SKCanvas canvas, SceneObject root, in Matrix3x2 toPixels)
    {
        var screen = ToPixels(_screen);
        _damage = ToRect(screen);
        (_painter.Canvas, _canvas) = (canvas, canvas);
        bool drawing = !screen.IsEmpty;
        if (drawing)
        {
            canvas.Save();
            canvas.ClipRect(screen);
            canvas.Clear(Backdrop);
        }
        for (int layer = 0; layer < Canvas.Layers; layer++)
        {
            for (int i = 0; i < root.Children.Count; i++)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer)
                    PlaceAndPaint(root.Children[i], toPixels, 1, Shade.None, drawing);
            }
        }
        if (drawing)
        {
            canvas.Restore();
            _drawn.Add(screen);
        }
        _wholeDamaged = false;
        _changed.Clear();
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

    /// <summary>Notes the part of that cover that lies on the screen.</summary>
    private void AddArea(Rect cover)
    {
        var min = Vector2.Max(cover.Min, _screen.Min);
        var size = Vector2.Min(cover.Max, _screen.Max) - min;
        if (size.X > 0 && size.Y > 0)
            _areas.Add(new Rect(min, size));
    }

    private static Rect ToRect(SKRectI pixels) =>
        new(new Vector2(pixels.Left, pixels.Top), new Vector2(pixels.Width, pixels.Height));

    /// <summary>What drawing that rectangle costs, in pixels: its apron too, and a walk of the tree for each.</summary>
    private static float Cost(Rect area) => (area.Width + 2 * Apron) * (area.Height + 2 * Apron) + PassCost;

    /// <summary>
    /// Makes the changed objects' covers into the rectangles that the frame draws. Two rectangles are drawn as one
    /// where their aprons would meet, so that no rectangle's apron spills over pixels that another draws and shows,
    /// or where the one costs no more than the two; and, as smoothing rounds the edge of a slanted or curved shape a
    /// little differently where a clip cuts through it, each rectangle grows to hold whole each such shape that its
    /// pixels touch, and the edge comes out as a whole frame draws it. Either can make a rectangle meet another.
    /// </summary>
    private void SettleAreas()
    {
        for (bool changed = _areas.Count > 0; changed;)
        {
            changed = false;
            for (int i = 0; i < _areas.Count; i++)
            {
                for (int j = _areas.Count - 1; j > i; j--)
                {
                    var (a, b) = (_areas[i], _areas[j]);
                    var both = Union(a, b);
                    if (Crosses(a.Grown(Apart), b.Grown(Apart)) || Cost(both) <= Cost(a) + Cost(b))
                    {
                        (_areas[i], changed) = (both, true);
                        _areas.RemoveAt(j);
                    }
                }
            }
            while (_areas.Count > MostAreas)
                MergeCheapestPair();
            for (int i = 0; i < _areas.Count; i++)
            {
                var touched = _areas[i].Grown(Margin + 1);
                foreach (var shape in _smoothShapes)
                {
                    if (Crosses(shape, touched) && Union(shape, _areas[i]) != _areas[i])
                        (_areas[i], changed) = (Union(shape, _areas[i]), true);
                }
            }
        }
    }

    private void MergeCheapestPair()
    {
        var (cheapest, first, second) = (float.MaxValue, 0, 1);
        for (int i = 0; i < _areas.Count; i++)
        {
            for (int j = i + 1; j < _areas.Count; j++)
            {
                float added = Cost(Union(_areas[i], _areas[j])) - Cost(_areas[i]) - Cost(_areas[j]);
                if (added < cheapest)
                    (cheapest, first, second) = (added, i, j);
            }
        }
        _areas[first] = Union(_areas[first], _areas[second]);
        _areas.RemoveAt(second);
    }

    /// <summary>
    /// Forgets where the last walk found the object and, if it shows, gives its matrix to pixels, with the opacity
    /// and shade that it passes on to its children.
    /// </summary>
    private static bool Shows(SceneObject node, in Matrix3x2 parent, ref float opacity, ref Shade shade, out Matrix3x2 matrix)
    {
        node.Drawn = default;
        matrix = default;
        if (!node.IsActiveInTree)
            return false;
        if (node.Group is { Enabled: true } group)
            opacity *= group.Alpha;
        if (opacity <= 0)
            return false;

        matrix = node.LocalMatrix * parent;
        if (node.Control?.Shade is { } own and not Shade.None)
        {
            shade = own;
            if (own == Shade.Pressed)
                matrix = Matrix3x2.CreateScale(PressedScale, node.Bounds.Centre) * matrix;
        }
        return true;
    }

    /// <summary>Notes where each object that shows stands, and what it and its children cover, in pixels.</summary>
    private Rect Place(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade)
    {
        if (!Shows(node, parent, ref opacity, ref shade, out var matrix))
            return default;

        var cover = default(Rect);
        bool slanted = matrix.M12 != 0 || matrix.M21 != 0;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                var area = AreaOf(graphic, matrix);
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

    /// <summary><see cref="Place"/> and <see cref="Paint"/> at once, for a frame that draws the whole screen.</summary>
    private Rect PlaceAndPaint(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade, bool drawing)
    {
        if (!Shows(node, parent, ref opacity, ref shade, out var matrix))
            return default;

        var cover = default(Rect);
        var canvas = _canvas;
        int unclipped = drawing ? canvas.SaveCount : 0;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                var area = AreaOf(graphic, matrix);
                cover = Union(cover, area);
                if (drawing && graphic.Alpha > 0 && Crosses(area, _damage))
                    Render(graphic, node, matrix, opacity, shade);
            }
        }
        if (drawing)
            ClipToMask(node, matrix);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            cover = Union(cover, PlaceAndPaint(children[i], matrix, opacity, shade, drawing));
        if (drawing && canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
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
                Render(graphic, node, matrix, opacity, shade);
        }
        ClipToMask(node, matrix);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Paint(children[i]);
        if (canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
    }

    /// <summary>Where a graphic that shows draws, in pixels: the whole screen if it may draw anywhere.</summary>
    private Rect AreaOf(Graphic graphic, in Matrix3x2 matrix)
    {
        graphic.Shows();
        return graphic.DrawnArea is { } local ? local.Transformed(matrix) : _screen;
    }

    private void Render(Graphic graphic, SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade)
    {
        (_painter.Opacity, _painter.Shade) = (opacity, shade);
        graphic.Render(_painter, Enter(node, matrix));
    }

    /// <summary>Clips what the object's children draw to its mask, if it has one; the caller restores the canvas.</summary>
    private void ClipToMask(SceneObject node, in Matrix3x2 matrix)
    {
        if (node.Mask is { Enabled: true } mask)
        {
            _canvas.Save();
            mask.Clip(_canvas, Enter(node, matrix));
        }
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
