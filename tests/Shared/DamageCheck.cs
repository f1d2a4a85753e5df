using DouDiZhu.Windowless;
using SkiaSharp;

namespace DouDiZhu;

/// <summary>
/// Draws every frame as the desktop's surfaces do, only the damage onto a picture kept from frame to frame, and beside
/// it the same frame drawn whole. The road takes turns, from one frame drawn whole to the next: a stretch as the
/// processor surface draws, where the kept picture is what shows, and a stretch as the OpenGL surface that copies to
/// the window only the rectangles that each frame drew, where the frame may leave what it drew beyond them in the kept
/// picture, and what shows is a window into which only those rectangles were copied. What shows must agree with the
/// whole frame to the last pixel; when it doesn't, both and their difference are left in
/// artifacts/screens/{name}-kept.png, -whole.png and -difference.png.
/// </summary>
internal sealed class DamageCheck : IDisposable
{
    private readonly Player _player;
    private readonly string _name;
    private SKBitmap? _kept, _whole, _window;
    private SKSurface? _keptSurface;
    private SKCanvas? _wholeCanvas;
    private int _frame;
    private readonly List<SKRectI> _drawn = [];
    private bool _drawnOnly;

    public DamageCheck(Player player, string name)
    {
        (_player, _name) = (player, name);
        player.Frame = Frame;
    }

    /// <summary>Frames that drew less than the whole screen: the road must have some, or it proves nothing.</summary>
    public int PartFrames { get; private set; }

    /// <summary>Frames that drew parts in more than one rectangle.</summary>
    public int ApartFrames { get; private set; }

    /// <summary>Frames that drew the whole screen.</summary>
    public int WholeFrames { get; private set; }

    /// <summary>The largest rectangle that a frame drew in part.</summary>
    public SKRectI LargestPart { get; private set; }

    public void Dispose()
    {
        _player.Frame = step => step();
        DropPictures();
    }

    private void Frame(Action step)
    {
        step();
        _frame++;
        var loop = _player.Loop;
        // The renderer rounds a surface of a fractional size up to whole pixels.
        var (width, height) = ((int)MathF.Ceiling(_player.Host.SurfaceSize.X), (int)MathF.Ceiling(_player.Host.SurfaceSize.Y));
        bool first = _kept is null;
        bool kept = !first && (_kept!.Width, _kept.Height) == (width, height);
        if (!kept)
        {
            // A window of a new size holds nothing of the last frame until one is drawn.
            DropPictures();
            (_kept, _whole, _window) = (new SKBitmap(width, height), new SKBitmap(width, height), new SKBitmap(width, height));
            _kept.Erase(SKColors.Transparent);
            _window.Erase(SKColors.Transparent);
            (_keptSurface, _wholeCanvas) = (SKSurface.Create(_kept.Info, _kept.GetPixels(), _kept.RowBytes), new SKCanvas(_whole));
        }
        _drawn.Clear();

        // As the desktop's host, a frame is drawn only when the loop asks for one, after a resize too; the first frame
        // of the check is drawn anyway, since the frames before it went nowhere.
        if (loop.NeedsDraw || first)
        {
            _drawn.AddRange(loop.Draw(_keptSurface!, kept, _drawnOnly));
            foreach (var drawn in _drawn)
                CopyToWindow(drawn);
            if (_drawn is [var all] && all.Width * all.Height == width * height)
            {
                WholeFrames++;
                _drawnOnly = !_drawnOnly;
            }
            else if (_drawn.Count > 0)
            {
                PartFrames++;
                ApartFrames += _drawn.Count > 1 ? 1 : 0;
                foreach (var drawn in _drawn)
                {
                    if (drawn.Width * drawn.Height > LargestPart.Width * LargestPart.Height)
                        LargestPart = drawn;
                }
            }
        }
        loop.Draw(_wholeCanvas!);

        // The window shows what the returned rectangles put there; a surface that holds the whole picture must hold
        // the whole frame too, since the next frame is drawn over it.
        foreach (var shown in _drawnOnly ? [_window!] : new[] { _window!, _kept! })
        {
            if (!shown.GetPixelSpan().SequenceEqual(_whole!.GetPixelSpan()))
                Assert.Fail($"Frame {_frame} drawn from its damage differs from the whole frame {(shown == _window ? "on the window" : "on the surface")}, in {Differences(shown)}; it drew {string.Join(", ", _drawn)}.");
        }
    }

    /// <summary>Puts on the window the pixels that a frame drew, as the window system copies them.</summary>
    private void CopyToWindow(SKRectI drawn)
    {
        var kept = _kept!.GetPixelSpan();
        var window = _window!.GetPixelSpan();
        int rowBytes = _kept.RowBytes;
        for (int y = drawn.Top; y < drawn.Bottom; y++)
        {
            var row = kept.Slice(y * rowBytes + drawn.Left * 4, drawn.Width * 4);
            row.CopyTo(window[(y * rowBytes + drawn.Left * 4)..]);
        }
    }

    /// <summary>Leaves the pictures and says where they differ.</summary>
    private string Differences(SKBitmap shown)
    {
        Artifacts.SaveScreen($"{_name}-kept", shown);
        Artifacts.SaveScreen($"{_name}-whole", _whole!);
        using var difference = new SKBitmap(shown.Width, shown.Height);
        difference.Erase(SKColors.Black);
        var (kept, whole) = (shown.Pixels, _whole!.Pixels);
        var (min, max) = (new SKPointI(int.MaxValue, int.MaxValue), new SKPointI(-1, -1));
        var (count, most) = (0, 0);
        for (int i = 0; i < kept.Length; i++)
        {
            if (kept[i] == whole[i])
                continue;
            count++;
            most = Math.Max(most, Math.Max(
                Math.Max(Math.Abs(kept[i].Red - whole[i].Red), Math.Abs(kept[i].Green - whole[i].Green)),
                Math.Max(Math.Abs(kept[i].Blue - whole[i].Blue), Math.Abs(kept[i].Alpha - whole[i].Alpha))));
            var (x, y) = (i % shown.Width, i / shown.Width);
            (min, max) = (new(Math.Min(min.X, x), Math.Min(min.Y, y)), new(Math.Max(max.X, x), Math.Max(max.Y, y)));
            difference.SetPixel(x, y, SKColors.White);
        }
        Artifacts.SaveScreen($"{_name}-difference", difference);
        return $"{count} pixels from {min.X},{min.Y} to {max.X},{max.Y}, by up to {most} in a channel (artifacts/screens/{_name}-*.png)";
    }

    private void DropPictures()
    {
        _keptSurface?.Dispose();
        _wholeCanvas?.Dispose();
        _kept?.Dispose();
        _whole?.Dispose();
        _window?.Dispose();
    }
}
