using System.Globalization;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// Walks the tree and has each graphic draw itself. On a canvas that keeps the last frame it draws only the damage:
/// the pixels that the objects changed since then covered before or cover now, with their children. While something
/// moves in every frame, what is drawn before it is kept on a surface of its own, the backing (see
/// <see cref="Backing"/>), and the damage of what moves is that surface copied, with only what is drawn from the
/// moving object on drawn over it.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private const float PressedScale = 0.96f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly SKColor Backdrop = new(0x07, 0x0a, 0x20);

    private readonly Painter _painter = new();
    private readonly Backing _backing = new();
    private HashSet<SceneObject> _changed = [], _changedBefore = [];
    private readonly DamageAreas _damage = new();
    private readonly List<SKRectI> _drawn = [];
    private readonly List<Rect> _pieces = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The strips of a rectangle's apron, and what the screen held there before the rectangle was drawn.</summary>
    private readonly SKRectI[] _apron = new SKRectI[4];
    private readonly SKImage?[] _apronKept = new SKImage?[4];
    private bool _wholeDamaged = true;
    private Rect _screen;

    /// <summary>What the destroyed objects that were let go of before a frame drew them covered in the last frame.</summary>
    private Rect _vacated;

    /// <summary>What of <see cref="_vacated"/> the backing held.</summary>
    private Rect _vacatedBelow;

    /// <summary>Each object's place in the order of drawing, as the placing walk counts them.</summary>
    private int _order;

    /// <summary>Whether the placing walk has come to the backing's split, so that what it places now is drawn above.</summary>
    private bool _aboveSplit;

    /// <summary>Frames drawn whole in a row, for their damage, not yet told to the log.</summary>
    private int _wholeForDamage;

    /// <summary>Whether the walk under way draws the whole screen, as it places.</summary>
    private bool _drawingWhole;

    /// <summary>How many frames have been drawn over a backing.</summary>
    public int FramesOverBacking => _backing.Frames;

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
        (_vacated, _vacatedBelow) = (default, default);
    }

    /// <summary>
    /// Lets go of the destroyed objects among the changed, keeping only where they stood, so that while no frame is
    /// drawn (a minimised window) what is destroyed isn't held until the next.
    /// </summary>
    public void ForgetDestroyed()
    {
        foreach (var changed in _changed)
        {
            if (!changed.IsDestroyed)
                continue;
            _vacated = DamageAreas.Union(_vacated, changed.Drawn.Cover);
            if (changed.Drawn.Below)
                _vacatedBelow = DamageAreas.Union(_vacatedBelow, changed.Drawn.Cover);
        }
        _changed.RemoveWhere(changed => changed.IsDestroyed);
        _changedBefore.RemoveWhere(changed => changed.IsDestroyed);
    }

    /// <summary>
    /// Lets go of the backing if what it was kept for hasn't moved since this was last asked: a screen that stands still
    /// needs none, and it is a picture of the whole screen.
    /// </summary>
    public void ForgetStill() => _backing.ForgetStill();

    /// <summary>
    /// Notes as shown every graphic that the screen shows, as a frame's drawing would, for a screen that draws no
    /// frames (a minimised window): what it holds is kept for the frame that shows it again, and what no longer shows is
    /// let go of as it would be.
    /// </summary>
    public void KeepShown(SceneObject root)
    {
        foreach (var top in DrawOrder.BackToFront(root))
            Walk(top, Matrix3x2.Identity, 1, Shade.None, new Pass(Work.Keep), _screen);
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
        _damage.Begin(_screen.Size);
        if (_wholeDamaged || kept is null || _changed.Contains(root))
        {
            DrawWhole(canvas, root, toPixels);
            return _drawn;
        }

        var backing = _backing.Follow(_changed, _changedBefore, kept, _damage.Screen);

        // Where the changed objects were; the walk below notes where everything is now.
        foreach (var changed in _changed)
            AddDamage(changed, backing);
        _damage.Add(_vacated);
        backing?.Damage.Add(_vacatedBelow);
        (_vacated, _vacatedBelow) = (default, default);
        (_order, _aboveSplit) = (0, backing is null);
        foreach (var top in DrawOrder.BackToFront(root))
            Walk(top, toPixels, 1, Shade.None, new Pass(Work.Place), _screen);
        foreach (var changed in _changed)
        {
            if (changed.IsActiveInTree)
                AddDamage(changed, backing);
        }
        (_changedBefore, _changed) = (_changed, _changedBefore);
        _changed.Clear();

        if (backing is not null)
            PaintBacking(backing, root);
        var regions = _damage.Settle();
        foreach (var region in regions)
        {
            if (_damage.MostOfScreen)
                PaintAll(canvas, root, region, region);
            else
                PaintPart(canvas, kept, root, region, putsBack: !drawnOnly);
            _drawn.Add(region);
        }
        CountWholeForDamage(_damage.MostOfScreen);
        return _drawn;
    }

    /// <summary>A step with nothing to draw ends a row of frames drawn whole for their damage, as a frame drawn in part does.</summary>
    public void EndWholeRow() => CountWholeForDamage(whole: false);

    /// <summary>
    /// Counts the frames in a row drawn whole because their damage was most of the screen, and tells the log how many
    /// when a frame drawn in part, or a step with nothing to draw, ends the row: so a whole frame that the log doesn't
    /// account for is one that the damage didn't call for.
    /// </summary>
    private void CountWholeForDamage(bool whole)
    {
        if (whole)
        {
            _wholeForDamage++;
            return;
        }
        if (_wholeForDamage == 0)
            return;
        EngineLog.Info(string.Create(CultureInfo.InvariantCulture, $"{GameLoop.WholeForDamage} {_wholeForDamage}"));
        _wholeForDamage = 0;
    }

    /// <summary>Draws again on the backing what changed of what it holds.</summary>
    private void PaintBacking(Backing backing, SceneObject root)
    {
        var surface = backing.Surface!;
        var regions = backing.Damage.Settle();
        foreach (var region in regions)
        {
            if (backing.Damage.MostOfScreen)
                PaintAll(surface.Canvas, root, region, region, Layer.Below);
            else
                PaintPart(surface.Canvas, surface, root, region, putsBack: true, backing.Damage, Layer.Below);
        }
    }

    /// <summary>
    /// Notes as damage where the last walk found an object: its pieces, if it drew in pieces, or its cover; on the
    /// backing too, if it is drawn there.
    /// </summary>
    private void AddDamage(SceneObject changed, Backing? backing)
    {
        AddDamage(changed, _damage);
        if (backing is not null && changed.Drawn.Below)
            AddDamage(changed, backing.Damage);
    }

    private static void AddDamage(SceneObject changed, DamageAreas damage)
    {
        if (changed.DrawnPieces is not { Count: > 0 } pieces)
        {
            damage.Add(changed.Drawn.Cover);
            return;
        }
        foreach (var piece in pieces)
            damage.Add(piece);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _copy.Dispose();
        _backing.Dispose();
    }

    /// <summary>
    /// Draws one rectangle of damage. Smoothing also rounds differently beside a clip's edge, so the frame draws a
    /// little further than the damage, with that edge outside it, and then, where the surface's whole picture shows
    /// (<paramref name="putsBack"/>), puts back from the <paramref name="kept"/> surface what it drew beyond: the apron's
    /// strips alone, copied before the rectangle is drawn and put back after it, so the damage's own pixels are drawn once.
    /// </summary>
    private void PaintPart(
        SKCanvas canvas, SKSurface kept, SceneObject root, SKRectI region, bool putsBack, DamageAreas? damage = null, Layer layer = Layer.Above)
    {
        var around = (damage ?? _damage).WithApron(region);
        if (!putsBack)
        {
            PaintAll(canvas, root, region, around, layer);
            return;
        }
        int count = Strips(around, region, _apron);
        for (int i = 0; i < count; i++)
            _apronKept[i] = kept.Snapshot(_apron[i]);
        try
        {
            PaintAll(canvas, root, region, around, layer);
            canvas.Save();
            canvas.ResetMatrix();
            for (int i = 0; i < count; i++)
            {
                if (_apronKept[i] is { } strip)
                    canvas.DrawImage(strip, _apron[i].Left, _apron[i].Top, SKSamplingOptions.Default, _copy);
            }
            canvas.Restore();
        }
        finally
        {
            for (int i = 0; i < count; i++)
            {
                _apronKept[i]?.Dispose();
                _apronKept[i] = null;
            }
        }
    }

    /// <summary>
    /// The rectangles of <paramref name="around"/> that lie outside <paramref name="region"/>, which it holds: the rows
    /// above and below across its width, and the columns beside between them.
    /// </summary>
    private static int Strips(SKRectI around, SKRectI region, SKRectI[] strips)
    {
        int count = 0;
        foreach (var strip in (ReadOnlySpan<SKRectI>)
        [
            new(around.Left, around.Top, around.Right, region.Top),
            new(around.Left, region.Bottom, around.Right, around.Bottom),
            new(around.Left, region.Top, region.Left, region.Bottom),
            new(region.Right, region.Top, around.Right, region.Bottom),
        ])
        {
            if (strip.Width > 0 && strip.Height > 0)
                strips[count++] = strip;
        }
        return count;
    }

    /// <summary>
    /// Draws the whole screen in one walk of the tree, which notes where each object stands as it draws it: what an
    /// object and its children cover is known only after them, but with the whole screen to draw no object is left
    /// out for where it lies, and each graphic is drawn if it crosses the screen.
    /// </summary>
    private void DrawWhole(SKCanvas canvas, SceneObject root, in Matrix3x2 toPixels)
    {
        var screen = _damage.Screen;

        // What changed is drawn on the screen without its damage, so the backing is drawn whole in the next frame that
        // draws over it, and the next frame finds what changed in this one, as after a frame drawn from its damage. A
        // whole frame in which nothing changed, as a picture of the screen right after a frame, leaves both.
        if (_wholeDamaged || _changed.Count > 0 || _vacated.Width > 0)
        {
            _backing.DamageAll();
            (_changedBefore, _changed) = (_changed, _changedBefore);
        }
        (_order, _aboveSplit, _drawingWhole) = (0, !_backing.Follows, true);
        WalkClipped(root, toPixels, new Pass(Work.PlaceAndDraw, canvas, DamageAreas.ToRect(screen)), screen);
        _drawingWhole = false;
        _drawn.Add(screen);
        _wholeDamaged = false;
        _changed.Clear();
        (_vacated, _vacatedBelow) = (default, default);
    }

    /// <summary>
    /// Draws, where the last walk placed them, the objects of that layer that cross the damage, clipped to a rectangle
    /// that holds it, over the backdrop.
    /// </summary>
    private void PaintAll(SKCanvas canvas, SceneObject root, SKRectI damage, SKRectI clip, Layer layer = Layer.Above) =>
        WalkClipped(root, default, new Pass(Work.Draw, canvas, DamageAreas.ToRect(damage), layer), clip);

    /// <summary>
    /// Walks the tree for a pass that draws, onto the backdrop, clipped to that rectangle of pixels; one that draws
    /// above the backing, onto the backing's pixels.
    /// </summary>
    private void WalkClipped(SceneObject root, in Matrix3x2 toPixels, in Pass pass, SKRectI clip)
    {
        var canvas = pass.Canvas!;
        _painter.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(clip);
        if (pass.Layer == Layer.Above && pass.Work == Work.Draw && _backing.Surface is { } below && _backing.Follows)
            canvas.DrawSurface(below, 0, 0, _copy);
        else
            canvas.Clear(Backdrop);
        foreach (var top in DrawOrder.BackToFront(root))
            Walk(top, toPixels, 1, Shade.None, pass, _screen);
        canvas.Restore();
    }

    /// <summary>
    /// Whether the object shows and, if it does, its matrix to pixels, with the opacity and shade that it passes on to
    /// its children.
    /// </summary>
    private static bool Shows(SceneObject node, in Matrix3x2 parent, ref float opacity, ref Shade shade, out Matrix3x2 matrix)
    {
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

    /// <summary>
    /// Walks an object and its children in the order in which they are drawn, doing the pass's work on each (see
    /// <see cref="Work"/>): a pass that draws without placing finds the objects where the last walk placed them, and
    /// leaves out those whose cover misses the damage; the others find anew whether and where each shows. A pass that
    /// places returns what the object and its children cover, in pixels, which is only what shows
    /// <paramref name="within"/> the masks above it, so that the rows of a list scrolled behind a mask damage only its
    /// viewport.
    /// </summary>
    private Rect Walk(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade, in Pass pass, in Rect within)
    {
        Matrix3x2 matrix;
        var before = node.Drawn;
        bool below = false;
        if (pass.Work is Work.Draw)
        {
            (matrix, opacity, shade, var placed, below, _) = before;
            if (!DamageAreas.Crosses(placed, pass.Damage) || (pass.Layer == Layer.Below && !below))
                return placed;
        }
        else if (pass.Work is not Work.Keep)
        {
            // An object that doesn't show now is found nowhere by the frame's drawing.
            node.Drawn = default;
            node.DrawnPieces?.Clear();
            _aboveSplit |= _backing.IsAbove(node, _order);
            below = !_aboveSplit;
            if (!Shows(node, parent, ref opacity, ref shade, out matrix))
            {
                NoteMoved(before, default, below: false);
                return default;
            }
        }
        else if (!Shows(node, parent, ref opacity, ref shade, out matrix))
        {
            return default;
        }
        int order = _order++;

        var canvas = pass.Canvas;
        int unclipped = canvas?.SaveCount ?? 0;
        var cover = pass.Work switch
        {
            Work.Place => Place(node, matrix, opacity, shade, within, below),
            Work.PlaceAndDraw => PlaceAndDraw(node, matrix, opacity, shade, pass.Damage),
            Work.Draw when pass.Layer == Layer.Below == below => DrawGraphics(node, matrix, opacity, shade),
            Work.Draw => default,
            _ => Keep(node),
        };
        if (canvas is not null)
            ClipToMask(canvas, node, matrix);
        var inside = node.Mask is { Enabled: true }
            ? DamageAreas.Intersection(within, DamageAreas.WholePixels(node.Bounds.Transformed(matrix)))
            : within;
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            cover = DamageAreas.Union(cover, Walk(children[i], matrix, opacity, shade, pass, inside));
        if (canvas is not null && canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
        if (pass.Work is Work.Draw or Work.Keep)
            return cover;
        cover = DamageAreas.Intersection(cover, within);
        node.Drawn = new Placement(matrix, opacity, shade, cover, below, order);
        if (node.DrawnPieces is { } pieces)
        {
            for (int i = 0; i < pieces.Count; i++)
                pieces[i] = DamageAreas.Intersection(pieces[i], within);
        }
        NoteMoved(before, cover, below);
        return cover;
    }

    /// <summary>
    /// Where an object comes to be drawn on the backing or no longer is, as the split moves, the backing is drawn
    /// again where it stood and stands; the screen shows the same.
    /// </summary>
    private void NoteMoved(in Placement before, Rect cover, bool below)
    {
        if (before.Below == below || !_backing.Follows)
            return;
        if (_drawingWhole)
        {
            _backing.DamageAll();
            return;
        }
        _backing.Damage.Add(before.Cover);
        _backing.Damage.Add(cover);
    }

    /// <summary>
    /// The placing walk's work on an object that shows: what its graphics cover, and the smooth shapes among them and
    /// its mask's round corners, whose rounding the damage must hold whole.
    /// </summary>
    private Rect Place(SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade, in Rect within, bool below)
    {
        var cover = default(Rect);
        var damage = below ? _backing.Damage : _damage;
        bool slanted = matrix.M12 != 0 || matrix.M21 != 0;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            var area = AreaOf(graphic, matrix);
            var (pieces, first) = NotePieces(node, graphic, area, cover, matrix);
            cover = DamageAreas.Union(cover, area);
            if (graphic is not { Alpha: > 0, DrawsAnything: true })
                continue;
            if ((slanted || graphic.HasSmoothEdges) && pieces is not null && graphic.DrawsInPieces)
            {
                // Each piece is drawn on its own, so a clip across one needs only that one whole.
                for (int piece = first; piece < pieces.Count; piece++)
                    AddSmoothShape(damage, graphic, pieces[piece], matrix, slanted: true, opacity, shade, within);
            }
            else if (slanted || graphic.HasSmoothEdges)
                AddSmoothShape(damage, graphic, area, matrix, slanted, opacity, shade, within);
        }
        if (node.Mask is { Enabled: true, Radius: > 0 } rounded)
        {
            // What its round corners clip is smoothed, as a rounded box's edge is.
            var bounds = node.Bounds;
            var (flat, radius) = slanted ? default : FlatPart(bounds, rounded.Radius, matrix);
            var clipped = DamageAreas.Intersection(bounds.Transformed(matrix), within);

            // The children it clips may be drawn above the backing.
            _damage.AddSmoothShape(clipped, flat, radius, clip: true);
            if (below)
                _backing.Damage.AddSmoothShape(clipped, flat, radius, clip: true);
        }
        return cover;
    }

    /// <summary>
    /// The whole frame's work on an object that shows: it notes what its graphics cover, as the placing walk does, and
    /// draws each that crosses the screen. It needs no smooth shapes, since no damage cuts them.
    /// </summary>
    private Rect PlaceAndDraw(SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade, in Rect screen)
    {
        var cover = default(Rect);
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            var area = AreaOf(graphic, matrix);
            NotePieces(node, graphic, area, cover, matrix);
            cover = DamageAreas.Union(cover, area);
            if (graphic.Alpha > 0 && DamageAreas.Crosses(area, screen))
                Render(graphic, node, matrix, opacity, shade);
        }
        return cover;
    }

    /// <summary>The drawing of the damage's work on an object whose cover crosses it: it draws its graphics.</summary>
    private Rect DrawGraphics(SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic)
                Render(graphic, node, matrix, opacity, shade);
        }
        return default;
    }

    /// <summary>
    /// The work of a walk while no frame is drawn: each graphic of an object that shows is noted as shown, as a frame's
    /// placing would, so that what the screen holds is kept for the frame that shows it again.
    /// </summary>
    private static Rect Keep(SceneObject node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                graphic.Shows();
        }
        return default;
    }

    /// <summary>
    /// Notes a smooth shape for the damage, with the part of it that is one colour unless it is turned, which hides
    /// what is below where nothing shows through it.
    /// </summary>
    private static void AddSmoothShape(
        DamageAreas damage, Graphic graphic, Rect area, in Matrix3x2 matrix, bool slanted, float opacity, Shade shade, in Rect within)
    {
        var (flat, radius) = slanted ? default : FlatPart(graphic.FlatArea.Area, graphic.FlatArea.Radius, matrix);
        bool hides = graphic.Alpha >= 1 && opacity >= 1 && shade == Shade.None && graphic.Material is null;
        damage.AddSmoothShape(DamageAreas.Intersection(area, within), flat, radius, hides);
    }

    /// <summary>
    /// Notes, for an object without children, where a graphic that draws in pieces draws each, in pixels, and, once the
    /// object has such pieces, the area of each other graphic after it as a piece too, with what the graphics before
    /// cover; returns the object's pieces, if it has any, and where this graphic's begin.
    /// </summary>
    private (List<Rect>? Pieces, int First) NotePieces(SceneObject node, Graphic graphic, Rect area, Rect coverBefore, in Matrix3x2 matrix)
    {
        var pieces = node.DrawnPieces;
        if (node.ChildList.Count > 0 || (!graphic.DrawsInPieces && pieces is not { Count: > 0 }))
            return (null, 0);
        pieces ??= node.DrawnPieces = [];
        if (pieces.Count == 0 && coverBefore.Width > 0)
            pieces.Add(coverBefore);
        int first = pieces.Count;
        if (!graphic.DrawsInPieces)
        {
            pieces.Add(area);
            return (pieces, first);
        }
        _pieces.Clear();
        graphic.AddPieces(_pieces);
        foreach (var piece in _pieces)
            pieces.Add(piece.Transformed(matrix).Grown(DamageAreas.Spill));
        return (pieces, first);
    }

    /// <summary>
    /// A rectangle with round corners in an object's units, in pixels, less a pixel on each side for the smoothing
    /// along its edges.
    /// </summary>
    private static (Rect Flat, float Radius) FlatPart(Rect flat, float radius, in Matrix3x2 matrix)
    {
        if (flat.Width <= 0 || flat.Height <= 0)
            return default;
        float scale = Math.Max(Math.Abs(matrix.M11), Math.Abs(matrix.M22));
        return (flat.Transformed(matrix).Grown(-1), Math.Max(radius * scale - 1, 0));
    }

    /// <summary>
    /// Where a graphic that shows draws, in pixels, with what its thin strokes spill beyond: the whole screen if it may
    /// draw anywhere.
    /// </summary>
    private Rect AreaOf(Graphic graphic, in Matrix3x2 matrix)
    {
        graphic.Shows();
        return graphic.DrawnArea is { } local ? local.Transformed(matrix).Grown(DamageAreas.Spill) : _screen;
    }

    private void Render(Graphic graphic, SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade)
    {
        (_painter.Opacity, _painter.Shade) = (opacity, shade);
        graphic.Render(_painter, Enter(node, matrix));
    }

    /// <summary>Clips what the object's children draw to its mask, if it has one; the caller restores the canvas.</summary>
    private void ClipToMask(SKCanvas canvas, SceneObject node, in Matrix3x2 matrix)
    {
        if (node.Mask is { Enabled: true } mask)
        {
            canvas.Save();
            mask.Clip(canvas, Enter(node, matrix));
        }
    }

    private SKRect Enter(SceneObject node, in Matrix3x2 matrix)
    {
        var m = FlipY * matrix;
        _painter.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var bounds = node.Bounds;
        return new SKRect(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y);
    }

    /// <summary>What a walk of the tree does to each object that it visits.</summary>
    private enum Work
    {
        /// <summary>Notes where each object that shows stands and what it covers, for the damage; draws nothing.</summary>
        Place,

        /// <summary>Places each object that shows and draws it: the whole screen, in one walk.</summary>
        PlaceAndDraw,

        /// <summary>Draws, where the placing walk found them, the objects whose cover crosses the damage.</summary>
        Draw,

        /// <summary>Notes each graphic that shows as shown, while no frame is drawn, and changes nothing else.</summary>
        Keep,
    }

    /// <summary>Which of the objects a pass that draws draws: those on the backing, or those above it (every one, without it).</summary>
    private enum Layer
    {
        Above,
        Below,
    }

    /// <summary>
    /// A walk of the tree: its work, and for one that draws, the canvas, the damage in pixels and the objects that it
    /// draws.
    /// </summary>
    private readonly record struct Pass(Work Work, SKCanvas? Canvas = null, Rect Damage = default, Layer Layer = Layer.Above);

    /// <summary>
    /// Where the last walk found an object: its matrix to pixels, what it and its children cover, whether it was drawn
    /// on the backing, and its place in the order of drawing.
    /// </summary>
    internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, Shade Shade, Rect Cover, bool Below = false, int Order = 0);
}
