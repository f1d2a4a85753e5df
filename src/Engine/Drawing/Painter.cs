using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// What a <see cref="Graphic"/> draws with. The canvas is in the graphic's own units, with its pivot at the origin
/// and, unlike everywhere else in the engine, y down.
/// </summary>
public sealed class Painter : IDisposable
{
    internal Painter(UploadBudget uploads, AwaitedPictures awaited) => (_uploads, _awaited) = (uploads, awaited);

    private const int MostFilters = 256;

    /// <summary>
    /// Skia samples a picture's own pixels, not its mipmaps, until a draw shrinks it below 1/√2 along some axis (drawn
    /// from a texture with mipmaps and one without, the pixels agree down to 0.71), so a texture has them made only for
    /// a draw that shrinks it below this: mipmaps take a third more memory.
    /// </summary>
    private const float MipmapsBelow = 0.75f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    private static readonly SKSamplingOptions OwnPixels = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly UploadBudget _uploads;
    private readonly AwaitedPictures _awaited;
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(Color Tint, Shade Shade), SKColorFilter> _filters = [];

    // What the paint was last given, from a new paint's defaults.
    private float _strokeWidth;
    private SKBlendMode _blend = SKBlendMode.SrcOver;
    private SKColorFilter? _filter;

    /// <summary>Kept for each frame's canvas: pictures drawn on a graphics context are drawn from textures of their own.</summary>
    private GRContext? _gpu;

    private SKCanvas _canvas = null!;
    private nint _canvasHandle;

    // The canvas's matrix as the renderer set it, while no graphic can have changed it since.
    private SKMatrix _matrix;
    private bool _matrixKnown;

    /// <summary>The graphics context of the canvas, none on the processor.</summary>
    internal GRContext? Gpu => _gpu;

    /// <summary>A graphic that takes the canvas may move, turn or scale it: from then on its matrix is asked of it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            _matrixKnown = false;
            return _canvas;
        }
        internal set
        {
            // Asking a canvas for its context looks the context up among the library's objects.
            if (value != _canvas || value.Handle != _canvasHandle)
                (_canvas, _canvasHandle, _gpu) = (value, value.Handle, value.Context as GRContext);
            _matrixKnown = false;
        }
    }

    /// <summary>Gives the canvas that matrix, which drawing then knows without asking the canvas for it.</summary>
    internal void SetMatrix(in SKMatrix matrix)
    {
        _canvas.SetMatrix(matrix);
        (_matrix, _matrixKnown) = (matrix, true);
    }

    /// <summary>The canvas's matrix, asked of the canvas only where a graphic may have changed it.</summary>
    private SKMatrix CanvasMatrix => _matrixKnown ? _matrix : _canvas.TotalMatrix;

    /// <summary>The graphic that draws now, which a picture not yet ready has drawn again once it is.</summary>
    internal Graphic? Drawing { get; set; }

    /// <summary>The opacity inherited from the canvas groups above.</summary>
    public float Opacity { get; internal set; }

    public Shade Shade { get; internal set; }

    /// <summary>Whether what is drawn adds light instead of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>The shared paint, set up to fill with the colour; good until the next call.</summary>
    public SKPaint Fill(Color color) => Prepare(color, Color.White, strokeWidth: 0);

    public SKPaint Stroke(Color color, float width) => Prepare(color, Color.White, width);

    /// <summary>Stretches the sprite over the rectangle, keeping the borders of a sliced one.</summary>
    public void DrawSprite(Sprite sprite, SKRect target, Color tint)
    {
        var pixels = sprite.TextureOrPixels(_gpu);
        if (sprite.Slice == default)
            target.Inflate(sprite.Bleed * target.Width / sprite.Size.X, sprite.Bleed * target.Height / sprite.Size.Y);
        if (pixels is null && sprite.IsDecoding)
        {
            _awaited.DrewWithout(sprite, Drawing);
            if (_gpu is not null)
                sprite.AwaitedAt(CanvasMatrix, target);
        }
        if (pixels is null || target.Width <= 0 || target.Height <= 0)
            return;
        sprite.MarkDrawn();
        var paint = Prepare(Color.White with { A = tint.A }, tint with { A = 1 }, strokeWidth: 0);
        if (sprite.Slice == default)
        {
            bool mipmapped = _gpu is not null && Shrinks(sprite.PixelSize, target);
            if (_gpu is not null && sprite.IsTiled)
            {
                DrawTiles(sprite, _gpu, target, mipmapped, paint);
                return;
            }
            var cells = Sprite.LeavesClearCells ? sprite.ShownCells(pixels) : null;
            var sampling = App.QualityLevel < 2 ? Plain : Smooth;
            if (_gpu is not null)
            {
                var given = mipmapped && sprite.MipmapsWait(_gpu, CanvasMatrix, target)
                    ? new Sprite.ForFrame(pixels, Sprite.Lacks.Texture)
                    : sprite.TextureOf(pixels, _gpu, mipmapped, _uploads.MayMake);
                if (Taken(sprite, given) is not { } texture)
                    return;
                pixels = texture;
                sampling = SamplingOf(given, sampling);
            }
            // Cells are left out only where the draw samples the picture's own pixels, not its mipmaps.
            if (cells is null || (_gpu is not null ? mipmapped : Shrinks(sprite.PixelSize, target))
                || !DrawCells(pixels, cells, sprite.PixelSize, target, sampling, paint))
                _canvas.DrawImage(pixels, target, sampling, paint);
        }
        else
        {
            // The slices are drawn without mipmaps.
            if (_gpu is not null)
            {
                if (Taken(sprite, sprite.TextureOf(pixels, _gpu, mipmapped: false, _uploads.MayMake)) is not { } texture)
                    return;
                pixels = texture;
            }
            DrawSliced(sprite, pixels, target, paint);
        }
    }

    /// <summary>
    /// Counts a texture made for a draw, has the graphic drawn again once the picture has what it lacked for it, and
    /// gives the image to draw, none where the picture has none yet.
    /// </summary>
    private SKImage? Taken(Sprite sprite, Sprite.ForFrame given)
    {
        if (given.Made)
            _uploads.Made(given.Image is { } made ? 4L * made.Width * made.Height : 0);
        if (given.Lacks is not Sprite.Lacks.Nothing)
            _awaited.DrewWithout(sprite, Drawing);

        // Pixels decoded aside bring their own frame once they are ready; a texture left waits for the next frame.
        if (given.Lacks is Sprite.Lacks.Texture)
            _awaited.DueNextStep(sprite);
        return given.Image;
    }

    /// <summary>
    /// How a texture is sampled: one given for a draw that wants mipmaps it lacks is sampled from its own pixels. Sampled
    /// for mipmaps, Skia would make them itself on the graphics context, copying the texture and drawing each level
    /// from the last; on a driver that draws on the processor that compiles its programs in the frame, where a texture
    /// made with its mipmaps has them built with its pixels.
    /// </summary>
    private static SKSamplingOptions SamplingOf(Sprite.ForFrame given, SKSamplingOptions wanted) =>
        given.Lacks is Sprite.Lacks.Nothing ? wanted : OwnPixels;

    public void Dispose()
    {
        _paint.Dispose();
        DropFilters();
    }

    /// <summary>
    /// Draws a picture drawn from tiles, each tile that the canvas's clip lets show: its texture with its margin over
    /// where that lies, clipped without smoothing to where the tile itself lies, so that each pixel along the edge
    /// between two tiles is drawn by one of them, sampled from both as one texture of the whole would be. Along the
    /// picture's own edges the clip lies beyond, and the edge is smoothed as ever.
    /// </summary>
    private void DrawTiles(Sprite sprite, GRContext gpu, SKRect target, bool mipmapped, SKPaint paint)
    {
        var m = CanvasMatrix;
        if (!m.TryInvert(out var toLocal))
            return;
        var shown = toLocal.MapRect(_canvas.DeviceClipBounds);
        if (!shown.IntersectsWith(target))
            return;
        var size = sprite.PixelSize;
        float across = target.Width / size.Width, down = target.Height / size.Height;
        int firstColumn = Math.Max(0, (int)MathF.Floor((shown.Left - target.Left) / across / Sprite.TileSide));
        int lastColumn = Math.Min((size.Width - 1) / Sprite.TileSide, (int)MathF.Floor((shown.Right - target.Left) / across / Sprite.TileSide));
        int firstRow = Math.Max(0, (int)MathF.Floor((shown.Top - target.Top) / down / Sprite.TileSide));
        int lastRow = Math.Min((size.Height - 1) / Sprite.TileSide, (int)MathF.Floor((shown.Bottom - target.Top) / down / Sprite.TileSide));
        var sampling = App.QualityLevel < 2 ? Plain : Smooth;
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                var given = sprite.TileOf(column, row, gpu, mipmapped, _uploads.MayMake, out var area);
                if (Taken(sprite, given) is not { } tile)
                    continue;
                _canvas.Save();
                _canvas.ClipRect(ClipFor(sprite.TileArea(column, row), size, target), SKClipOperation.Intersect, antialias: false);
                var over = new SKRect(target.Left + area.Left * across, target.Top + area.Top * down, target.Left + area.Right * across, target.Top + area.Bottom * down);
                _canvas.DrawImage(tile, over, SamplingOf(given, sampling), paint);
                _canvas.Restore();
            }
        }
    }

    /// <summary>
    /// Draws a picture over its cells that aren't clear alone, where the canvas neither turns nor skews it: the whole
    /// picture, clipped without smoothing to each rectangle of cells, so that each pixel there is drawn once and as the
    /// whole picture would draw it. Along the picture's own edges the clip lies beyond, and the edge is smoothed as
    /// ever. A clear pixel costs as much to draw as any other, and an effect's pictures are mostly clear.
    /// </summary>
    /// <returns>False where the canvas turns or skews the picture, which is then to be drawn whole.</returns>
    private bool DrawCells(SKImage pixels, SKRectI[] cells, SKSizeI size, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = CanvasMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        foreach (var cell in cells)
        {
            _canvas.Save();
            _canvas.ClipRect(ClipFor(cell, size, target), SKClipOperation.Intersect, antialias: false);
            _canvas.DrawImage(pixels, target, sampling, paint);
            _canvas.Restore();
        }
        return true;
    }

    /// <summary>
    /// Where a part of a picture's pixels lies as the picture is drawn over the target, reaching beyond the target
    /// wherever the part lies along the picture's own edge, so that the edge's smoothing is drawn with it.
    /// </summary>
    private static SKRect ClipFor(SKRectI part, SKSizeI size, SKRect target)
    {
        float across = target.Width / size.Width, down = target.Height / size.Height;
        var beyond = SKRect.Inflate(target, target.Width, target.Height);
        return new SKRect(
            part.Left == 0 ? beyond.Left : target.Left + part.Left * across,
            part.Top == 0 ? beyond.Top : target.Top + part.Top * down,
            part.Right == size.Width ? beyond.Right : target.Left + part.Right * across,
            part.Bottom == size.Height ? beyond.Bottom : target.Top + part.Bottom * down);
    }

    private static SKColorFilter NewFilter(Color tint, Shade shade)
    {
        var (gain, lift, grey) = shade switch
        {
            Shade.Hovered => (1.06f, 0.04f, 0f),
            Shade.Pressed => (0.84f, 0f, 0f),
            Shade.Disabled => (0.85f, 0.04f, 1f),
            _ => (1f, 0f, 0f),
        };
        float r = grey * 0.3f, g = grey * 0.59f, b = grey * 0.11f, own = 1 - grey;
        float red = tint.R * gain, green = tint.G * gain, blue = tint.B * gain;
        return SKColorFilter.CreateColorMatrix(
        [
            (r + own) * red, g * green, b * blue, 0, lift,
            r * red, (g + own) * green, b * blue, 0, lift,
            r * red, g * green, (b + own) * blue, 0, lift,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>
    /// Whether the pixels come out smaller than they are along some direction, where smooth drawing takes mipmaps; a
    /// little short of their size counts too, since the context's own rule may round otherwise.
    /// </summary>
    private bool Shrinks(SKSizeI pixels, SKRect target) => Shrinks(CanvasMatrix, pixels, target);

    /// <summary>Whether a draw with that matrix of those pixels over the target shrinks them enough to sample mipmaps.</summary>
    internal static bool Shrinks(in SKMatrix m, SKSizeI pixels, SKRect target)
    {
        float across = target.Width / pixels.Width, down = target.Height / pixels.Height;
        float a = m.ScaleX * across, b = m.SkewX * down, c = m.SkewY * across, d = m.ScaleY * down;

        // The square of the smaller singular value of [a b; c d].
        float sum = a * a + b * b + c * c + d * d, det = a * d - b * c;
        float least = (sum - MathF.Sqrt(MathF.Max(0, sum * sum - 4 * det * det))) / 2;
        return least < MipmapsBelow * MipmapsBelow;
    }

    private void DrawSliced(Sprite sprite, SKImage pixels, SKRect target, SKPaint paint)
    {
        var (slice, bleed) = (sprite.Slice, sprite.Bleed);
        float scale = sprite.BorderScale(new Vector2(target.Width, target.Height));
        var size = sprite.PixelSize;
        float density = size.Width / (sprite.Size.X + 2 * bleed);
        var centre = sprite.CentreCell(size);

        target.Inflate(bleed * scale, bleed * scale);
        float unit = scale / density;
        _canvas.Save();
        _canvas.Translate(target.Left, target.Top);
        _canvas.Scale(unit);
        _canvas.DrawImageNinePatch(pixels, centre, new SKRect(0, 0, target.Width / unit, target.Height / unit), SKFilterMode.Linear, paint);
        _canvas.Restore();
    }

    private SKPaint Prepare(Color color, Color tint, float strokeWidth)
    {
        // Each setter is a call into Skia, so those that seldom change are set only when they do. Callers may give
        // the paint a shader, which is taken off every time.
        _paint.Color = color.ToSkia(Opacity);
        if (_strokeWidth != strokeWidth)
        {
            _strokeWidth = strokeWidth;
            _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            _paint.StrokeWidth = strokeWidth;
        }
        var blend = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (_blend != blend)
            _paint.BlendMode = _blend = blend;
        _paint.Shader = null;
        var filter = tint == Color.White && Shade == Shade.None ? null : FilterFor(tint);
        if (_filter != filter)
            _paint.ColorFilter = _filter = filter;
        return _paint;
    }

    private SKColorFilter FilterFor(Color tint)
    {
        if (_filters.TryGetValue((tint, Shade), out var filter))
            return filter;
        if (_filters.Count >= MostFilters)
            DropFilters();
        return _filters[(tint, Shade)] = NewFilter(tint, Shade);
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
