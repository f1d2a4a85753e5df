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

    public static void Take(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return;

        // The keyboard given to a window that isn't shown is an error, and Xlib ends the program for it.
        WindowAttributes attributes;
        if (XGetWindowAttributes(display, (nuint)handle, &attributes) == 0 || attributes.MapState != IsViewable)
            return;
        XSetInputFocus(display, (nuint)handle, RevertToParent, 0);
        XFlush(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    /// <summary>
    /// A window's attributes as Xlib lays them out: C's int as int, and its long, its pointers and the server's ids as
    /// native words. Only the map state is read.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
