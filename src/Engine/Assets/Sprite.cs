using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// A picture with a size in design units. It is decoded when it is first drawn, and gives its pixels up again when no
/// frame has drawn it for a while. One drawn on a graphics context is drawn from a texture of its own; where its bytes
/// can be decoded again, the decoded pixels go once the texture is made, and are decoded again only when something
/// asks for them. The pixels are decoded red first (see <see cref="ToPixels"/>), for frames and whatever else asks.
/// </summary>
public sealed class Sprite : Asset
{
    /// <summary>
    /// Those decoded here from their bundle's bytes, whose pixels go when they are not drawn for a while: they can be
    /// decoded again.
    /// </summary>
    private static readonly List<Sprite> DecodedHere = [];

    /// <summary>
    /// What <see cref="DecodesAside"/> hands over, decoded one at a time on a thread of its own, so that a scene full of
    /// new pictures doesn't take every core at once.
    /// </summary>
    private static readonly Lazy<BlockingCollection<Action>> Decoder = new(StartDecoder);

    /// <summary>Those that hold a texture of their pixels.</summary>
    private static readonly List<Sprite> WithTexture = [];

    private readonly ReadOnlyMemory<byte> _encoded;
    private Hold _hold;

    // Held as Decoded and Textured; null for a picture that can't be decoded.
    private SKImage? _pixels;

    // Held as Decoding: the bytes being decoded on the decoder's thread for the frame that first wanted them.
    private Task<SKImage?>? _firstDecoding;

    // Whether the pixels of the first decoding on the decoder's thread are all opaque, found there.
    private Opacity? _firstDecodedOpaque;

    // Held as LetGo: the bytes being decoded again on the decoder's thread, for a texture with mipmaps.
    private Task<SKImage?>? _decodingAgain;

    // Held as Textured and LetGo.
    private Texture? _texture;

    // Held as Decoded, for a picture drawn from tiles on a graphics context: the tiles made, by row and column.
    private Dictionary<int, Texture>? _tiles;
    private double _lastDrawn;

    public Sprite(string name, ReadOnlyMemory<byte> encoded, Vector2 size, Edges slice = default, float bleed = 0)
        : base(name) => (_encoded, Size, Slice, Bleed) = (encoded, size, slice, bleed);

    /// <summary>What a sprite holds of its picture, besides its bytes.</summary>
    private enum Hold
    {
        /// <summary>Nothing: it is decoded when a frame or a caller first wants it.</summary>
        Encoded,

        /// <summary>Its bytes are being decoded on the decoder's thread for the frame that first wanted them.</summary>
        Decoding,

        /// <summary>Its pixels, or none where the bytes are no picture.</summary>
        Decoded,

        /// <summary>Its pixels and a texture of them, or a context's refusal of one.</summary>
        Textured,

        /// <summary>A texture alone, its pixels let go since they can be decoded again.</summary>
        LetGo,
    }

    public Vector2 Size { get; }

    /// <summary>
    /// The size in pixels of the decoded picture and of its texture, known once it has been decoded: asking an image
    /// for its size is a call into the graphics library, and every frame would make it for every picture.
    /// </summary>
    internal SKSizeI PixelSize { get; private set; }

    /// <summary>
    /// Whether every pixel of the picture is opaque, found as it is first decoded: drawn over the whole screen, such a
    /// picture hides all that is drawn before it.
    /// </summary>
    internal bool IsOpaque { get; private set; }

    /// <summary>
    /// Whether a sliced picture's centre is opaque, with the pixels that smoothing and mipmaps sample around it: drawn
    /// upright and unfaded, it hides what is drawn before it within its centre (<see cref="OpaquePart"/>).
    /// </summary>
    internal bool IsCentreOpaque { get; private set; }

    /// <summary>
    /// Where, in its pixels, a picture of no slices that isn't opaque to its edges is opaque around its middle, less
    /// the pixels that smoothing and mipmaps sample around it, as the result panel within its shadow and round corners:
    /// stretched upright and unfaded, it hides what is drawn before it there (<see cref="OpaquePart"/>). Empty where it
    /// isn't.
    /// </summary>
    internal SKRectI OpaqueMiddle { get; private set; }

    /// <summary>How many pixels around a sliced picture's centre must be opaque too for the centre to hide what is below.</summary>
    private const int SampledAround = 4;

    /// <summary>
    /// The part of a rectangle, in its units, where the picture stretched over it draws only opaque pixels: all of it for
    /// a picture of opaque pixels, the centre's stretch for a sliced one whose centre is opaque; none otherwise.
    /// </summary>
    internal Rect? OpaquePart(Rect bounds)
    {
        if (Slice == default)
            return IsOpaque ? bounds : MiddleOver(bounds);
        if (!IsCentreOpaque)
            return null;
        float scale = BorderScale(bounds.Size);
        var min = bounds.Min + new Vector2(Slice.Left, Slice.Bottom) * scale;
        var size = bounds.Size - Slice.Total * scale;
        return size is { X: > 0, Y: > 0 } ? new Rect(min, size) : null;
    }

    /// <summary>
    /// Where the <see cref="OpaqueMiddle"/> lies, in units, on a rectangle over which the picture is stretched, its bleed
    /// beyond it in proportion; none where the picture has no opaque middle.
    /// </summary>
    private Rect? MiddleOver(Rect bounds)
    {
        if (OpaqueMiddle.IsEmpty || PixelSize.Width <= 0 || PixelSize.Height <= 0)
            return null;
        var stretch = bounds.Size / Size;
        var unitsPerPixel = (Size + new Vector2(2 * Bleed)) / new Vector2(PixelSize.Width, PixelSize.Height) * stretch;
        var bled = stretch * Bleed;
        // Rows of pixels run down from the top; units run up.
        var min = new Vector2(bounds.Min.X - bled.X + OpaqueMiddle.Left * unitsPerPixel.X, bounds.Max.Y + bled.Y - OpaqueMiddle.Bottom * unitsPerPixel.Y);
        var size = new Vector2(OpaqueMiddle.Width, OpaqueMiddle.Height) * unitsPerPixel;
        return new Rect(min, size);
    }

    /// <summary>
    /// The centre of a sliced picture in its pixels, which the painter stretches over the rectangle less the borders:
    /// the pixels inside the slice and the bleed.
    /// </summary>
    internal SKRectI CentreCell(SKSizeI pixels)
    {
        float density = pixels.Width / (Size.X + 2 * Bleed);
        return new SKRectI(
            (int)((Slice.Left + Bleed) * density), (int)((Slice.Top + Bleed) * density),
            pixels.Width - (int)((Slice.Right + Bleed) * density), pixels.Height - (int)((Slice.Bottom + Bleed) * density));
    }

    /// <summary>Whether a draw on that context (none: the processor) draws the picture without waiting for anything.</summary>
    internal bool IsReadyToDraw(GRContext? gpu) => !IsTiled && (gpu is not null
        ? _texture is { Image: not null } held && held.Context == gpu
        : _pixels is not null);

    /// <summary>
    /// A picture of more pixels than this (a square of 2048) is drawn on a graphics context from tiles, each made into
    /// a texture of its own as it first comes into view: such a picture, larger than the screen, shows a part at a time,
    /// as a page of rules does in its scroll view, and one texture of it all would be made in the frame that first shows
    /// it. A backdrop of the screen's size has fewer, and is in view whole.
    /// </summary>
    internal static int TiledAbove { get; set; } = 2048 * 2048;

    /// <summary>The side of a tile, in the picture's pixels.</summary>
    internal const int TileSide = 512;

    /// <summary>
    /// The pixels of its neighbours that a tile's texture holds around it, so that smoothing and mipmaps sample across
    /// its edges as they would within one texture of the whole; a whole number of the coarsest mipmaps that a drawing
    /// samples, so that a tile's mipmaps lie as the whole picture's would.
    /// </summary>
    internal const int TileMargin = 16;

    /// <summary>The side of a cell of a picture that a draw leaves out where the cell is wholly clear.</summary>
    internal const int CellSide = 32;

    /// <summary>
    /// How near a pixel that isn't clear a cell is drawn all the same: smoothing samples the pixels about a pixel around
    /// where it draws, as long as a draw doesn't shrink the picture enough to take its mipmaps.
    /// </summary>
    private const int CellReach = 2;

    /// <summary>Over this many pixels, looking for clear cells would hold up the frame that first draws the picture.</summary>
    private const long MostPixelsForCells = 1024 * 1024;

    /// <summary>With more of a picture than this in cells that aren't clear, drawing them apart would save too little.</summary>
    private const float MostShownForCells = 0.85f;

    /// <summary>Off, every picture is drawn whole, its clear cells too.</summary>
    internal static bool LeavesClearCells { get; set; } = true;

    private SKRectI[]? _shownCells;
    private bool _cellsKnown;

    /// <summary>Whether it is drawn on a graphics context from tiles.</summary>
    internal bool IsTiled => (long)PixelSize.Width * PixelSize.Height > TiledAbove;

    /// <summary>How many tiles' textures have been made, of every picture drawn from tiles.</summary>
    internal static int TilesMade { get; private set; }

    /// <summary>The borders that keep their shape when the sprite is stretched.</summary>
    public Edges Slice { get; }

    /// <summary>How far the picture reaches beyond its size on every side, as a shadow does.</summary>
    public float Bleed { get; }

    /// <summary>
    /// The scale at which a sliced sprite's borders, and its bleed with them, are drawn over a rectangle of that size:
    /// alike on both axes, so corners stay round; with the height when only the sides are sliced, else at most their
    /// own size; and never wider than the rectangle holds. It grows with the rectangle on either axis.
    /// </summary>
    public float BorderScale(Vector2 target)
    {
        float scale = Slice.Total.Y == 0 ? target.Y / Size.Y : Math.Min(1, target.Y / Slice.Total.Y);
        return Math.Min(scale, target.X / Slice.Total.X);
    }

    /// <summary>
    /// Whether a picture that a frame is the first to draw is decoded on a worker thread instead of in that frame, so
    /// that the frame isn't held up: the picture shows from the frame after it is ready. Off, a frame draws every
    /// picture in it, as a test that compares frames needs; a window turns it on.
    /// </summary>
    public static bool DecodesAside { get; set; }

    /// <summary>A sprite of one unit a pixel from PNG, JPEG or WebP bytes; null when they are none of these.</summary>
    public static Sprite? Decode(byte[] encoded, string name = "") => ToPixels(encoded) is { } pixels
        ? new Sprite(name, encoded, new Vector2(pixels.Width, pixels.Height))
        {
            _hold = Hold.Decoded,
            _pixels = pixels,
            PixelSize = new SKSizeI(pixels.Width, pixels.Height),
            IsOpaque = AllOpaque(pixels),
        }
        : null;

    /// <summary>
    /// <see cref="Decode"/> on the thread that decodes pictures aside, when <see cref="DecodesAside"/> is on, so that
    /// a large picture doesn't hold up the frame that takes it; otherwise at once. The task ends in a step of the
    /// loop, on its thread, so that whatever awaits it goes on there.
    /// </summary>
    public static Task<Sprite?> DecodeAside(byte[] encoded, string name = "")
    {
        if (!DecodesAside)
            return Task.FromResult(Decode(encoded, name));
        var (loop, decoded) = (GameLoop.Current, new TaskCompletionSource<Sprite?>());
        Decoder.Value.Add(() =>
        {
            var sprite = Decode(encoded, name);
            loop.Post(() =>
            {
                // No frame can have drawn a picture that didn't exist: the caller shows it where it wants it.
                decoded.SetResult(sprite);
                loop.AskForFrame();
            });
        });
        return decoded.Task;
    }

    /// <summary>
    /// The decoded pixels, decoded now on the calling thread if they are not yet or were let go; pixels being decoded
    /// on the decoder's thread are waited for, and taken. One whose pixels were let go for its texture holds both
    /// again, until the texture goes. Null when the picture is damaged.
    /// </summary>
    public SKImage? WaitForPixels()
    {
        if (_hold is Hold.Encoded or Hold.Decoding)
        {
            // One that a frame started on the decoder's thread, and that is wanted whole now, is waited for.
            var first = _firstDecoding;
            _firstDecoding = null;
            _pixels = first is null ? ToPixels(_encoded.Span) : first.Result;
            Keep();
        }
        if (_hold is Hold.LetGo)
        {
            var again = _decodingAgain?.Result;
            _decodingAgain = null;
            _pixels = again ?? ToPixels(_encoded.Span);
            if (_pixels is null)
                EngineLog.Error($"The picture '{Name}' can't be decoded again.");
            MoveTo(Hold.Textured);
        }
        return _pixels;
    }

    public byte[] EncodePng()
    {
        using var data = WaitForPixels()?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? [];
    }

    public override void Unload() => MoveTo(Hold.Encoded);

    /// <summary>Lets go of the pixels of the pictures that no frame has drawn for that many seconds of frame time.</summary>
    /// <remarks>Textures go after as long, pictures that can't be decoded again too.</remarks>
    internal static void ForgetUndrawn(double seconds)
    {
        GRContext? purged = null;
        for (int i = WithTexture.Count - 1; i >= 0; i--)
        {
            var sprite = WithTexture[i];
            if (Clock.Elapsed - sprite._lastDrawn > seconds)
            {
                purged ??= sprite._texture!.Value.Context;

                // One whose pixels were let go for their texture is drawn again as if for the first time.
                sprite.MoveTo(sprite._hold is Hold.LetGo ? Hold.Encoded : Hold.Decoded);
            }
        }

        // The context would keep the textures let go for reuse, as long again before it frees them. One that has been
        // disposed of has freed them already.
        if (purged is not null && purged.Handle != IntPtr.Zero)
            purged.PurgeUnlockedResources(scratchResourcesOnly: true);
        for (int i = DecodedHere.Count - 1; i >= 0; i--)
        {
            var sprite = DecodedHere[i];
            if (Clock.Elapsed - sprite._lastDrawn > seconds)
                sprite.MoveTo(Hold.Encoded);
        }
    }

    /// <summary>
    /// The pixels as a texture of the graphics context, made on their first draw there and kept while they are drawn.
    /// Drawing a picture that has its texture saves looking the texture up in every frame. Mipmaps are made once a
    /// draw shrinks the picture enough to sample them; until then the texture has none. The texture is made from the
    /// decoded pixels, decoded again if they were let go; where pictures are decoded aside, pixels let go for a texture
    /// that a draw now shrinks are decoded again there, and until then the texture is drawn without mipmaps, which only
    /// smooth it a little more.
    /// </summary>
    /// <param name="pixels">What <see cref="TextureOrPixels"/> gave.</param>
    /// <param name="mayMake">Whether the frame may make a texture now (<see cref="UploadBudget"/>).</param>
    /// <returns>The pixels themselves where the context can't make a texture of them.</returns>
    internal ForFrame TextureOf(SKImage pixels, GRContext gpu, bool mipmapped, bool mayMake)
    {
        if (_texture is { } held && held.Context == gpu)
        {
            if (!mipmapped || held.Mipmapped || held.Image is null)
                return new ForFrame(held.Image ?? pixels);
            if (_hold is Hold.LetGo && DecodesAside && !_encoded.IsEmpty)
            {
                _decodingAgain ??= DecodeAside();
                if (!_decodingAgain.IsCompleted)
                    return new ForFrame(held.Image, Lacks.Pixels);
            }
        }
        if (!mayMake)
            return new ForFrame(_texture is { } left && left.Context == gpu ? left.Image : null, Lacks.Texture);

        // The pixels given may be the texture that is replaced; those decoded again aside are ready by now.
        if (WaitForPixels() is not { } decoded)
            return new ForFrame(pixels);
        _texture?.Image?.Dispose();
        LetOneLikeGo(gpu, decoded.Width, decoded.Height, mipmapped);
        var made = decoded.ToTextureImage(gpu, mipmapped);
        _texture = new Texture(made, gpu, mipmapped);

        // The context holds the pixels now; where they can be decoded again, these would be a second copy of them.
        MoveTo(made is not null && !_encoded.IsEmpty ? Hold.LetGo : Hold.Textured);
        return new ForFrame(made ?? decoded, Made: true);
    }

    /// <summary>
    /// From this many pixels on, a picture that a frame on a graphics context drew without its pixels has its texture
    /// made once they come, before the frame that draws it (<see cref="AwaitedPictures.Arrived"/>).
    /// </summary>
    private const long MadeAheadFrom = 1024 * 1024;

    // Where a frame on a graphics context first drew the picture without its pixels: the canvas's matrix, and the target.
    private (SKMatrix Matrix, SKRect Target)? _awaitedAt;

    /// <summary>Notes where a frame on a graphics context drew the picture without its pixels, the first time it did.</summary>
    internal void AwaitedAt(in SKMatrix matrix, SKRect target) => _awaitedAt ??= (matrix, target);

    /// <summary>Forgets where a frame drew the picture without its pixels, once they have come.</summary>
    internal void ForgetAwaitedAt() => _awaitedAt = null;

    /// <summary>
    /// Whether the picture's pixels, now at hand, are for a large texture that a frame on a graphics context waited for,
    /// to be made before the frame that draws it; one drawn from tiles makes its tiles as they come into view.
    /// </summary>
    internal bool MakesTextureAhead => _awaitedAt is not null && _hold is Hold.Decoded && _pixels is not null && !IsTiled
        && (long)PixelSize.Width * PixelSize.Height >= MadeAheadFrom;

    /// <summary>Makes the texture that the frame which waited for the pixels would have made, with mipmaps if it shrank them.</summary>
    internal void MakeTextureAhead(GRContext gpu)
    {
        var (matrix, target) = _awaitedAt!.Value;
        _awaitedAt = null;
        bool mipmapped = Slice == default && Painter.Shrinks(matrix, PixelSize, target);
        TextureOf(_pixels!, gpu, mipmapped, mayMake: true);
    }

    /// <summary>
    /// From this many pixels on, a picture whose texture has no mipmaps takes them only for a draw that shrinks it at
    /// rest (<see cref="MipmapsWait"/>).
    /// </summary>
    private const long MipmapsAtRestFrom = 1024 * 1024;

    // Where a frame last drew the picture shrunk over its texture without mipmaps, and which frame that was.
    private (SKMatrix Matrix, SKRect Target, int Frame)? _shrunkAt;

    /// <summary>
    /// Whether a draw that shrinks the picture enough for mipmaps, with that matrix over that target, is to go without
    /// them for now, sampled from the texture's own pixels, as a large picture that has its texture without mipmaps is
    /// while it moves: a panel that shrinks as it closes, over a picture that the screen under it shows whole, had a
    /// backdrop of 2272×1280 take its mipmaps (10 ms in the frame) for the few frames of its closing, and the texture
    /// that then held them wasn't like the next scene's backdrop, which the graphics context made in new memory. The
    /// draw asks for the next step, whose frame draws the picture again; one in the same place as the draw before it,
    /// or a second in the same frame, has the texture made with mipmaps.
    /// </summary>
    internal bool MipmapsWait(GRContext gpu, in SKMatrix matrix, SKRect target)
    {
        if (_texture is not { Image: not null, Mipmapped: false } held || held.Context != gpu
            || (long)PixelSize.Width * PixelSize.Height < MipmapsAtRestFrom)
            return false;
        bool moved = _shrunkAt is not { } last || (last.Frame != Clock.Frame && (last.Matrix != matrix || last.Target != target));
        _shrunkAt = (matrix, target, Clock.Frame);
        return moved;
    }

    /// <summary>
    /// Before a large texture is made, lets go of the texture of a picture that the last frame didn't show, where it is
    /// of the same size and kind, as a scene's backdrop is the size of the last scene's: the graphics context then makes
    /// the new texture in the memory of the one let go, which it keeps for reuse and the driver has in place already.
    /// On a driver that draws on the processor a texture in new memory costs about a millisecond a megabyte more, its
    /// pages faulted in one at a time: a backdrop of 2272×1280 with its mipmaps took 19 to 24 ms to make in new memory,
    /// 7 to 10 in that of one just let go. The picture let go is drawn again as one that no frame drew for a while.
    /// </summary>
    private static void LetOneLikeGo(GRContext gpu, int width, int height, bool mipmapped)
    {
        // Before the first frame, or once a new loop has begun the clock again, no frame tells what shows.
        if ((long)width * height < ReusedFrom || _shownUpTo > Clock.Elapsed)
            return;
        for (int i = WithTexture.Count - 1; i >= 0; i--)
        {
            var other = WithTexture[i];
            if (other._lastDrawn < _shownUpTo && other._texture is { Image: { } image } texture && texture.Context == gpu
                && texture.Mipmapped == mipmapped && image.Width == width && image.Height == height)
            {
                other.MoveTo(other._hold is Hold.LetGo ? Hold.Encoded : Hold.Decoded);
                return;
            }
        }
    }

    /// <summary>From this many pixels on, a texture is made in the memory of one like it that no longer shows.</summary>
    private const long ReusedFrom = 1024 * 1024;

    /// <summary>When the last frame that placed every picture it shows was drawn, on the game's clock.</summary>
    private static double _shownUpTo = double.PositiveInfinity;

    /// <summary>
    /// Notes that a frame has been drawn, which has marked every picture that it shows as drawn: one that it didn't
    /// mark no longer shows.
    /// </summary>
    internal static void FrameDrawn() => _shownUpTo = Clock.Elapsed;

    /// <summary>
    /// The texture of the tile in that column and row of a picture drawn from tiles, with its margin, made from the
    /// decoded pixels the first time it is drawn, or again for a draw that wants mipmaps it hasn't: the tiles in view
    /// are made as the frame may make textures, a few a frame.
    /// </summary>
    /// <param name="area">Where the texture lies in the picture's pixels.</param>
    /// <returns>No image where the tile is left to the next frame.</returns>
    internal ForFrame TileOf(int column, int row, GRContext gpu, bool mipmapped, bool mayMake, out SKRectI area)
    {
        area = TileArea(column, row, margin: TileMargin);
        int key = row * (PixelSize.Width / TileSide + 1) + column;
        _tiles ??= [];
        if (_tiles.TryGetValue(key, out var held) && held.Context == gpu && (held.Mipmapped || !mipmapped))
            return new ForFrame(held.Image);
        if (!mayMake)
            return new ForFrame(held.Image, Lacks.Texture);
        if (WaitForPixels() is not { } decoded)
            return new ForFrame(null);
        held.Image?.Dispose();
        using var part = decoded.Subset(area);
        var made = part?.ToTextureImage(gpu, mipmapped);
        _tiles[key] = new Texture(made, gpu, mipmapped);
        TilesMade++;
        return new ForFrame(made, Made: true);
    }

    /// <summary>The pixels of the tile in that column and row, with as many of its neighbours' around it as there are.</summary>
    internal SKRectI TileArea(int column, int row, int margin = 0) => SKRectI.Intersect(
        new SKRectI(column * TileSide - margin, row * TileSide - margin, (column + 1) * TileSide + margin, (row + 1) * TileSide + margin),
        new SKRectI(0, 0, PixelSize.Width, PixelSize.Height));

    /// <summary>
    /// What a frame draws the picture from: its texture where it has one for that graphics context, otherwise
    /// <see cref="PixelsOrDecodeAside"/>; null while its first decoding aside runs (<see cref="IsDecoding"/>).
    /// </summary>
    internal SKImage? TextureOrPixels(GRContext? gpu) => gpu is not null && _texture is { Image: { } texture } held && held.Context == gpu
        ? texture
        : PixelsOrDecodeAside();

    /// <summary>Whether it lacks its pixels while the decoder's thread decodes them for the frame that first wanted them.</summary>
    internal bool IsDecoding => _hold is Hold.Decoding;

    /// <summary>
    /// Rectangles of whole cells of its picture that hold every pixel that isn't wholly clear, and every pixel within
    /// <see cref="CellReach"/> of one: elsewhere a draw that doesn't shrink the picture draws nothing, and may leave the
    /// cells out. Found from the first decoded pixels given, and kept; null where few cells or none would be left out,
    /// where the picture is large, and until its pixels are at hand.
    /// </summary>
    internal SKRectI[]? ShownCells(SKImage pixels)
    {
        if (_cellsKnown || pixels.IsTextureBacked)
            return _shownCells;
        _cellsKnown = true;
        if (pixels.AlphaType == SKAlphaType.Opaque || (long)pixels.Width * pixels.Height > MostPixelsForCells)
            return null;
        using var pixmap = pixels.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4)
            return null;
        var (width, height) = (pixmap.Width, pixmap.Height);
        int columns = (width + CellSide - 1) / CellSide, rows = (height + CellSide - 1) / CellSide;
        var shown = new bool[rows, columns];
        var bytes = pixmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            // Each of the four bytes of a pixel is nought in a clear one, premultiplied as the pixels are.
            var line = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixmap.RowBytes, width * 4));
            int firstRow = Math.Max(0, y - CellReach) / CellSide, lastRow = Math.Min(height - 1, y + CellReach) / CellSide;
            for (int column = 0; column < columns; column++)
            {
                int from = Math.Max(0, column * CellSide - CellReach), to = Math.Min(width, (column + 1) * CellSide + CellReach);
                if (line[from..to].IndexOfAnyExcept(0u) < 0)
                    continue;
                for (int row = firstRow; row <= lastRow; row++)
                    shown[row, column] = true;
            }
        }

        // Runs of cells along each row, each joined to the same run in the row above.
        var cells = new List<SKRectI>();
        var above = new Dictionary<(int, int), int>();
        long area = 0;
        for (int row = 0; row < rows; row++)
        {
            var here = new Dictionary<(int, int), int>();
            for (int column = 0; column < columns; column++)
            {
                if (!shown[row, column])
                    continue;
                int first = column;
                while (column + 1 < columns && shown[row, column + 1])
                    column++;
                var run = new SKRectI(first * CellSide, row * CellSide, Math.Min(width, (column + 1) * CellSide), Math.Min(height, (row + 1) * CellSide));
                area += (long)run.Width * run.Height;
                if (above.TryGetValue((first, column), out int joined))
                {
                    cells[joined] = cells[joined] with { Bottom = run.Bottom };
                }
                else
                {
                    joined = cells.Count;
                    cells.Add(run);
                }
                here[(first, column)] = joined;
            }
            above = here;
        }
        return _shownCells = area > MostShownForCells * width * height ? null : [.. cells];
    }

    internal void MarkDrawn() => _lastDrawn = Clock.Elapsed;

    /// <summary>
    /// The pixels for a frame: where <see cref="DecodesAside"/> is on, a picture not yet decoded starts its first
    /// decoding on the decoder's thread and gives null until that ends, without waiting, and the frame after it is
    /// drawn again where it was drawn without them. Otherwise, and for pixels let go,
    /// <see cref="WaitForPixels"/>.
    /// </summary>
    private SKImage? PixelsOrDecodeAside()
    {
        if (_hold is not (Hold.Encoded or Hold.Decoding) || !DecodesAside || _encoded.IsEmpty)
            return WaitForPixels();
        if (_hold is Hold.Encoded)
        {
            _firstDecoding = DecodeAside();
            MoveTo(Hold.Decoding);
            return null;
        }
        return _firstDecoding!.IsCompleted ? WaitForPixels() : null;
    }

    /// <summary>
    /// Has the bytes decoded on the decoder's thread, and what drew it without them drawn again once they are. Those that
    /// a frame first wanted are taken in the step that follows, whether or not a frame still draws them, so that they
    /// are let go as any other undrawn pixels are.
    /// </summary>
    private Task<SKImage?> DecodeAside()
    {
        var (encoded, loop, decoded) = (_encoded, GameLoop.Current, new TaskCompletionSource<SKImage?>());
        Decoder.Value.Add(() =>
        {
            var pixels = ToPixels(encoded.Span);
            _firstDecodedOpaque = OpacityOf(pixels);
            decoded.SetResult(pixels);
            loop.Post(() =>
            {
                if (_hold is Hold.Decoding && _firstDecoding == decoded.Task)
                    WaitForPixels();
                loop.Awaited.Arrived(this);
            });
        });
        return decoded.Task;
    }

    /// <summary>Takes the pixels of the first decoding.</summary>
    private void Keep()
    {
        if (_pixels is null)
        {
            EngineLog.Error($"The picture '{Name}' can't be decoded.");
        }
        else
        {
            DecodedHere.Add(this);
            PixelSize = new SKSizeI(_pixels.Width, _pixels.Height);
            (IsOpaque, IsCentreOpaque, OpaqueMiddle) = _firstDecodedOpaque ?? OpacityOf(_pixels);
            _firstDecodedOpaque = null;
        }
        _lastDrawn = Clock.Elapsed;
        MoveTo(Hold.Decoded);
    }

    /// <summary>
    /// The one place where a sprite goes from one hold to another: it lets go of what the new one doesn't hold, and
    /// keeps the lists that <see cref="ForgetUndrawn"/> visits. Only the loop's thread moves a sprite: the decoder's
    /// thread hands what it decoded over in posted work.
    /// </summary>
    private void MoveTo(Hold next)
    {
        if (next is not (Hold.Decoded or Hold.Textured))
        {
            _pixels?.Dispose();
            _pixels = null;
        }
        if (next is not (Hold.Textured or Hold.LetGo) && _texture is { } texture)
        {
            texture.Image?.Dispose();
            _texture = null;
        }
        if (next is not Hold.Decoded && _tiles is not null)
        {
            foreach (var tile in _tiles.Values)
                tile.Image?.Dispose();
            _tiles = null;
        }
        if (next is not Hold.Decoding && _firstDecoding is { } abandoned)
        {
            Abandon(abandoned);
            _firstDecoding = null;
        }
        if (next is not Hold.LetGo && _decodingAgain is { } abandonedAgain)
        {
            Abandon(abandonedAgain);
            _decodingAgain = null;
        }
        if (next is Hold.Encoded)
        {
            DecodedHere.Remove(this);
            _awaitedAt = null;
        }
        bool textured = next is Hold.Textured or Hold.LetGo, wasTextured = _hold is Hold.Textured or Hold.LetGo;
        if (textured && !wasTextured)
            WithTexture.Add(this);
        else if (wasTextured && !textured)
            WithTexture.Remove(this);
        _hold = next;
    }

    /// <summary>Lets go of the pixels of a decoding that nothing takes, once it ends.</summary>
    private static void Abandon(Task<SKImage?> decoding) => decoding.ContinueWith(done => done.Result?.Dispose(), TaskScheduler.Default);

    private static BlockingCollection<Action> StartDecoder()
    {
        var queue = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var decode in queue.GetConsumingEnumerable())
                decode();
        })
        {
            Name = "Picture decoder",
            IsBackground = true,
        }.Start();
        return queue;
    }

    /// <summary>Whether every pixel is opaque; the first that isn't ends the look, in the first row for most pictures.</summary>
    /// <summary>
    /// Whether the whole picture is opaque, whether a sliced one's centre is, with the pixels around it, and where one
    /// of no slices is opaque around its middle.
    /// </summary>
    private Opacity OpacityOf(SKImage? pixels)
    {
        if (pixels is null)
            return default;
        var whole = new SKRectI(0, 0, pixels.Width, pixels.Height);
        var centre = SKRectI.Inflate(CentreCell(whole.Size), SampledAround, SampledAround);
        bool all = AllOpaque(pixels, whole);
        if (Slice != default)
            return new Opacity(all, all || (SKRectI.Intersect(centre, whole) == centre && AllOpaque(pixels, centre)), SKRectI.Empty);
        return new Opacity(all, false, all ? SKRectI.Empty : OpaqueAroundMiddle(pixels));
    }

    private readonly record struct Opacity(bool All, bool Centre, SKRectI Middle);

    /// <summary>
    /// The largest rectangle of opaque pixels that the picture's middle row and column cross, found by growing from the
    /// middle row a row at a time towards the side whose opaque run through the middle column is longer, less the
    /// pixels that smoothing and mipmaps sample around it. Only the opaque runs are read.
    /// </summary>
    private static SKRectI OpaqueAroundMiddle(SKImage pixels)
    {
        if (pixels.AlphaType == SKAlphaType.Opaque)
            return SKRectI.Empty;
        using var pixmap = pixels.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Rgba8888)
            return SKRectI.Empty;
        var bytes = pixmap.GetPixelSpan();
        int rowBytes = pixmap.RowBytes, width = pixels.Width, height = pixels.Height, middle = width / 2;
        var (left, right) = Run(bytes, height / 2);
        var (top, bottom, best) = (height / 2, height / 2 + 1, SKRectI.Empty);
        while (right > left)
        {
            if ((long)(right - left) * (bottom - top) > (long)best.Width * best.Height)
                best = new SKRectI(left, top, right, bottom);
            var above = top > 0 ? Run(bytes, top - 1) : default;
            var below = bottom < height ? Run(bytes, bottom) : default;
            var (upLeft, upRight) = (Math.Max(left, above.Left), Math.Min(right, above.Right));
            var (downLeft, downRight) = (Math.Max(left, below.Left), Math.Min(right, below.Right));
            if (upRight - upLeft >= downRight - downLeft)
                (left, right, top) = (upLeft, upRight, top - 1);
            else
                (left, right, bottom) = (downLeft, downRight, bottom + 1);
        }
        var inside = SKRectI.Inflate(best, -SampledAround, -SampledAround);
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;

        // The opaque run of a row through the middle column, empty where that pixel isn't opaque.
        (int Left, int Right) Run(ReadOnlySpan<byte> bytes, int y)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes, width * 4));
            if (row[middle] < 0xFF000000u)
                return (middle, middle);
            int after = row[middle..].IndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu);
            int before = row[..middle].LastIndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu);
            return (before + 1, after < 0 ? width : middle + after);
        }
    }

    private static bool AllOpaque(SKImage? pixels) =>
        pixels is not null && AllOpaque(pixels, new SKRectI(0, 0, pixels.Width, pixels.Height));

    private static bool AllOpaque(SKImage pixels, SKRectI within)
    {
        if (pixels.AlphaType == SKAlphaType.Opaque)
            return true;
        using var pixmap = pixels.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Rgba8888)
            return false;
        var bytes = pixmap.GetPixelSpan();
        int rowBytes = pixmap.RowBytes, width = within.Width;
        for (int y = within.Top; y < within.Bottom; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes + within.Left * 4, width * 4));
            if (row.IndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu) >= 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Decodes the bytes red first, the order of the graphics context's own surfaces, which takes them as they are: a new
    /// texture of 1720×2728 pixels took about 20 ms where the library's own order, blue first, took 26 (2.2 against 7 in
    /// memory kept for reuse), and they decode quicker too. On the processor the order is what keeps a frame drawn from
    /// its damage the same as the whole frame: of a picture in the library's order that it scales without smoothing
    /// between its sizes (sliced, or at a low quality), a pixel depends on where the row's clip begins, as if it stepped
    /// along each row from there, so it comes out a level or more otherwise where the damage cuts the picture than
    /// where the whole screen does; red first, no clip changes it.
    /// </summary>
    private static SKImage? ToPixels(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty)
            return null;
        if (ToRedFirst(encoded) is { } pixels)
            return pixels;
        using var lazy = SKImage.FromEncodedData(encoded);
        using var upright = lazy?.ToRasterImage(ensurePixelData: true);
        return upright is null ? null : InRedFirst(upright);
    }

    /// <summary>
    /// Decodes the bytes red first, as the library decodes them into its own order otherwise: premultiplied, in the
    /// picture's colour space, taking what a damaged picture still gives. Null for a picture to be turned upright, which
    /// is left to the library's own decoding, and for one that can't be decoded.
    /// </summary>
    private static SKImage? ToRedFirst(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedOrigin != SKEncodedOrigin.TopLeft)
            return null;
        return RedFirst(codec.Info, bitmap =>
            codec.GetPixels(bitmap.Info, bitmap.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput);
    }

    /// <summary>A copy of pixels that the library decoded and turned upright, red first; null if there is no room.</summary>
    private static SKImage? InRedFirst(SKImage upright) =>
        RedFirst(upright.Info, bitmap => upright.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));

    /// <summary>
    /// Pixels of a picture of that size, red first and premultiplied unless opaque, that <paramref name="fill"/> writes;
    /// null if there is no room for them or it fails.
    /// </summary>
    private static SKImage? RedFirst(SKImageInfo picture, Func<SKBitmap, bool> fill)
    {
        var info = picture with
        {
            ColorType = SKColorType.Rgba8888,
            AlphaType = picture.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul,
        };
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(info) || !fill(bitmap))
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>What a picture lacks of what a frame's draw is to have, which draws it again once it has it.</summary>
    internal enum Lacks
    {
        Nothing,

        /// <summary>Its pixels, being decoded aside, for the texture with mipmaps that the draw wants.</summary>
        Pixels,

        /// <summary>Its texture, or one with mipmaps, which the frame may not make.</summary>
        Texture,
    }

    /// <summary>
    /// What a picture gives a frame's draw: the image to draw, none where it has none yet, what it lacks, and whether a
    /// texture was made for it.
    /// </summary>
    internal readonly record struct ForFrame(SKImage? Image, Lacks Lacks = Lacks.Nothing, bool Made = false);

    /// <summary>A texture of the pixels on one graphics context; no image where that context refused one.</summary>
    private readonly record struct Texture(SKImage? Image, GRContext Context, bool Mipmapped);
}
