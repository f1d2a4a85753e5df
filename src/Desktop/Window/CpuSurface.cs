using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>
/// Draws on the processor into a picture of the window that is kept from frame to frame, and copies to the window
/// only the rectangles that a frame drew.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SDL_Surface* _shown;
    private SKSurface? _surface;
    private readonly SKRectI[] _whole = new SKRectI[1];

    public void Present(int width, int height, FrameDrawing draw)
    {
        bool kept = _surface is not null && (_pixels->w, _pixels->h) == (width, height);
        if (!kept)
        {
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }
        var drawn = draw(_surface!, kept, drawnOnly: false);

        // The window's own surface is made anew when the window changes size, and then holds nothing.
        var shown = SDL_GetWindowSurface(window);
        if (shown != _shown)
        {
            _shown = shown;
            _whole[0] = new SKRectI(0, 0, width, height);
            drawn = _whole;
        }
        if (drawn.Count == 0 || shown is null)
            return;
        var areas = stackalloc SDL_Rect[drawn.Count];
        for (int i = 0; i < drawn.Count; i++)
        {
            areas[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
            SDL_BlitSurface(_pixels, &areas[i], shown, &areas[i]);
        }
        SDL_UpdateWindowSurfaceRects(window, areas, drawn.Count);
    }

    /// <summary>The picture of the window is all that the processor keeps, and it holds what the window shows.</summary>
    public void FreeUnused()
    {
    }

    public bool GiveBackLetGo(bool resting) => false;

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
