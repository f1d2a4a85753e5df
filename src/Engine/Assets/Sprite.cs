using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>
/// A picture with a size in design units. It is decoded when it is first drawn, and gives its pixels up again when no
/// frame has drawn it for a while. One drawn on a graphics context is drawn from a texture of its own; where its bytes
/// can be decoded again, the decoded pixels go once the texture is made, and are decoded again only when something
/// asks for them.
/// </summary>
public sealed class Sprite : Asset
{
    /// <summary>Those decoded from their bundle's bytes, which can be decoded again.</summary>
    private static readonly List<Sprite> Decoded = [];

    /// <summary>
    /// What <see cref="DecodesAside"/> hands over, decoded one at a time on a thread of its own, so that a scene full of
    /// new pictures doesn't take every core at once.
    /// </summary>
    private static readonly Lazy<BlockingCollection<Action>> Decoder = new(StartDecoder);

    /// <summary>Those that hold a texture of their pixels.</summary>
    private static readonly List<Sprite> Textured = [];

    /// <summary>
    /// How long a frame may have worked, its step and its drawing so far, where pictures are decoded aside, before it
    /// leaves new textures to the next: a texture costs about a millisecond a megabyte, and a scene's new pictures,
    /// made in the frame that also unpacks or builds a scene, took that frame far over its sixtieth of a second.
    /// </summary>
    private static readonly long LateInFrame = Stopwatch.Frequency / 100;

    // When the frame would have started, had its step run right before its drawing.
    private static long _frameStarted;
    private static bool _redrawAsked;

    private readonly ReadOnlyMemory<byte> _encoded;
    private SKImage? _pixels;
    private bool _tried;

    // Whether the pixels were let go once their texture was made; they come back from the bytes when asked for.
    private bool _letGo;

    // Whether the pixels held were decoded for a texture (see ToPixels).
    private bool _forTexture;
    private double _lastDrawn;
    private Task<SKImage?>? _decoding;
    private bool _decodingForTexture;

    // The texture made of the pixels for a graphics context, or null where that context refused one.
    private SKImage? _texture;
    private GRContext? _textureContext;
    private bool _textureMipmapped;

    // Whether a frame left this one's texture to the next, which then makes it however late it is.
    private bool _textureLeft;

    public Sprite(string name, ReadOnlyMemory<byte> encoded, Vector2 size, Edges slice = default, float bleed = 0)
        : base(name) => (_encoded, Size, Slice, Bleed) = (encoded, size, slice, bleed);

    public Vector2 Size { get; }

    /// <summary>
    /// The size in pixels of the decoded picture and of its texture, known once it has been decoded: asking an image
    /// for its size is a call into the graphics library, and every frame would make it for every picture.
    /// </summary>
    internal SKSizeI PixelSize { get; private set; }

    /// <summary>The borders that keep their shape when the sprite is stretched.</summary>
    public Edges Slice { get; }

    /// <summary>How far the picture reaches beyond its size on every side, as a shadow does.</summary>
    public float Bleed { get; }

    /// <summary>
    /// Whether a picture that a frame is the first to draw is decoded on a worker thread instead of in that frame, so
    /// that the frame isn't held up: the picture shows from the frame after it is ready. Off, a frame draws every
    /// picture in it, as a test that compares frames needs; a window turns it on.
    /// </summary>
    public static bool DecodesAside { get; set; }

    /// <summary>Null when the picture is damaged.</summary>
    public SKImage? Pixels => DecodedPixels(forTexture: false);

    /// <summary>A sprite of one unit a pixel from PNG, JPEG or WebP bytes; null when they are none of these.</summary>
    public static Sprite? Decode(byte[] encoded, string name = "") => ToPixels(encoded, forTexture: false) is { } pixels
        ? new Sprite(name, encoded, new Vector2(pixels.Width, pixels.Height)) { _pixels = pixels, _tried = true, PixelSize = new SKSizeI(pixels.Width, pixels.Height) }
        : null;

    /// <summary>
    /// <see cref="Decode"/> on the thread that decodes pictures aside, when <see cref="DecodesAside"/> is on, so that
    /// a large picture doesn't hold up the frame that takes it; otherwise at once.
    /// </summary>
    public static Task<Sprite?> DecodeAside(byte[] encoded, string name = "")
    {
        if (!DecodesAside)
            return Task.FromResult(Decode(encoded, name));
        var (loop, decoded) = (GameLoop.Current, new TaskCompletionSource<Sprite?>());
        Decoder.Value.Add(() =>
        {
            decoded.SetResult(Decode(encoded, name));
            loop.Post(() => loop.Invalidate(null, layout: false));
        });
        return decoded.Task;
    }

    public byte[] EncodePng()
    {
        using var data = Pixels?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? [];
    }

    public override void Unload()
    {
        if (_decoding is { } decoding)
            decoding.ContinueWith(done => done.Result?.Dispose(), TaskScheduler.Default);
        _decoding = null;
        Decoded.Remove(this);
        DropTexture();
        _pixels?.Dispose();
        (_pixels, _tried, _letGo) = (null, false, false);
    }

    /// <summary>Lets go of the pixels of the pictures that no frame has drawn for that many seconds of frame time.</summary>
    /// <remarks>Textures go after as long, pictures that can't be decoded again too.</remarks>
    internal static void ForgetUndrawn(double seconds)
    {
        GRContext? purged = null;
        for (int i = Textured.Count - 1; i >= 0; i--)
        {
            var sprite = Textured[i];
            if (Clock.Elapsed - sprite._lastDrawn > seconds)
            {
                purged ??= sprite._textureContext;
                sprite.DropTexture();

                // One whose pixels were let go for their texture is drawn again as if for the first time.
                if (sprite._letGo)
                {
                    Decoded.Remove(sprite);
                    (sprite._tried, sprite._letGo) = (false, false);
                }
            }
        }

        // The context would keep the textures let go for reuse, as long again before it frees them. One that has been
        // disposed of has freed them already.
        if (purged is not null && purged.Handle != IntPtr.Zero)
            purged.PurgeUnlockedResources(scratchResourcesOnly: true);
        for (int i = Decoded.Count - 1; i >= 0; i--)
        {
            var sprite = Decoded[i];
            if (Clock.Elapsed - sprite._lastDrawn > seconds)
            {
                (Decoded[i], Decoded[^1]) = (Decoded[^1], Decoded[i]);
                Decoded.RemoveAt(Decoded.Count - 1);
                sprite.DropTexture();
                sprite._pixels?.Dispose();
                (sprite._pixels, sprite._tried, sprite._letGo) = (null, false, false);
            }
        }
    }

    /// <summary>
    /// The pixels as a texture of the graphics context, made on their first draw there and kept while they are drawn.
    /// Drawing a picture that has its texture saves looking the texture up in every frame. Mipmaps are made once a
    /// draw shrinks the picture enough to sample them; until then the texture has none. The texture is made from the
    /// decoded pixels, decoded again if they were let go.
    /// </summary>
    /// <param name="pixels">What <see cref="ForFrame"/> gave.</param>
    /// <returns>The pixels themselves where the context can't make a texture of them.</returns>
    internal SKImage TextureOf(SKImage pixels, GRContext gpu, bool mipmapped)
    {
        if (_textureContext == gpu && (!mipmapped || _textureMipmapped || _texture is null))
            return _texture ?? pixels;

        // Pixels let go for the texture that a draw now shrinks are decoded again aside, where pictures are; until
        // then it is drawn without mipmaps, which only smooth it a little more.
        if (_textureContext == gpu && _letGo && DecodesAside && !_encoded.IsEmpty)
        {
            if (_decoding is null)
                DecodeAside(forTexture: true);
            if (!_decoding!.IsCompleted)
                return _texture!;
        }

        // The pixels given may be the texture that is replaced.
        if (DecodedPixels(forTexture: true) is not { } decoded)
            return pixels;
        DropTexture();
        (_texture, _textureContext, _textureMipmapped) = (decoded.ToTextureImage(gpu, mipmapped), gpu, mipmapped);
        Textured.Add(this);
        if (_texture is null)
            return decoded;
        if (!_encoded.IsEmpty)
        {
            // The context holds the pixels now; these would be a second copy of them.
            decoded.Dispose();
            (_pixels, _letGo) = (null, true);
        }
        return _texture;
    }

    /// <summary>
    /// What a frame draws the picture from: its texture where it has one for that graphics context, otherwise
    /// <see cref="PixelsForFrame"/>.
    /// </summary>
    internal SKImage? ForFrame(GRContext? gpu) =>
        gpu is null ? PixelsForFrame(forTexture: false)
        : gpu == _textureContext && _texture is not null ? _texture
        : LeavesTexture() ? null
        : PixelsForFrame(forTexture: true);

    /// <summary>Notes, as a frame's drawing starts, how long its step took, for <see cref="LateInFrame"/>.</summary>
    internal static void FrameWorked(long stepTicks) => (_frameStarted, _redrawAsked) = (Stopwatch.GetTimestamp() - stepTicks, false);

    /// <summary>
    /// Whether the frame, late already, leaves the texture to the next and so draws the picture from there on, as one
    /// decoded aside; the frame after a frame that left one is drawn again, whole.
    /// </summary>
    private bool LeavesTexture()
    {
        if (!DecodesAside || _textureLeft || Stopwatch.GetTimestamp() - _frameStarted < LateInFrame)
        {
            _textureLeft = false;
            return false;
        }
        _textureLeft = true;
        if (!_redrawAsked)
        {
            var loop = GameLoop.Current;
            loop.Post(() => loop.Invalidate(null, layout: false));
            _redrawAsked = true;
        }
        return true;
    }

    /// <summary>
    /// The pixels for a frame: null while <see cref="DecodesAside"/> has them decoded on a worker thread, and the frame
    /// after they are ready is drawn again, whole, since a picture does not know which objects show it.
    /// </summary>
    /// <param name="forTexture">Whether the frame is drawn on a graphics context, which makes a texture of them.</param>
    private SKImage? PixelsForFrame(bool forTexture)
    {
        if (_tried || !DecodesAside || _encoded.IsEmpty)
            return DecodedPixels(forTexture);
        if (_decoding is null)
        {
            DecodeAside(forTexture);
            return null;
        }
        return _decoding.IsCompleted ? DecodedPixels(forTexture) : null;
    }

    /// <summary>Has the bytes decoded on a worker thread, and the frame after they are ready drawn again, whole.</summary>
    private void DecodeAside(bool forTexture)
    {
        var (encoded, loop, decoded) = (_encoded, GameLoop.Current, new TaskCompletionSource<SKImage?>());
        (_decoding, _decodingForTexture) = (decoded.Task, forTexture);
        Decoder.Value.Add(() =>
        {
            decoded.SetResult(ToPixels(encoded.Span, forTexture));
            loop.Post(() => loop.Invalidate(null, layout: false));
        });
    }

    /// <summary>
    /// The decoded pixels, decoded now if they are not yet or were let go. Those decoded for a texture are given for one
    /// too, but not for anything else, which has them decoded again.
    /// </summary>
    private SKImage? DecodedPixels(bool forTexture)
    {
        if (!_tried)
        {
            // One that a frame started on a worker thread, and that is wanted whole now, is waited for.
            var decoding = _decoding;
            _decoding = null;
            if (decoding is null)
                Keep(ToPixels(_encoded.Span, forTexture), forTexture);
            else
                Keep(decoding.Result, _decodingForTexture);
        }
        if (_letGo || (_forTexture && !forTexture && _pixels is not null))
        {
            // Pixels being decoded again aside are waited for, and taken if they were decoded for the same.
            var decoding = _decoding;
            _decoding = null;
            var again = decoding?.Result;
            if (again is not null && _decodingForTexture != forTexture)
            {
                again.Dispose();
                again = null;
            }
            _pixels?.Dispose();
            (_pixels, _forTexture, _letGo) = (again ?? ToPixels(_encoded.Span, forTexture), forTexture, false);
            if (_pixels is null)
                EngineLog.Error($"The picture '{Name}' can't be decoded again.");
        }
        return _pixels;
    }

    internal void MarkDrawn() => _lastDrawn = Clock.Elapsed;

    private void DropTexture()
    {
        if (_textureContext is null)
            return;
        Textured.Remove(this);
        _texture?.Dispose();
        (_texture, _textureContext) = (null, null);
    }

    private void Keep(SKImage? pixels, bool forTexture)
    {
        (_pixels, _forTexture) = (pixels, forTexture);
        if (_pixels is null)
        {
            EngineLog.Error($"The picture '{Name}' can't be decoded.");
        }
        else
        {
            Decoded.Add(this);
            PixelSize = new SKSizeI(_pixels.Width, _pixels.Height);
        }
        _lastDrawn = Clock.Elapsed;
        _tried = true;
    }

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

    /// <summary>
    /// Decodes the bytes. For a texture the pixels come in the order of the graphics context's own surfaces, red first,
    /// which it takes as they are: a new texture of 1720×2728 pixels took about 20 ms where the library's own order, blue
    /// first, took 26 (2.2 against 7 in memory kept for reuse), and they decode quicker too. Drawn on a graphics context
    /// the two show the same pixels, but on the processor, onto a surface in the library's order, the red first come out
    /// a little otherwise.
    /// </summary>
    private static SKImage? ToPixels(ReadOnlySpan<byte> encoded, bool forTexture)
    {
        if (encoded.IsEmpty)
            return null;
        if (forTexture && ToTexturePixels(encoded) is { } pixels)
            return pixels;
        using var lazy = SKImage.FromEncodedData(encoded);
        return lazy?.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>
    /// Decodes the bytes red first, as the library decodes them into its own order otherwise: premultiplied, in the
    /// picture's colour space, taking what a damaged picture still gives. Null for a picture to be turned upright, which
    /// is left to the library's own decoding, and for one that can't be decoded.
    /// </summary>
    private static SKImage? ToTexturePixels(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedOrigin != SKEncodedOrigin.TopLeft)
            return null;
        var info = codec.Info;
        info.ColorType = SKColorType.Rgba8888;
        if (info.AlphaType != SKAlphaType.Opaque)
            info.AlphaType = SKAlphaType.Premul;
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(info))
            return null;
        if (codec.GetPixels(info, bitmap.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput))
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
