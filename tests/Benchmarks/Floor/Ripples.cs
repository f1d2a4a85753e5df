using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Floor;

/// <summary>
/// The lobby's badges and nothing else: the window drawn once, and then only squares, each a ripple that grows and
/// fades again and again, redrawn at the game's frame rate and put on the window alone, as the game puts its damage.
/// </summary>
public sealed class Ripples : IDisposable
{
    public const string Switch = "--ripple";

    /// <summary>The game's frame rate, and its badge's one ripple: how long, how large it starts and how opaque.</summary>
    private const double FrameRate = 60;
    private const float Seconds = 1.7f, Delay = 0.2f, SmallestScale = 0.2f, FirstAlpha = 0.6f;

    private static readonly SKColor Backdrop = new(0x1c, 0x3a, 0x6e), Badge = new(0xe8, 0x30, 0x30);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKRectI[] _squares;
    private readonly SKImage _ring;
    private readonly SKPaint _fade = new(), _dot = new() { Color = Badge, IsAntialias = true };

    /// <summary>The ring is drawn once, and made a texture once where the window has a graphics context, as the game keeps its badge's.</summary>
    private Ripples(SKRectI[] squares, GRContext? gpu)
    {
        _squares = squares;
        var size = squares.Max(square => Math.Max(square.Width, square.Height));
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        using var paint = new SKPaint { Color = Badge, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        var drawn = surface.Snapshot();
        _ring = (gpu is null ? null : drawn.ToTextureImage(gpu, mipmapped: false)) ?? drawn;
        if (_ring != drawn)
            drawn.Dispose();
    }

    /// <summary>Usage: --ripple WIDTH HEIGHT SECONDS X,Y,WIDTH,HEIGHT...</summary>
    public static int Run(string[] args)
    {
        if (args is not [Switch, var width, var height, var seconds, .. var squares] || squares.Length == 0)
            return 2;
        var parsed = squares.Select(square => square.Split(',').Select(field => int.Parse(field, CultureInfo.InvariantCulture)).ToArray())
            .Select(field => SKRectI.Create(field[0], field[1], field[2], field[3]))
            .ToArray();
        using var window = new BareWindow(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        using var ripples = new Ripples(parsed, window.Gpu);
        window.Present(canvas => canvas.Clear(Backdrop));
        var (started, frame) = (Stopwatch.GetTimestamp(), TimeSpan.FromSeconds(1 / FrameRate));
        for (var until = TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)); Stopwatch.GetElapsedTime(started) < until;)
        {
            long began = Stopwatch.GetTimestamp();
            window.Poll();
            float time = (float)Stopwatch.GetElapsedTime(started).TotalSeconds;
            window.PresentParts(canvas => ripples.Draw(canvas, time), parsed);
            var spare = frame - Stopwatch.GetElapsedTime(began);
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
        return 0;
    }

    public void Dispose()
    {
        _ring.Dispose();
        _fade.Dispose();
        _dot.Dispose();
    }

    private void Draw(SKCanvas canvas, float time)
    {
        float phase = Math.Clamp((time % (Seconds + Delay) - Delay) / Seconds, 0, 1);
        float scale = SmallestScale + (1 - SmallestScale) * phase;
        _fade.Color = SKColors.White.WithAlpha((byte)(255 * FirstAlpha * (1 - phase)));
        foreach (var square in _squares)
        {
            canvas.Save();
            canvas.ClipRect(square);
            canvas.DrawColor(Backdrop);
            float side = scale * Math.Max(square.Width, square.Height);
            var target = SKRect.Create(square.MidX - side / 2, square.MidY - side / 2, side, side);
            canvas.DrawImage(_ring, target, Smooth, _fade);
            canvas.DrawCircle(square.MidX, square.MidY, Math.Min(square.Width, square.Height) / 6f, _dot);
            canvas.Restore();
        }
    }
}
