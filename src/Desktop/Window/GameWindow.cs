using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>A resizable window with a Skia canvas: on OpenGL where a context can be had, and else on the CPU.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    /// <summary>
    /// The sizes of a face whose glyphs Skia keeps. Each holds a scaler of the font library's own, about 100 KB for a
    /// Chinese face, which Skia's count of bytes leaves out: by default it kept 160 of them at the table, 16 MB.
    /// </summary>
    private const int FontSizesKept = 32;

    private readonly SDL_Window* _handle;
    private readonly IWindowSurface _surface;
    private readonly SKRectI[] _whole = new SKRectI[1];

    public GameWindow(string title)
    {
        NativeHeap.Configure();
        RasterThreads.Limit();
        SKGraphics.SetFontCacheCountLimit(FontSizesKept);
        SDL_SetHint(SDL_HINT_APP_ID, "doudizhu");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Under XInput 2 a window that hasn't the keyboard gets no notch of the wheel at all, though it still gets
        // presses: one unmapped and mapped again where no window manager hands the keyboard back, or one scrolled over
        // while another window has it. The core protocol's buttons 4 and 5 reach the window under the pointer, as
        // presses do, whatever has the keyboard.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Without a display SDL falls back to a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotStartException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _handle = Open(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_handle is not null && GlSurface.TryCreate(_handle) is { } accelerated)
        {
            _surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(_handle);
            _handle = Open(title, 0);
            _surface = _handle is not null ? new CpuSurface(_handle) : throw new CannotStartException($"No window opens: {SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(_handle, (int)Display.DesignSize.X / 2, (int)Display.DesignSize.Y / 2);
        Measure();
    }

    public Vector2 PixelSize { get; private set; }

    /// <summary>Pixels to one of the units in which the system reports the pointer.</summary>
    public float PixelDensity { get; private set; }

    public bool IsVisible => (SDL_GetWindowFlags(_handle) & Unseen) == 0;

    /// <summary>Draws the whole frame and shows it.</summary>
    public void Present(Action<SKCanvas> draw) => Present((surface, _, _) =>
    {
        draw(surface.Canvas);
        _whole[0] = new SKRectI(0, 0, (int)PixelSize.X, (int)PixelSize.Y);
        return _whole;
    });

    /// <summary>Draws the frame, on a surface that may keep the last, and shows what the drawing changed.</summary>
    public void Present(FrameDrawing draw) => _surface.Present((int)PixelSize.X, (int)PixelSize.Y, draw);

    /// <summary>Frees what drawing keeps for frames to come and hasn't used for a while: for a window not shown.</summary>
    public void FreeUnused() => _surface.FreeUnused();

    /// <summary>Gives back what drawing has left behind once a scene's textures went, best in a rest between frames.</summary>
    /// <returns>Whether it took some time.</returns>
    public bool GiveBackLetGo(bool resting) => _surface.GiveBackLetGo(resting);

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(_handle, width, height);
        SDL_SyncWindow(_handle);
        Measure();
    }

    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        (PixelSize, PixelDensity) = (new Vector2(width, height), SDL_GetWindowPixelDensity(_handle));
    }

    public void SetTextEntry(Rect? caret)
    {
        if (caret is not { } pixels)
        {
            SDL_StopTextInput(_handle);
            return;
        }
        var (corner, size) = (pixels.Min / PixelDensity, pixels.Size / PixelDensity);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_handle, &area, 0);
        if (!SDL_TextInputActive(_handle))
            SDL_StartTextInput(_handle);
    }

    /// <summary>Asks for the keyboard and to be in front, where the window hasn't the keyboard.</summary>
    public void TakeFocus()
    {
        if ((SDL_GetWindowFlags(_handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
            return;
        SDL_RaiseWindow(_handle);
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Keyboard.Take(_handle);
    }

    public void SetIcon(SKImage picture)
    {
        var icon = SDL_CreateSurface(picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        picture.ReadPixels(new SKImageInfo(icon->w, icon->h, SKColorType.Bgra8888, SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_SetWindowIcon(_handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static SDL_Window* Open(string title, SDL_WindowFlags flags)
    {
        var size = Display.DesignSize * Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }
}
