using SkiaSharp;

namespace DouDiZhu.Journeys;

/// <summary>
/// Draws every frame from its damage onto a picture kept from frame to frame, as the desktop's host does, and while a
/// screen is watched counts the frames that draw more than what moves on it: a rectangle in which no pixel changed, or
/// one that reaches well beyond the pixels that did. A screen fails when more than one frame in ten does so, three a
/// second: at what a small frame costs in the lobby (7% of a core for sixty a second), about a third of the half per
/// cent of a core that a still screen may take; a control that damages itself in every frame fails in every frame.
/// What may move without changing a pixel in every frame is named, the badges' ripples, whose ring fades to nothing:
/// each is allowed its own square and the bar of controls that it stands in, over whose smoothed edges its damage may
/// grow, as long as it shows in most of the frames that draw it.
/// </summary>
internal sealed class StillCheck : IDisposable
{
    /// <summary>
    /// How far a rectangle may reach beyond the pixels that changed in it: its margin and apron, the half pixel that a
    /// graphic's area grows by, and a label's or a picture's area around what changed of it.
    /// </summary>
    private const int Reach = 24;

    /// <summary>At most one frame in so many may draw more than what moves.</summary>
    private const int FramesPerIdle = 10;

    /// <summary>A badge's ripple, which grows to this size in the design's units.</summary>
    private const float RippleSide = 36;

    private readonly Game _game;
    private readonly List<string> _faults = [];
    private SKBitmap? _kept, _before;
    private SKSurface? _surface;
    private string? _watched;
    private int _frames, _idleFrames, _moverFrames, _moverFramesShown;
    private string? _firstIdle;

    public StillCheck(Game game)
    {
        _game = game;
        game.Frame = Frame;
    }

    /// <summary>Each screen that drew more than what moves on it, with its first such frame.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The screens watched.</summary>
    public List<string> Watched { get; } = [];

    /// <summary>The frames of the last watch that drew the badges' ripples.</summary>
    public int MoverFrames { get; private set; }

    /// <summary>Lets the screen settle (its opening, its pictures and web requests), then watches it for a while.</summary>
    public void Watch(string screen, float settle = 2, float seconds = 2)
    {
        _game.Wait(settle);
        (_watched, _frames, _idleFrames, _moverFrames, _moverFramesShown, _firstIdle) = (screen, 0, 0, 0, 0, null);
        _game.Wait(seconds);
        string? fault = null;
        if (_idleFrames * FramesPerIdle > _frames)
            fault = $"{_idleFrames} of {_frames} frames drew more than what moves; the first {_firstIdle}";
        else if (_moverFrames > 0 && _moverFramesShown * 2 < _moverFrames)
            fault = $"its ripples changed pixels in only {_moverFramesShown} of the {_moverFrames} frames that drew them";
        if (fault is not null)
        {
            _faults.Add($"{screen}: {fault}");
            _game.Screenshot($"still-{screen}", settleSeconds: 0);
        }
        Watched.Add(screen);
        MoverFrames = _moverFrames;
        _watched = null;
    }

    public void Dispose()
    {
        _game.Frame = step => step();
        DropPictures();
    }

    private void DropPictures()
    {
        _surface?.Dispose();
        _kept?.Dispose();
        _before?.Dispose();
    }

    private void Frame(Action step)
    {
        step();
        var loop = _game.Loop;
        var (width, height) = ((int)MathF.Ceiling(_game.Host.SurfaceSize.X), (int)MathF.Ceiling(_game.Host.SurfaceSize.Y));
        bool kept = _kept is not null && (_kept.Width, _kept.Height) == (width, height);
        if (!kept)
        {
            DropPictures();
            (_kept, _before) = (new SKBitmap(width, height), new SKBitmap(width, height));
            _surface = SKSurface.Create(_kept.Info, _kept.GetPixels(), _kept.RowBytes);
        }
        _frames += _watched is null ? 0 : 1;
        if (kept && !loop.NeedsDraw)
            return;
        if (_watched is not null)
            _kept!.GetPixelSpan().CopyTo(_before!.GetPixelSpan());
        var drawn = loop.Draw(_surface!, kept);
        if (_watched is not null)
            Judge(drawn);
    }

    /// <summary>Counts the frame as drawing more than what moves, or as drawing the ripples.</summary>
    private void Judge(IReadOnlyList<SKRectI> drawn)
    {
        var movers = Movers();
        bool moverDrawn = false, moverShown = false;
        string? idle = null;
        foreach (var rectangle in drawn)
        {
            var changed = Changed(rectangle);
            if (movers.Exists(mover => mover.Contains(rectangle)))
            {
                moverDrawn = true;
                moverShown |= !changed.IsEmpty;
            }
            else if (changed.IsEmpty)
            {
                idle ??= $"drew {rectangle}, where no pixel changed";
            }
            else if (!SKRectI.Inflate(changed, Reach, Reach).Contains(rectangle))
            {
                idle ??= $"drew {rectangle}, where only {changed} changed";
            }
        }
        _moverFrames += moverDrawn ? 1 : 0;
        _moverFramesShown += moverShown ? 1 : 0;
        if (idle is not null)
        {
            _idleFrames++;
            _firstIdle ??= $"(frame {_frames}) {idle}";
        }
    }

    /// <summary>The smallest rectangle that holds every pixel of that one that the frame changed.</summary>
    private SKRectI Changed(SKRectI rectangle)
    {
        var now = _kept!.GetPixelSpan();
        var before = _before!.GetPixelSpan();
        int rowBytes = _kept.RowBytes;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = rectangle.Top; y < rectangle.Bottom; y++)
        {
            int start = y * rowBytes + rectangle.Left * 4, length = rectangle.Width * 4;
            var a = now.Slice(start, length);
            var b = before.Slice(start, length);
            int first = a.CommonPrefixLength(b);
            if (first == length)
                continue;
            int last = length - 1;
            while (a[last] == b[last])
                last--;
            (left, right) = (Math.Min(left, rectangle.Left + first / 4), Math.Max(right, rectangle.Left + last / 4 + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>Where the badges that show ripple, in pixels, with their margins.</summary>
    private static List<SKRectI> Movers()
    {
        var areas = new List<SKRectI>();
        foreach (var badge in SceneObject.FindAll<RedPointAction>())
        {
            if (!Player.IsShown(badge.Owner.FindChild("Effect")))
                continue;
            var centre = badge.Owner.WorldBounds.Centre;
            var area = new Rect(centre - new Vector2(RippleSide / 2), new Vector2(RippleSide));
            if (badge.Owner.Parent?.Parent is { } bar)
                area = Union(area, bar.WorldBounds);
            var (min, max) = (Display.ToPixel(new Vector2(area.Min.X, area.Max.Y)), Display.ToPixel(new Vector2(area.Max.X, area.Min.Y)));
            areas.Add(SKRectI.Inflate(SKRectI.Round(new SKRect(min.X, min.Y, max.X, max.Y)), 4, 4));
        }
        return areas;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }
}
