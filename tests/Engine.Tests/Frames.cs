using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>
/// Steps the stage a frame at a time and draws each frame from its damage on a surface that keeps the last, as the
/// host does only when the loop asks for one, and whole beside it, on the processor or on a graphics context.
/// </summary>
internal sealed class Frames : IDisposable
{
    private readonly Stage _stage;
    private readonly OffscreenGl? _gl;
    private readonly SKImageInfo _info;
    private readonly SKSurface _kept, _whole;
    private readonly SKBitmap _keptPixels, _wholePixels;
    private bool _first = true;

    public Frames(Stage stage, bool gpu)
    {
        _stage = stage;
        _info = new SKImageInfo((int)stage.Host.SurfaceSize.X, (int)stage.Host.SurfaceSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        _gl = gpu ? new OffscreenGl() : null;
        (_kept, _whole) = (Surface(), Surface());
        (_keptPixels, _wholePixels) = (new SKBitmap(_info), new SKBitmap(_info));
    }

    /// <summary>How many frames were drawn from damage that is less than the whole screen.</summary>
    public int PartFrames { get; private set; }

    /// <summary>Draws the kept surface from its damage, if the loop asks, and nothing else.</summary>
    public void DrawKept()
    {
        _gl?.MakeCurrent();
        if (_stage.Loop.NeedsDraw || _first)
        {
            var drawn = _stage.Loop.Draw(_kept, kept: !_first);
            if (drawn.Count > 0 && !drawn.Contains(new SKRectI(0, 0, _info.Width, _info.Height)))
                PartFrames++;
        }
        _first = false;
    }

    /// <summary>Steps a frame, draws it both ways and notes a difference; returns the whole frame's pixels.</summary>
    public byte[] Next(string name, List<string> missed)
    {
        _stage.Step();
        DrawKept();
        _stage.Loop.Draw(_whole.Canvas);
        Read(_kept, _keptPixels);
        Read(_whole, _wholePixels);
        var kept = _keptPixels.GetPixelSpan();
        var whole = _wholePixels.GetPixelSpan();
        int differ = 0;
        for (int i = 0; i < kept.Length; i += 4)
            differ += kept.Slice(i, 4).SequenceEqual(whole.Slice(i, 4)) ? 0 : 1;
        if (differ > 0)
            missed.Add($"{name}: a frame drawn from its damage differs from the whole frame in {differ} pixels");
        return whole.ToArray();
    }

    public void Dispose()
    {
        _kept.Dispose();
        _whole.Dispose();
        _keptPixels.Dispose();
        _wholePixels.Dispose();
        _gl?.Dispose();
    }

    private SKSurface Surface() => _gl is null ? SKSurface.Create(_info) : SKSurface.Create(_gl.Skia, false, _info);

    private void Read(SKSurface surface, SKBitmap pixels)
    {
        surface.Canvas.Flush();
        Assert.True(surface.ReadPixels(_info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
    }
}
