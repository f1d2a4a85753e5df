using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public void Present(int width, int height, Action<SKCanvas> draw)
    {
        if (_surface is null || (_pixels->w, _pixels->h) != (width, height))
        {
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }
        draw(_surface.Canvas);
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
