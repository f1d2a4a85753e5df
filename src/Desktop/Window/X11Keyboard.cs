using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>
/// Hands the keyboard to a window on an X server, as a window manager does. Where none runs, nobody hands it to a window
/// that was mapped again, and asking SDL to raise the window doesn't either.
/// </summary>
internal static unsafe partial class X11Keyboard
{
    private const int RevertToParent = 2, IsViewable = 2;

    // Where a window's map state lies in the attributes that the server gives, on a 64-bit system, and their size.
    private const int MapStateOffset = 92, AttributesSize = 136;

    public static void Take(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return;

        // The keyboard given to a window that isn't shown is an error, and Xlib ends the program for it.
        byte* attributes = stackalloc byte[AttributesSize];
        if (XGetWindowAttributes(display, (nuint)handle, attributes) == 0 || *(int*)(attributes + MapStateOffset) != IsViewable)
            return;
        XSetInputFocus(display, (nuint)handle, RevertToParent, 0);
        XFlush(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
