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

    private readonly Painter _painter;
    private readonly UploadBudget _uploads;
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

    /// <summary>
    /// The place in the order of drawing from which on the placing walk draws above the backing: where the split stood
    /// or stands, as far as the walk knows it.
    /// </summary>
    private int _aboveFrom;

    /// <summary>
    /// The place in the order of drawing from which the objects that come onto the backing in this frame are drawn over
    /// it, as long as nothing that it held already changes (<see cref="Backing.AppendsFrom"/>); -1 where it is drawn
    /// again where its damage says.
    /// </summary>
    private int _appendsFrom = -1;

    /// <summary>
    /// The place in the order of drawing before which nothing shows in the frame that the last placing walk placed: a
    /// picture of opaque pixels over the whole screen stands there. -1 where none does.
    /// </summary>
    private int _hiddenBefore = -1;

    /// <summary>
    /// Where, in whole pixels, the largest picture above the backing that the last placing walk placed draws only opaque
    /// pixels, short of the whole screen: what is drawn before it doesn't show there, the backing's copy included, and is
    /// drawn around it. Empty where none does.
    /// </summary>
    private SKRectI _opaque;

    /// <summary>The place in the order of drawing of the picture that draws <see cref="_opaque"/>.</summary>
    private int _opaqueOrder;

    /// <summary>The object whose picture draws <see cref="_opaque"/>.</summary>
    private SceneObject? _opaqueObject;

    /// <summary>The opaque picture that the last placing walk of a frame drawn from its damage found, and where.</summary>
    private (SceneObject? Object, SKRectI Pixels, int Order) _opaqueBefore;

    /// <summary>Where the changed objects were in the last frame, with their places in its order of drawing.</summary>
    private readonly List<(Rect Cover, int Order)> _wereAt = [];

    /// <summary>The strips of a rectangle that lie around <see cref="_opaque"/>.</summary>
    private readonly SKRectI[] _around = new SKRectI[4];

    /// <summary>Frames drawn whole in a row, for their damage, not yet told to the log.</summary>
    private int _wholeForDamage;

    /// <param name="uploads">What each frame may upload, which the loop begins with each frame's drawing.</param>
    /// <param name="awaited">What drew a picture without what it lacked.</param>
    public Renderer(UploadBudget uploads, AwaitedPictures awaited) => (_uploads, _painter) = (uploads, new Painter(uploads, awaited));

    /// <summary>The graphics context of the last frame's canvas, none on the processor.</summary>
    public GRContext? Gpu => _painter.Gpu;

    /// <summary>How many frames have been drawn over a backing.</summary>
    public int FramesOverBacking => _backing.Frames;

    /// <summary>The object from which on the frames draw above the backing; none while the backing follows none.</summary>
    public SceneObject? BackingSplit => _backing.Split;

    /// <summary>How many times the backing was drawn whole, or over most of the screen.</summary>
    public int BackingsDrawnWhole => _backing.DrawnWhole;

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
            Keep(top, Matrix3x2.Identity, 1, Shade.None);
    }

    /// <summary>
    /// Draws the frame and returns the rectangles of pixels that it drew and that can have changed, which stay as they
    /// are until the next draw (<see cref="DamageAreas.Shown"/>). A <paramref name="kept"/> surface holds the last frame
    /// that this renderer drew, and only the damage is drawn again; on any other canvas, the whole screen. Where only
    /// the returned pixels ever reach the screen (<paramref name="drawnOnly"/>), what the frame draws beyond them is
    /// left as it is.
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
        _appendsFrom = backing?.AppendsFrom ?? -1;

        // Where the changed objects were; the walk below notes where everything is now.
        _wereAt.Clear();
        foreach (var changed in _changed)
        {
            NoteWhereItWas(changed, backing);
            if (changed.Drawn.Below)
                _appendsFrom = -1;
        }
        _damage.Add(_vacated);
        backing?.Damage.Add(_vacatedBelow);
        if (_vacatedBelow.Width > 0)
            _appendsFrom = -1;
        (_vacated, _vacatedBelow) = (default, default);
        (_order, _aboveFrom, _hiddenBefore, _opaque) = (0, _backing.AboveFrom, -1, SKRectI.Empty);
        _painter.Canvas = canvas;
        foreach (var top in DrawOrder.BackToFront(root))
            Place(top, toPixels, 1, Shade.None, _screen);
        if (_opaqueOrder < _hiddenBefore)
            _opaque = SKRectI.Empty;
        bool hides = HidesAsBefore();
        if (hides)
            _damage.Hide(_opaque);
        foreach (var (cover, order) in _wereAt)
            _damage.Add(cover, underHidden: hides && order < _opaqueOrder);
        foreach (var changed in _changed)
        {
            if (changed.IsActiveInTree)
                AddDamage(changed, backing, underHidden: hides && changed.Drawn.Order < _opaqueOrder);
            if (changed.IsActiveInTree && changed.Drawn is { Below: true, Order: var order } && order < _appendsFrom)
                _appendsFrom = -1;
        }
        (_changedBefore, _changed) = (_changed, _changedBefore);
        _changed.Clear();

        var regions = _damage.Settle(putsBack: !drawnOnly);
        if (_damage.MostOfScreen)
            _uploads.DrawsWhole();
        bool past = false;
        if (backing is not null && HidesWhatLiesUnder(Layer.Above))
        {
            // Under a picture over the whole screen above the split, what the backing holds doesn't show, and isn't
            // drawn: the backing is drawn whole in the first frame that draws over it once the picture no longer hides.
            backing.DamageAll();
        }
        else if (backing is not null && _appendsFrom >= 0)
            AppendToBacking(backing, root, _appendsFrom);
        else if (backing is not null)
            past = !PaintBacking(backing, root, unlessWhole: _damage.MostOfScreen);
        foreach (var region in regions)
        {
            if (past)
                PaintPast(canvas, root, region);
            else if (_damage.MostOfScreen)
                PaintAll(canvas, root, region, region);
            else
                PaintPart(canvas, kept, root, region, putsBack: !drawnOnly);
        }
        _drawn.AddRange(_damage.Shown);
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

    /// <summary>
    /// Draws over the backing's pixels, which still hold what is drawn before <paramref name="from"/> in the order of
    /// drawing, the objects that came onto it from there as a later split was taken: drawing is a row of draws, each
    /// onto the pixels that the draws before it left, so the backing comes out as drawn whole, and what lay below them,
    /// the window's most, is not drawn again.
    /// </summary>
    private void AppendToBacking(Backing backing, SceneObject root, int from)
    {
        var canvas = backing.Surface!.Canvas;
        var screen = _damage.Screen;
        _painter.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(screen);
        foreach (var top in DrawOrder.BackToFront(root))
            Draw(top, Layer.Below, DamageAreas.ToRect(screen), canvas, from);
        canvas.Restore();
    }

    /// <summary>
    /// Draws again on the backing what changed of what it holds; where that is most of the screen, and the screen too is
    /// drawn over most of it (<paramref name="unlessWhole"/>), the backing is left to the next frame that draws over it,
    /// and this one draws the screen past it (<see cref="PaintPast"/>).
    /// </summary>
    /// <returns>Whether the backing was drawn.</returns>
    private bool PaintBacking(Backing backing, SceneObject root, bool unlessWhole)
    {
        var surface = backing.Surface!;
        var regions = backing.Damage.Settle();
        if (unlessWhole && backing.Damage.MostOfScreen)
        {
            backing.DamageAll();
            return false;
        }
        if (backing.Damage.MostOfScreen)
            _uploads.DrawsWhole();
        foreach (var region in regions)
        {
            if (backing.Damage.MostOfScreen)
            {
                backing.DrawnWhole++;
                PaintAll(surface.Canvas, root, region, region, Layer.Below);
            }
            else
                PaintPart(surface.Canvas, surface, root, region, putsBack: true, backing.Damage, Layer.Below);
        }
        return true;
    }

    /// <summary>
    /// Draws the objects of both layers that cross the damage, without the backing: where the backing would be drawn
    /// over most of the screen and then copied over most of it, the screen is drawn once, as in a frame drawn whole.
    /// What lies below the split comes before it in the order of drawing, so its objects, drawn first as they would be
    /// on the backing, leave the pixels of its copy, and those above it are drawn over them as over the copy.
    /// </summary>
    private void PaintPast(SKCanvas canvas, SceneObject root, SKRectI region)
    {
        PaintAll(canvas, root, region, region, Layer.Below);
        var opaque = SKRectI.Intersect(_opaque, region);
        int around = opaque.IsEmpty ? 0 : Strips(region, opaque, _around);
        canvas.Save();
        canvas.ClipRect(region);
        foreach (var top in DrawOrder.BackToFront(root))
            Draw(top, Layer.Above, DamageAreas.ToRect(region), canvas, opaque: opaque, around: around);
        canvas.Restore();
    }

    /// <summary>
    /// Notes as damage where the last walk found an object: its pieces, if it drew in pieces, or its cover; on the
    /// backing too, if it is drawn there. On the screen, what of it lies <paramref name="underHidden"/> an opaque
    /// picture that hides it, as in the last frame, is left out.
    /// </summary>
    private void AddDamage(SceneObject changed, Backing? backing, bool underHidden)
    {
        AddDamage(changed, _damage, underHidden);
        if (backing is not null && changed.Drawn.Below)
            AddDamage(changed, backing.Damage, underHidden: false);
    }

    private static void AddDamage(SceneObject changed, DamageAreas damage, bool underHidden)
    {
        if (changed.DrawnPieces is not { Count: > 0 } pieces)
        {
            damage.Add(changed.Drawn.Cover, underHidden);
            return;
        }
        foreach (var piece in pieces)
            damage.Add(piece, underHidden);
    }

    /// <summary>
    /// Notes where an object was before the placing walk finds where it is: on the backing at once, and for the
    /// screen with its place in the order of drawing, which tells, once the walk has found the opaque picture, whether
    /// that hid it.
    /// </summary>
    private void NoteWhereItWas(SceneObject changed, Backing? backing)
    {
        if (backing is not null && changed.Drawn.Below)
            AddDamage(changed, backing.Damage, underHidden: false);
        if (changed.DrawnPieces is not { Count: > 0 } pieces)
        {
            _wereAt.Add((changed.Drawn.Cover, changed.Drawn.Order));
            return;
        }
        foreach (var piece in pieces)
            _wereAt.Add((piece, changed.Drawn.Order));
    }

    /// <summary>
    /// Whether the opaque picture that this walk found was the last frame's too, at the same pixels and place in the
    /// order of drawing, with neither it nor an object above it in the tree changed: then what is drawn before it was
    /// hidden there in the last frame and is in this one, and its damage needn't be drawn there. Notes it for the next.
    /// </summary>
    private bool HidesAsBefore()
    {
        var (before, now) = (_opaqueBefore, (Object: _opaque.IsEmpty ? null : _opaqueObject, Pixels: _opaque, Order: _opaqueOrder));
        _opaqueBefore = now;
        if (now.Object is null || before != now)
            return false;
        for (var node = now.Object; node is not null; node = node.Parent)
        {
            if (_changed.Contains(node))
                return false;
        }
        return true;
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
            _opaqueBefore = default;
        }
        (_order, _aboveFrom, _hiddenBefore, _opaque) = (0, _backing.AboveFrom, -1, SKRectI.Empty);
        _uploads.DrawsWhole();
        BeginDrawing(canvas, screen, under: null);
        foreach (var top in DrawOrder.BackToFront(root))
            PlaceAndDraw(top, toPixels, 1, Shade.None, _screen, DamageAreas.ToRect(screen), canvas);
        canvas.Restore();
        _drawn.Add(screen);
        _wholeDamaged = false;
        _changed.Clear();
        (_vacated, _vacatedBelow) = (default, default);
    }

    /// <summary>
    /// Draws, where the last walk placed them, the objects of that layer that cross the damage, clipped to a rectangle
    /// that holds it: those on the backing over the backdrop, those above it over the backing's pixels, where it
    /// follows what is drawn, and otherwise over the backdrop.
    /// </summary>
    private void PaintAll(SKCanvas canvas, SceneObject root, SKRectI damage, SKRectI clip, Layer layer = Layer.Above)
    {
        var opaque = layer == Layer.Above ? SKRectI.Intersect(_opaque, clip) : SKRectI.Empty;
        int around = opaque.IsEmpty ? 0 : Strips(clip, opaque, _around);
        BeginDrawing(canvas, clip, layer == Layer.Above && _backing.Follows ? _backing.Surface : null, around, HidesWhatLiesUnder(layer));
        foreach (var top in DrawOrder.BackToFront(root))
            Draw(top, layer, DamageAreas.ToRect(damage), canvas, opaque: opaque, around: around);
        canvas.Restore();
    }

    /// <summary>
    /// Whether the picture that hides the screen (<see cref="_hiddenBefore"/>) is drawn in that layer, over all that
    /// lies under it there: the backdrop, and above the backing the backing's copy too.
    /// </summary>
    private bool HidesWhatLiesUnder(Layer layer) => _hiddenBefore >= 0 && (layer == Layer.Above) == (_hiddenBefore >= _aboveFrom);

    /// <summary>
    /// Has the painter draw on the canvas, clipped to that rectangle of pixels, over what lies <paramref name="under"/>
    /// what is drawn, or over the backdrop: only in the strips <see cref="_around"/> the opaque picture, if there are
    /// any (<paramref name="around"/>), and not at all where a picture drawn over the whole screen
    /// <paramref name="hides"/> it. The caller restores the canvas.
    /// </summary>
    private void BeginDrawing(SKCanvas canvas, SKRectI clip, SKSurface? under, int around = 0, bool hides = false)
    {
        _painter.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(clip);
        if (hides)
        {
            // A frame that reads nothing of the backing had the driver hold, at the Shanghai table at 1920×1080, some
            // 25 MB more: anonymous memory, and the window's back buffer at its first size. Read over one pixel, which
            // the picture covers, the backing costs nothing and nothing more is held.
            if (under is not null)
            {
                canvas.Save();
                canvas.ClipRect(new SKRectI(clip.Left, clip.Top, clip.Left + 1, clip.Top + 1));
                canvas.DrawSurface(under, 0, 0, _copy);
                canvas.Restore();
            }
            return;
        }
        for (int i = 0; i < Math.Max(around, 1); i++)
        {
            if (around > 0)
            {
                canvas.Save();
                canvas.ClipRect(_around[i]);
            }
            if (under is not null)
                canvas.DrawSurface(under, 0, 0, _copy);
            else
                canvas.Clear(Backdrop);
            if (around > 0)
                canvas.Restore();
        }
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

    // The four walks of the tree. Each visits an object and then its children, in the order in which they are drawn.
    // The two that place (Place, PlaceAndDraw) find anew whether and where each object shows, and note it for the next
    // frame's damage: what it and its children cover, in pixels, which is only what shows within the masks above it, so
    // that the rows of a list scrolled behind a mask damage only its viewport. Draw finds each where the last placing
    // walk left it, and Keep only counts what shows as shown.

    /// <summary>
    /// The placing walk of a frame drawn from its damage: it draws nothing, and notes, besides where each object
    /// stands, the smooth shapes among its graphics and its mask's round corners, whose rounding the damage must hold
    /// whole.
    /// </summary>
    private Rect Place(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade, in Rect within)
    {
        var before = node.Drawn;
        if (!BeginPlacing(node, parent, ref opacity, ref shade, out var matrix))
        {
            NoteMoved(before, default, below: false, order: -1);
            return default;
        }
        var (order, below) = TakeOrder();
        if (HidesScreen(node, matrix, opacity, within))
        {
            // The smooth shapes drawn before it can't show: what cuts them changes no pixel.
            _hiddenBefore = order;
            if (!below)
                _damage.HideShapes();
            if (_backing.Follows)
                _backing.Damage.HideShapes();
        }
        if (!below)
            NoteOpaque(node, matrix, opacity, shade, within, order);
        var cover = PlaceGraphics(node, matrix, opacity, shade, within, below);
        var inside = Inside(node, matrix, within);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            cover = DamageAreas.Union(cover, Place(children[i], matrix, opacity, shade, inside));
        cover = EndPlacing(node, new Placement(matrix, opacity, shade, cover, below, order), within);
        NoteMoved(before, cover, below, order);
        return cover;
    }

    /// <summary>
    /// The walk of a frame drawn whole: it places each object as the placing walk does, and draws each graphic that
    /// crosses the <paramref name="screen"/> as it goes. It needs no smooth shapes, since no damage cuts them.
    /// </summary>
    private Rect PlaceAndDraw(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade, in Rect within, in Rect screen, SKCanvas canvas)
    {
        var before = node.Drawn;
        if (!BeginPlacing(node, parent, ref opacity, ref shade, out var matrix))
        {
            BackingDrawnWholeIfMoved(before, below: false);
            return default;
        }
        var (order, below) = TakeOrder();
        var cover = default(Rect);
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            var (area, _, _) = NoteArea(node, graphic, matrix, ref cover);
            if (graphic.Alpha > 0 && DamageAreas.Crosses(area, screen))
                Render(graphic, node, matrix, opacity, shade);
        }
        int unclipped = canvas.SaveCount;
        ClipToMask(canvas, node, matrix);
        var inside = Inside(node, matrix, within);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            cover = DamageAreas.Union(cover, PlaceAndDraw(children[i], matrix, opacity, shade, inside, screen, canvas));
        if (canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
        cover = EndPlacing(node, new Placement(matrix, opacity, shade, cover, below, order), within);
        BackingDrawnWholeIfMoved(before, below);
        return cover;
    }

    /// <summary>
    /// The walk that draws the damage: it draws, where the last placing walk found them, the graphics of the objects
    /// of that layer whose cover crosses the damage. Nothing from the split on is drawn on the backing, so a walk of
    /// the backing leaves out an object above it with its children. Of the objects of that layer, those from
    /// <paramref name="from"/> on in the order of drawing are drawn.
    /// </summary>
    private void Draw(SceneObject node, Layer layer, in Rect damage, SKCanvas canvas, int from = 0, SKRectI opaque = default, int around = 0)
    {
        var placed = node.Drawn;
        if (!DamageAreas.Crosses(placed.Cover, damage) || (layer == Layer.Below && placed.Layer == Layer.Above))
            return;
        if (placed.Layer == layer && placed.Order >= from && placed.Order >= _hiddenBefore)
        {
            // Below the opaque picture, what lies within it doesn't show, and what holds it shows around it.
            bool belowOpaque = around > 0 && placed.Order < _opaqueOrder;
            if (!belowOpaque || !DamageAreas.Holds(DamageAreas.ToRect(opaque), placed.Cover))
            {
                var components = node.ComponentList;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is not Graphic { Enabled: true, Alpha: > 0 } graphic)
                        continue;
                    if (belowOpaque && DamageAreas.Holds(AreaOf(graphic, placed.Matrix, shows: false), DamageAreas.ToRect(opaque)))
                        RenderAround(graphic, node, placed, canvas, around);
                    else
                        Render(graphic, node, placed.Matrix, placed.Opacity, placed.Shade);
                }
            }
        }
        int unclipped = canvas.SaveCount;
        ClipToMask(canvas, node, placed.Matrix);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Draw(children[i], layer, damage, canvas, from, opaque, around);
        if (canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
    }

    /// <summary>
    /// The walk while no frame is drawn: each graphic of an object that shows is noted as shown, as a frame's placing
    /// would, so that what the screen holds is kept for the frame that shows it again; nothing else changes.
    /// </summary>
    private static void Keep(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade)
    {
        if (!Shows(node, parent, ref opacity, ref shade, out var matrix))
            return;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                graphic.Shows();
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            Keep(children[i], matrix, opacity, shade);
    }

    /// <summary>
    /// Begins placing an object: it is found nowhere until it is placed again, and the split, where the walk comes to
    /// it, is drawn above the backing with all after it. Whether the object shows, and if so its matrix to pixels.
    /// </summary>
    private bool BeginPlacing(SceneObject node, in Matrix3x2 parent, ref float opacity, ref Shade shade, out Matrix3x2 matrix)
    {
        node.Drawn = default;
        node.DrawnPieces?.Clear();
        if (node == _backing.Split)
            _aboveFrom = _order;
        return Shows(node, parent, ref opacity, ref shade, out matrix);
    }

    /// <summary>
    /// Whether the object's one graphic is a picture of opaque pixels, ready to draw, upright, unfaded and untinted
    /// in its alpha, whose rectangle holds the whole screen to its edges, as a full-screen panel's backdrop: nothing
    /// drawn before it shows.
    /// </summary>
    private bool HidesScreen(SceneObject node, in Matrix3x2 matrix, float opacity, in Rect within)
    {
        if (opacity < 1 || matrix.M12 != 0 || matrix.M21 != 0)
            return false;
        if (SolePicture(node) is not { Alpha: >= 1, Material: null, Fill: >= 1, Fit: not ImageFit.Contain, Sprite: { IsOpaque: true } sprite }
            || sprite.Slice != default || !sprite.IsReadyToDraw(_painter.Gpu))
            return false;
        // A mask's round corners above would cut the screen's corners out of it.
        if (UnderRoundMask(node))
            return false;
        var shown = DamageAreas.Intersection(node.Bounds.Transformed(matrix), within);
        return shown.Min.X <= _screen.Min.X && shown.Min.Y <= _screen.Min.Y && shown.Max.X >= _screen.Max.X && shown.Max.Y >= _screen.Max.Y;
    }

    /// <summary>The object's picture, where it is the one graphic that it draws; none else.</summary>
    private static Image? SolePicture(SceneObject node)
    {
        Image? picture = null;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            if (picture is not null || graphic is not Image image)
                return null;
            picture = image;
        }
        return picture;
    }

    /// <summary>Whether a mask with round corners above the object clips what it draws.</summary>
    private static bool UnderRoundMask(SceneObject node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Mask is { Enabled: true, Radius: > 0 })
                return true;
        }
        return false;
    }

    /// <summary>The next place in the order of drawing, and whether what takes it is drawn on the backing.</summary>
    private (int Order, bool Below) TakeOrder()
    {
        int order = _order++;
        return (order, order < _aboveFrom);
    }

    /// <summary>What the masks above an object's children, its own too, let show of the screen.</summary>
    private static Rect Inside(SceneObject node, in Matrix3x2 matrix, in Rect within) => node.Mask is { Enabled: true }
        ? DamageAreas.Intersection(within, DamageAreas.WholePixels(node.Bounds.Transformed(matrix)))
        : within;

    /// <summary>
    /// Ends placing an object: where it was placed, with what it and its children cover and its pieces cut to what the
    /// masks above it let show; returns that cover.
    /// </summary>
    private static Rect EndPlacing(SceneObject node, Placement placed, in Rect within)
    {
        var cover = DamageAreas.Intersection(placed.Cover, within);
        node.Drawn = placed with { Cover = cover };
        if (node.DrawnPieces is { } pieces)
        {
            for (int i = 0; i < pieces.Count; i++)
                pieces[i] = DamageAreas.Intersection(pieces[i], within);
        }
        return cover;
    }

    /// <summary>
    /// Where an object comes to be drawn on the backing or no longer is, as the split moves, the backing is drawn
    /// again where it stood and stands; the screen shows the same.
    /// </summary>
    private void NoteMoved(in Placement before, Rect cover, bool below, int order)
    {
        if (before.Below == below || !_backing.Follows)
            return;
        // Only what comes onto the backing after all that it held can be drawn over it.
        if (!below || order < _appendsFrom)
            _appendsFrom = -1;
        _backing.Damage.Add(before.Cover);
        _backing.Damage.Add(cover);
    }

    /// <summary>
    /// Where a frame drawn whole finds an object come onto the backing or gone from it, the next frame that draws over
    /// the backing draws it whole: the whole frame notes no damage for it.
    /// </summary>
    private void BackingDrawnWholeIfMoved(in Placement before, bool below)
    {
        if (before.Below != below && _backing.Follows)
            _backing.DamageAll();
    }

    /// <summary>
    /// The placing walk's work on the graphics of an object that shows: what they cover, and the smooth shapes among
    /// them and the mask's round corners.
    /// </summary>
    private Rect PlaceGraphics(SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade, in Rect within, bool below)
    {
        var cover = default(Rect);
        var damage = below ? _backing.Damage : _damage;
        bool slanted = matrix.M12 != 0 || matrix.M21 != 0;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            var (area, pieces, first) = NoteArea(node, graphic, matrix, ref cover);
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
    /// Notes where a graphic of an object that shows draws, and where each of its pieces does, and adds that to what
    /// the object covers; returns that area with the object's pieces, if it has any, and where this graphic's begin.
    /// </summary>
    private (Rect Area, List<Rect>? Pieces, int First) NoteArea(SceneObject node, Graphic graphic, in Matrix3x2 matrix, ref Rect cover)
    {
        var area = AreaOf(graphic, matrix);
        var (pieces, first) = NotePieces(node, graphic, area, cover, matrix);
        cover = DamageAreas.Union(cover, area);
        return (area, pieces, first);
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
    /// draw anywhere. A placing walk notes that it <paramref name="shows"/>.
    /// </summary>
    private Rect AreaOf(Graphic graphic, in Matrix3x2 matrix, bool shows = true)
    {
        if (shows)
            graphic.Shows();
        return graphic.DrawnArea is { } local ? local.Transformed(matrix).Grown(DamageAreas.Spill) : _screen;
    }

    /// <summary>Draws a graphic that holds the opaque picture's pixels only in the strips around them.</summary>
    private void RenderAround(Graphic graphic, SceneObject node, in Placement placed, SKCanvas canvas, int around)
    {
        for (int i = 0; i < around; i++)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(_around[i]);
            Render(graphic, node, placed.Matrix, placed.Opacity, placed.Shade);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Notes where an object above the backing draws only opaque pixels, if that is more than any object before it in
    /// this walk: its one graphic a picture, ready to draw, upright, unfaded and untinted in its alpha, stretched over
    /// its rectangle, under no mask with round corners; in whole pixels within what the masks above it let show, less a
    /// pixel on each side for the smoothing of its edges.
    /// </summary>
    private void NoteOpaque(SceneObject node, in Matrix3x2 matrix, float opacity, Shade shade, in Rect within, int order)
    {
        if (opacity < 1 || shade != Shade.None || matrix.M12 != 0 || matrix.M21 != 0)
            return;
        if (SolePicture(node) is not { Alpha: >= 1, Material: null, Fill: >= 1, Fit: ImageFit.Stretch, Sprite: { } sprite }
            || !sprite.IsReadyToDraw(_painter.Gpu) || sprite.OpaquePart(node.Bounds) is not { } part || UnderRoundMask(node))
            return;
        var shown = DamageAreas.Intersection(part.Transformed(matrix), within);
        var pixels = new SKRectI(
            (int)MathF.Ceiling(shown.Min.X) + 1, (int)MathF.Ceiling(shown.Min.Y) + 1,
            (int)MathF.Floor(shown.Max.X) - 1, (int)MathF.Floor(shown.Max.Y) - 1);
        if (pixels.Width <= 0 || pixels.Height <= 0 || (long)pixels.Width * pixels.Height <= (long)_opaque.Width * _opaque.Height)
            return;
        if (SKRectI.Intersect(pixels, _damage.Screen) == _damage.Screen)
            return;
        (_opaque, _opaqueOrder, _opaqueObject) = (pixels, order, node);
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

    /// <summary>Which of the objects a walk that draws the damage draws: those on the backing, or those above it (every one, without it).</summary>
    internal enum Layer
    {
        Above,
        Below,
    }

    /// <summary>
    /// Where the last walk found an object: its matrix to pixels, what it and its children cover, whether it was drawn
    /// on the backing, and its place in the order of drawing.
    /// </summary>
    internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, Shade Shade, Rect Cover, bool Below = false, int Order = 0)
    {
        /// <summary>The layer that it was drawn in.</summary>
        public Layer Layer => Below ? Layer.Below : Layer.Above;
    }
}
