using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>
/// Puts rectangles of an X window's back buffer on the window without a swap, where the GL driver offers
/// that (Mesa's <c>GLX_MESA_copy_sub_buffer</c>), so the back buffer keeps its pixels for the next frame. The X server
/// refuses a copy while the window's size is changing under it; a refused copy is caught here, where Xlib's own
/// handler of errors would end the program, and reported to the caller.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private static delegate* unmanaged<nint, nint, int> _chained;
    private static bool _handling, _copying, _refused;

    private readonly nint _display, _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<nint, int, int> _sync;

    private SubBufferCopy(nint display, nint drawable, nint copy, nint sync)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        _sync = (delegate* unmanaged<nint, int, int>)sync;
    }

    public static SubBufferCopy? TryCreate(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() is not "x11")
            return null;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        nint drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(x11, "XSync", out var sync)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query))
            return null;

        // GLX hands out a function for any name, so the extension itself must be asked for.
        var names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, screen)) ?? "";
        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (!names.Split(' ').Contains(Extension) || copy == 0)
            return null;

        if (!_handling)
        {
            var install = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)setHandler;
            _chained = install(&OnError);
            _handling = true;
        }
        return new SubBufferCopy(display, drawable, copy, sync);
    }

    /// <summary>Puts those rectangles of a back buffer of that height on the window, and says whether the server took them.</summary>
    public bool TryCopy(IReadOnlyList<SKRectI> rectangles, int height)
    {
        (_copying, _refused) = (true, false);
        for (int i = 0; i < rectangles.Count; i++)
        {
            var pixels = rectangles[i];
            _copy(_display, _drawable, pixels.Left, height - pixels.Bottom, pixels.Width, pixels.Height);
        }
        _sync(_display, 0);
        _copying = false;
        return !_refused;
    }

    // Errors arrive on the thread that calls Xlib, which is the window's. Any other error goes on to the handler that
    // was there before, the window library's or Xlib's own.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        if (_copying)
        {
            _refused = true;
            return 0;
        }
        return _chained is null ? 0 : _chained(display, error);
    }
}
