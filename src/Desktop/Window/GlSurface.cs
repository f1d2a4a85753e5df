using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia, SubBufferCopy? copier)
    : IWindowSurface
{
    /// <summary>
    /// The window's frame buffer has no stencil. Skia draws the game's every path and clip by coverage (convex and
    /// triangulated paths, masks) and tests no stencil, on the window or on its own targets; one would take 4 bytes a
    /// pixel, 8.3 MB at 1920×1080 that a driver drawing on the processor keeps in the program's own memory.
    /// </summary>
    public const int StencilBits = 0;

    /// <summary>
    /// Frames drawn whole and swapped after the window's size changed or a copy was refused, before copies are tried
    /// again: while the window is dragged larger, the server's idea of its size runs behind.
    /// </summary>
    private const int SettlingFrames = 8;

    /// <summary>
    /// Textures that no frame has drawn for this long are let go. Skia would otherwise keep every picture of every
    /// scene up to its budget, and where the driver draws on the CPU they take the program's own memory.
    /// </summary>
    private const long UnusedMilliseconds = 5000;

    /// <summary>What the context lets go of in one frame before the memory left free is given back.</summary>
    private const long LetGoBeforeGivingBack = 1 << 20;

    private static readonly TimeSpan LongestWaitToGiveBack = TimeSpan.FromSeconds(1);

    private GRBackendRenderTarget? _target;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface, _picture;
    private int _settling;
    private bool _backHolds;
    private long _textureBytes;

    /// <summary>When a frame let go of a scene's textures, and nothing has been given back since; 0 else.</summary>
    private long _letGoAt;

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers for any name, so Skia must not be led to think that it can call EGL.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, context, skia, SubBufferCopy.TryCreate(window));
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>
    /// Where rectangles of the back buffer can be put on the window, the frame is drawn straight into the back buffer,
    /// which then keeps it, and only its damage is copied. Else the window's frame buffer holds nothing after
    /// a swap, so the frame is drawn into a picture of the window kept on the driver's side, only where it changed,
    /// and that picture is copied to the frame buffer whole.
    /// </summary>
    public void Present(int width, int height, FrameDrawing draw)
    {
        bool sized = _surface is not null && _target?.Size == new SKSizeI(width, height);
        if (!sized)
        {
            DropSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            _surface = SKSurface.Create(skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (copier is null)
                _picture = SKSurface.Create(skia, true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft);
            (_settling, _backHolds) = (SettlingFrames, false);
        }
        if (copier is not null)
        {
            PresentCopied(height, draw);
            return;
        }
        bool kept = sized && _picture is not null;
        if (_picture is null)
        {
            draw(_surface!, kept: false, drawnOnly: false);
        }
        else
        {
            draw(_picture, kept, drawnOnly: false);
            _picture.Draw(_surface!.Canvas, 0, 0, _copy);
        }
        skia.Flush();
        skia.PurgeUnusedResources(UnusedMilliseconds);
        SDL_GL_SwapWindow(window);
        NoteLetGo();
    }

    /// <summary>
    /// Only the rectangles that a frame drew are copied to the window, so what it drew beyond them is left in the back
    /// buffer, which is then no true picture of the frame: before the back buffer is swapped onto the window whole, the
    /// frame is drawn whole.
    /// </summary>
    private void PresentCopied(int height, FrameDrawing draw)
    {
        bool copying = _settling == 0;
        var drawn = draw(_surface!, kept: copying && _backHolds, drawnOnly: copying);
        skia.Flush();
        skia.PurgeUnusedResources(UnusedMilliseconds);
        if (copying && copier!.TryCopy(drawn, height))
        {
            _backHolds = true;
            NoteLetGo();
            return;
        }

        // A refused copy is made good by a swap, of a back buffer that holds the whole frame.
        if (!copying)
        {
            _settling--;
        }
        else
        {
            _settling = SettlingFrames;
            if (drawn is not [var all] || all != new SKRectI(0, 0, _target!.Width, height))
            {
                draw(_surface!, kept: false, drawnOnly: false);
                skia.Flush();
            }
        }
        _backHolds = false;
        SDL_GL_SwapWindow(window);
        NoteLetGo();
    }

    public void FreeUnused()
    {
        skia.PurgeUnusedResources(UnusedMilliseconds);
        NoteLetGo();
    }

    /// <summary>Notes whether the frame just shown let go of a scene's textures, as 5 s after the scene changed.</summary>
    private void NoteLetGo()
    {
        skia.GetResourceCacheUsage(out _, out long bytes);
        if (bytes <= _textureBytes - LetGoBeforeGivingBack && _letGoAt == 0)
            _letGoAt = Stopwatch.GetTimestamp();
        _textureBytes = bytes;
    }

    /// <summary>
    /// Once a frame has let go of a scene's textures, gives the C heap's free pages and the fonts' pages read back to
    /// the system (0.2 to 2.5 ms): by then the new scene's shaders are compiled, its pictures made textures and its
    /// glyphs drawn, and what that left free in the heap and read of the fonts' files stays the program's memory else,
    /// some 25 MB at the Shanghai table at 1920×1080. It waits for a rest between frames, but no longer than a second:
    /// at 1920×1080 a table where something moves may have none.
    /// </summary>
    public bool GiveBackLetGo(bool resting)
    {
        if (_letGoAt == 0 || (!resting && Stopwatch.GetElapsedTime(_letGoAt) < LongestWaitToGiveBack))
            return false;
        _letGoAt = 0;
        NativeHeap.GiveBackFree();
        ReadPages.GiveBack();
        return true;
    }

    public void Dispose()
    {
        DropSurface();
        _copy.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _picture?.Dispose();
        _target?.Dispose();
        (_surface, _picture, _target) = (null, null, null);
    }
}
