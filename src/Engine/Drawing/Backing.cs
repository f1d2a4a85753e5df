using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// A picture of what a frame draws before an object that changes in every frame, the split: everything drawn before
/// it in the order of drawing, over the backdrop. While the split moves, a frame draws its damage on the screen as the
/// backing's pixels copied, and only the split and what is drawn after it drawn over them; the backing itself is drawn
/// again only where what it holds changed, or where an object comes onto it or leaves it as the split moves.
/// </summary>
/// <remarks>
/// Drawing is a row of draws, each onto the pixels that the ones before it left, so the backing's pixels copied are
/// what the screen held when its draws were done, and what is drawn over them comes out as in a frame drawn whole.
/// </remarks>
internal sealed class Backing : IDisposable
{
    /// <summary>
    /// Frames in a row that an object must have changed in, as the earliest in the order of drawing of those that
    /// changed in the frame before too, to become the split: what moves only a moment doesn't pay for a backing.
    /// </summary>
    private const int SettleFrames = 3;

    /// <summary>
    /// Seconds that the split must have stood still before another object that moves takes its place: half a second of
    /// the game's clock, drawn or not, since a screen that stands still draws no frames. A panel opened over another
    /// that has stood open for a while takes the backing from its first frames, so the panel below goes onto it.
    /// </summary>
    private const double Patience = 0.5;

    /// <summary>
    /// How many times in a row the loop may find that nothing moved over the backing (about a second apart) before it is
    /// let go: the plays' effects at the table come a few seconds apart, each a split of its own at the same place.
    /// </summary>
    private const int KeptStill = 5;

    private SceneObject? _candidate;
    private int _candidateFrames, _stillTimes;

    /// <summary>When the split last changed, on the game's clock.</summary>
    private double _splitMovedAt;
    private bool _moved, _whole;

    /// <summary>
    /// Once the split no longer shows, its place in the order of drawing, from which on the frames draw above the
    /// backing until another split is found; -1 while there is a split, or none is followed.
    /// </summary>
    private int _boundary = -1;

    /// <summary>The object from which on a frame draws above the backing; none while nothing has moved for long.</summary>
    public SceneObject? Split { get; private set; }

    /// <summary>The backing's pixels: the size of the screen, once a split has been found.</summary>
    public SKSurface? Surface { get; private set; }

    /// <summary>Whether the backing follows what the frames draw before a split, or before where one stood.</summary>
    public bool Follows => Split is not null || _boundary >= 0;

    /// <summary>Where the backing is drawn again in this frame.</summary>
    public DamageAreas Damage { get; } = new();

    /// <summary>How many frames have been drawn over the backing.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Follows, before a frame is placed, what has changed in it and in the frame before, and starts the backing's
    /// damage for the frame; returns the backing, if the frame draws above one.
    /// </summary>
    public Backing? Follow(HashSet<SceneObject> changed, HashSet<SceneObject> changedBefore, SKSurface kept, SKRectI screen)
    {
        SceneObject? earliest = null;
        foreach (var moving in changed)
        {
            if (changedBefore.Contains(moving) && moving is { IsActiveInTree: true, Drawn.Cover.Width: > 0 }
                && (earliest is null || moving.Drawn.Order < earliest.Drawn.Order))
                earliest = moving;
        }
        _candidateFrames = earliest is not null && earliest == _candidate ? _candidateFrames + 1 : 1;
        _candidate = earliest;

        if (Split is { IsActiveInTree: false } gone)
            (_boundary, Split) = (gone.Drawn.Order, null);
        if (Split is not null && changed.Contains(Split))
            (_splitMovedAt, _moved) = (Clock.Elapsed, true);
        AppendsFrom = -1;
        bool stoodStill = Clock.Elapsed - _splitMovedAt >= Patience;
        if ((Split is null || stoodStill) && _candidate is not null && _candidate != Split && _candidateFrames >= SettleFrames)
            Take(_candidate, kept, screen);
        if (!Fits(screen))
            Unfollow();
        if (!Follows)
            return null;
        Frames++;

        Damage.Begin(new Vector2(screen.Width, screen.Height));
        if (_whole)
        {
            Damage.Add(DamageAreas.ToRect(screen));
            (_whole, AppendsFrom) = (false, -1);
        }
        return this;
    }

    /// <summary>
    /// Where a split later in the order of drawing than the split, or the place of one, that the backing followed
    /// was taken in this frame: the place from which the objects that come onto the backing begin. Until something
    /// that the backing held already changes, what it holds is right, and those objects are drawn over it; -1 else.
    /// </summary>
    public int AppendsFrom { get; private set; } = -1;

    /// <summary>How many times the backing was drawn whole, or over most of the screen.</summary>
    public int DrawnWhole { get; set; }

    /// <summary>The next frame that draws over the backing draws it whole first: what it holds was changed unfollowed.</summary>
    public void DamageAll() => _whole = true;

    /// <summary>
    /// The place in the order of drawing from which on a frame draws above the backing, as far as it is known before the
    /// frame is placed: where a split stood, the last place of all while there is a split (which the placing walk then
    /// finds), and the first while the backing follows nothing.
    /// </summary>
    public int AboveFrom => Split is not null ? int.MaxValue : _boundary >= 0 ? _boundary : 0;

    /// <summary>Lets go of the backing if its split hasn't moved the last few times that this was asked.</summary>
    public void ForgetStill()
    {
        _stillTimes = _moved ? 0 : _stillTimes + 1;
        _moved = false;
        if (_stillTimes < KeptStill)
            return;
        Unfollow();
        Drop();
    }

    public void Dispose() => Drop();

    private void Drop()
    {
        Surface?.Dispose();
        Surface = null;
    }

    /// <summary>
    /// Makes the object the split. From one split, or the place of one, to another the backing changes only where the
    /// objects between them stand, which the placing walk finds; a backing that followed none is drawn whole.
    /// </summary>
    private void Take(SceneObject split, SKSurface kept, SKRectI screen)
    {
        if (!Fits(screen))
        {
            Unfollow();
            Drop();
            Surface = Create(kept, screen.Size);
            if (Surface is null)
                return;
        }
        if (!Follows)
            _whole = true;
        else if ((Split is not null ? Split.Drawn.Order : _boundary) is var from && split.Drawn.Order > from)
            AppendsFrom = from;
        (Split, _boundary, _splitMovedAt, _moved) = (split, -1, Clock.Elapsed, true);
    }

    /// <summary>Whether the backing's pixels are the screen's size; a screen of another size takes another split.</summary>
    private bool Fits(SKRectI screen) => Surface?.Canvas.DeviceClipBounds.Size == screen.Size;

    /// <summary>Follows no split, nor the place of one, until another is taken.</summary>
    private void Unfollow() => (Split, _boundary) = (null, -1);

    /// <summary>A surface like the screen's, where the screen's is drawn: on the same graphics context, or in memory.</summary>
    private static SKSurface? Create(SKSurface kept, SKSizeI size)
    {
        if (kept.Context is { } graphics)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            return SKSurface.Create(graphics, false, info);
        }
        using var pixels = kept.PeekPixels();
        var like = pixels?.Info ?? new SKImageInfo(size.Width, size.Height);
        return SKSurface.Create(new SKImageInfo(size.Width, size.Height, like.ColorType, SKAlphaType.Premul));
    }
}
