using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// Where a frame drawn from its damage draws: the covers that changed objects had and have, made into a few rectangles
/// of whole pixels that lie apart, each with an apron around it that the frame draws too and then puts back.
/// </summary>
internal sealed class DamageAreas
{
    /// <summary>
    /// Damage over more of the screen than this draws the whole screen, which costs hardly more. Below it, a frame
    /// draws fewer pixels in its rectangles than in the whole screen, and so puts fewer on the window: a bomb's ring
    /// at its widest is a hollow 70% of the window in which a quarter of the pixels change.
    /// </summary>
    public const float MostDamagedShare = 0.9f;

    /// <summary>Pixels added around each rectangle, for the edges that smoothing spreads.</summary>
    public const int Margin = 2;

    /// <summary>
    /// How much further than the damage a frame draws, so that the edges of its clip lie outside: smoothing rounds the
    /// pixels right beside a clip's edge by a level, in the row along it. Measured on the damage road, in both of the
    /// check's ways of showing and in each alone: with none, the lobby's badges showed that row; with one, as with two,
    /// every frame matched the whole frame, each time. Every pixel more is drawn in vain, in each rectangle of each
    /// frame.
    /// </summary>
    public const int Apron = 1;

    /// <summary>
    /// How far beyond the area that it declares a graphic may touch pixels, in pixels: a stroke thinner than a pixel is
    /// drawn as a line a pixel wide, with its smoothing, which reaches half a pixel beyond the stroke on each side.
    /// </summary>
    public const float Spill = 0.5f;

    /// <summary>
    /// How far apart, in pixels, two rectangles must stay to be drawn apart: their aprons, and what rounding to whole
    /// pixels adds to each, must not meet.
    /// </summary>
    private const float Apart = Apron + Margin + 1;

    /// <summary>What drawing a rectangle apart costs beyond its pixels, in pixels: a walk, a clip and a copy.</summary>
    private const float PassCost = 32 * 32;

    /// <summary>Damage in more places than this is drawn in fewer, larger rectangles.</summary>
    private const int MostAreas = 4;

    /// <summary>
    /// What changed is put on the window in at most this many rectangles, where they hold fewer pixels than those
    /// drawn: a copy is a call, with no walk of the tree.
    /// </summary>
    private const int MostShown = 8;

    /// <summary>Below this share of the pixels drawn, what changed is put on the window apart from what was drawn.</summary>
    private const float ShownShare = 0.9f;

    /// <summary>
    /// How far over a whole number of pixels the screen's size may come out and still be that number: a size in units
    /// times the scale is a hair over the window's own at some sizes (1920 by 1080 is 1137.78 units of 1.6875 pixels),
    /// and a screen a pixel wider than the window has every frame drawn whole, since the window's copy of a rectangle
    /// beyond it is refused.
    /// </summary>
    private const float OverWhole = 1f / 64;

    private readonly List<Rect> _areas = [];
    private readonly List<SmoothShape> _smoothShapes = [];
    private readonly List<SKRectI> _regions = [];
    private readonly List<Rect> _changed = [];
    private readonly List<SKRectI> _shown = [];
    private Rect _screen;

    /// <summary>Where the damage of what is drawn under an unchanged opaque picture needn't be drawn: nothing of it shows.</summary>
    private Rect _hidden;

    /// <summary>The screen in whole pixels.</summary>
    public SKRectI Screen { get; private set; }

    /// <summary>Whether the damage that <see cref="Settle"/> found is most of the screen, which is then drawn whole.</summary>
    public bool MostOfScreen { get; private set; }

    /// <summary>
    /// The rectangles of pixels that <see cref="Settle"/> found can change, within those it drew, which the list holds
    /// until the next <see cref="Begin"/>: where a rectangle grew to hold a smooth shape whole, or the damage was
    /// drawn whole, the pixels that it drew beyond the changes come out as they were, and needn't reach the window.
    /// Where the changes hold nearly as many pixels as were drawn, they are the rectangles drawn.
    /// </summary>
    public IReadOnlyList<SKRectI> Shown => _shown;

    /// <summary>Starts the damage of a frame on a screen of that size in pixels.</summary>
    public void Begin(Vector2 screen)
    {
        _screen = new Rect(Vector2.Zero, screen);
        Screen = SKRectI.Ceiling(new SKRect(0, 0, screen.X - OverWhole, screen.Y - OverWhole));
        _areas.Clear();
        _smoothShapes.Clear();
        _hidden = default;
        MostOfScreen = false;
    }

    /// <summary>
    /// Notes where, in whole pixels, a picture of opaque pixels stands that was there in the last frame too, unchanged
    /// and at the same place in the order of drawing: what is drawn before it doesn't show there, in either frame.
    /// </summary>
    public void Hide(SKRectI opaque) => _hidden = ToRect(opaque);

    /// <summary>
    /// Notes the part of an object's cover, in pixels, that lies on the screen; for an object drawn before the
    /// picture that <see cref="Hide"/> noted, <paramref name="underHidden"/>, only what lies around that picture, in up
    /// to four strips.
    /// </summary>
    public void Add(Rect cover, bool underHidden = false)
    {
        var shown = Intersection(cover, _screen);
        if (shown.Width <= 0)
            return;
        var hidden = underHidden ? Intersection(shown, _hidden) : default;
        if (hidden.Width <= 0)
        {
            _areas.Add(shown);
            return;
        }
        AddPart(shown.Min, new Vector2(shown.Max.X, hidden.Min.Y));
        AddPart(new Vector2(shown.Min.X, hidden.Max.Y), shown.Max);
        AddPart(new Vector2(shown.Min.X, hidden.Min.Y), new Vector2(hidden.Min.X, hidden.Max.Y));
        AddPart(new Vector2(hidden.Max.X, hidden.Min.Y), new Vector2(shown.Max.X, hidden.Max.Y));

        void AddPart(Vector2 min, Vector2 max)
        {
            if (max.X > min.X && max.Y > min.Y)
                _areas.Add(new Rect(min, max - min));
        }
    }

    /// <summary>
    /// Notes, in the order of drawing, where a slanted or curved shape is drawn, whose edge smoothing rounds
    /// differently where a clip cuts it: the damage that touches it grows to hold it whole. It needn't where the clip
    /// cuts only its <paramref name="flat"/> part, a rectangle with round corners of that radius where the shape is
    /// one colour to its last pixel (a rounded box's inside, away from its smoothed edges), nor where all that the
    /// clip holds of it lies under the flat part of a shape drawn later that <paramref name="hides"/> what is below;
    /// but what a mask's round corners <paramref name="clip"/> is drawn later, and nothing hides them.
    /// </summary>
    public void AddSmoothShape(Rect area, Rect flat = default, float radius = 0, bool hides = false, bool clip = false) =>
        _smoothShapes.Add(new SmoothShape(area, new RoundRect(flat, radius), hides, clip));

    /// <summary>Forgets the smooth shapes noted so far, which a picture drawn later over the whole screen hides.</summary>
    public void HideShapes() => _smoothShapes.Clear();

    /// <summary>
    /// Makes the covers noted into the rectangles of pixels that the frame draws, which the list holds until the next
    /// <see cref="Begin"/>. Two rectangles are drawn as one where their aprons would meet, so that no rectangle's
    /// apron spills over pixels that another draws and shows, unless each <paramref name="putsBack"/> what its apron
    /// drew over and the one would draw over the hidden picture, or where the one costs no more than the two; and each
    /// rectangle grows to hold whole each smooth shape that its pixels touch, so that the shape's edge comes out as a
    /// whole frame draws it. Either can make a rectangle meet another. Damage over most of the screen is the screen.
    /// </summary>
    /// <param name="putsBack">
    /// Whether each rectangle is to put back what its apron drew over, from a picture of the last frame. Where only the
    /// rectangles reach the window, the frame has none but the one it draws on, and a copy from that, taken on the
    /// graphics context before each rectangle, made the shop's opening at 1136×640 take 42 to 116 ms against 12 to 16.
    /// </param>
    public IReadOnlyList<SKRectI> Settle(bool putsBack = false)
    {
        _changed.Clear();
        _changed.AddRange(_areas);
        for (bool changed = _areas.Count > 0; changed;)
        {
            changed = false;
            for (int i = 0; i < _areas.Count; i++)
            {
                for (int j = _areas.Count - 1; j > i; j--)
                {
                    var (a, b) = (_areas[i], _areas[j]);
                    var both = Union(a, b);
                    if ((Meet(a, b) && !(putsBack && MoreHidden(both, a, b))) || Cost(both) <= Cost(a) + Cost(b))
                    {
                        (_areas[i], changed) = (both, true);
                        _areas.RemoveAt(j);
                    }
                }
            }
            while (_areas.Count > MostAreas)
                MergeCheapestPair(_areas);
            for (int i = 0; i < _areas.Count; i++)
            {
                var touched = _areas[i].Grown(Margin + 1);
                var clip = ClipOf(_areas[i]);
                for (int k = 0; k < _smoothShapes.Count; k++)
                {
                    var shape = _smoothShapes[k].Area;
                    if (Crosses(shape, touched) && Union(shape, _areas[i]) != _areas[i] && !Unchanged(k, Intersection(shape, clip)))
                        (_areas[i], changed) = (Union(shape, _areas[i]), true);
                }
            }
        }

        _regions.Clear();
        float damaged = 0;
        foreach (var area in _areas)
            damaged += Area(area);
        MostOfScreen = damaged > MostDamagedShare * Area(_screen);
        if (MostOfScreen)
        {
            _regions.Add(Screen);
        }
        else
        {
            foreach (var area in _areas)
            {
                var region = RegionOf(area);
                if (!region.IsEmpty)
                    _regions.Add(region);
            }
        }
        SettleShown();
        return _regions;
    }

    /// <summary>
    /// What changed, as the covers noted it, in a few rectangles of whole pixels with their margin: two are one where
    /// that costs no more, with no aprons to keep apart, since the pixels are copied, not drawn.
    /// </summary>
    private void SettleShown()
    {
        _shown.Clear();
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < _changed.Count; i++)
            {
                for (int j = _changed.Count - 1; j > i; j--)
                {
                    var both = Union(_changed[i], _changed[j]);
                    if (Cost(both) <= Cost(_changed[i]) + Cost(_changed[j]))
                    {
                        (_changed[i], merged) = (both, true);
                        _changed.RemoveAt(j);
                    }
                }
            }
        }
        while (_changed.Count > MostShown)
            MergeCheapestPair(_changed);
        long drawn = 0, changed = 0;
        foreach (var region in _regions)
            drawn += (long)region.Width * region.Height;
        foreach (var area in _changed)
        {
            var region = RegionOf(area);
            if (!region.IsEmpty)
            {
                _shown.Add(region);
                changed += (long)region.Width * region.Height;
            }
        }
        if (changed >= ShownShare * drawn)
        {
            _shown.Clear();
            _shown.AddRange(_regions);
        }
    }

    /// <summary>
    /// The rectangle of whole pixels that the frame draws for an area of damage: with its margin, rounded outward, so
    /// that every side lies at least the margin and less than a pixel more beyond the area.
    /// </summary>
    private SKRectI RegionOf(Rect area) => SKRectI.Intersect(
        SKRectI.Ceiling(new SKRect(area.Min.X - Margin, area.Min.Y - Margin, area.Max.X + Margin, area.Max.Y + Margin), outwards: true), Screen);

    /// <summary>Where the frame's clip lies for an area of damage: its rectangle of pixels with the apron.</summary>
    private Rect ClipOf(Rect area) => ToRect(WithApron(RegionOf(area)));

    /// <summary>
    /// Whether the smooth shape of that index draws, within the clip, what the whole frame shows there: the clip
    /// cuts only its flat part, or a shape drawn later hides all of it there under a flat part of its own.
    /// </summary>
    private bool Unchanged(int shape, Rect clipped)
    {
        if (_smoothShapes[shape].Flat.Holds(clipped))
            return true;
        if (_smoothShapes[shape].Clips)
            return false;
        for (int above = shape + 1; above < _smoothShapes.Count; above++)
        {
            if (_smoothShapes[above] is { Hides: true, Flat: var flat, Area: var area } && flat.Holds(clipped) && Holds(area, clipped))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The whole pixels that a rectangle touches, which hold every pixel that a clip to it lets through: one without
    /// smoothing lets through each pixel whose middle it holds, one with smoothing each that it touches.
    /// </summary>
    public static Rect WholePixels(Rect area)
    {
        var min = new Vector2(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y));
        var max = new Vector2(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y));
        return new Rect(min, max - min);
    }

    /// <summary>A rectangle of whole pixels as a rectangle.</summary>
    public static Rect ToRect(SKRectI pixels) =>
        new(new Vector2(pixels.Left, pixels.Top), new Vector2(pixels.Width, pixels.Height));

    /// <summary>A rectangle that the frame draws, with its apron, on the screen.</summary>
    public SKRectI WithApron(SKRectI region) => SKRectI.Intersect(SKRectI.Inflate(region, Apron, Apron), Screen);

    public static Rect Union(Rect a, Rect b)
    {
        if (Area(a) <= 0)
            return b;
        if (Area(b) <= 0)
            return a;
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }

    /// <summary>What two rectangles share; nothing if they don't cross.</summary>
    public static Rect Intersection(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var size = Vector2.Min(a.Max, b.Max) - min;
        return size.X > 0 && size.Y > 0 ? new Rect(min, size) : default;
    }

    public static bool Crosses(Rect a, Rect b) =>
        Area(a) > 0 && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>Whether the one rectangle holds the other whole.</summary>
    internal static bool Holds(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Whether the aprons of two rectangles, drawn apart, would meet.</summary>
    private static bool Meet(Rect a, Rect b) => Crosses(a.Grown(Apart), b.Grown(Apart));

    /// <summary>Whether one rectangle around two would draw more of the hidden picture than the two do.</summary>
    private bool MoreHidden(Rect both, Rect a, Rect b) =>
        Area(Intersection(both, _hidden)) > Area(Intersection(a, _hidden)) + Area(Intersection(b, _hidden));

    /// <summary>What drawing that rectangle costs, in pixels: its apron too, and a walk of the tree for each.</summary>
    private static float Cost(Rect area) => (area.Width + 2 * Apron) * (area.Height + 2 * Apron) + PassCost;

    private static void MergeCheapestPair(List<Rect> areas)
    {
        var (cheapest, first, second) = (float.MaxValue, 0, 1);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                float added = Cost(Union(areas[i], areas[j])) - Cost(areas[i]) - Cost(areas[j]);
                if (added < cheapest)
                    (cheapest, first, second) = (added, i, j);
            }
        }
        areas[first] = Union(areas[first], areas[second]);
        areas.RemoveAt(second);
    }

    /// <summary>Where a smooth shape is drawn, in pixels, the part of it that is one colour, and whether that hides what is below.</summary>
    private readonly record struct SmoothShape(Rect Area, RoundRect Flat, bool Hides, bool Clips);

    /// <summary>A rectangle with round corners, in pixels.</summary>
    private readonly record struct RoundRect(Rect Rect, float Radius)
    {
        /// <summary>
        /// Whether it holds that rectangle, which is something, whole: since it is convex, whether it holds the
        /// rectangle's corners.
        /// </summary>
        public bool Holds(Rect inner)
        {
            if (Area(inner) <= 0 || Area(Rect) <= 0)
                return false;
            if (!DamageAreas.Holds(Rect, inner))
                return false;
            var centres = new Rect(Rect.Min + new Vector2(Radius), Rect.Size - new Vector2(2 * Radius));
            foreach (var corner in (ReadOnlySpan<Vector2>)[inner.Min, inner.Max, new(inner.Min.X, inner.Max.Y), new(inner.Max.X, inner.Min.Y)])
            {
                var nearest = Vector2.Clamp(corner, centres.Min, Vector2.Max(centres.Min, centres.Max));
                if (Vector2.DistanceSquared(corner, nearest) > Radius * Radius)
                    return false;
            }
            return true;
        }
    }
}
