/*
 * Gives the tests Skia on OpenGL without a window, by calling EGL directly. The constructor goes
 * from display to context to Skia's GRContext, each step needing the one before, and throws if one
 * fails. OpenGL calls go to whichever context is current on the thread, so MakeCurrent has to come
 * before drawing if another may have taken its place. Frame does this itself, while Frames calls
 * it before it draws its kept surface.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>
/// An OpenGL context that draws into no window, made current on the thread that makes it, with Skia's context for it.
/// </summary>
internal sealed class OffscreenGl : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int PlatformSurfaceless = 0x31DD, OpenGlApi = 0x30A2, None = 0x3038;

    private readonly nint _display, _context;

    public OffscreenGl()
    {
        _display = eglGetPlatformDisplay(PlatformSurfaceless, 0, 0);
        // The order matters: a display has to be initialised before use, and the bound API decides
        // which kind of context eglCreateContext makes next.
        if (_display == 0 || !eglInitialize(_display, 0, 0) || !eglBindAPI(OpenGlApi))
            throw new InvalidOperationException("No display without a window for OpenGL.");
        // The list holds only its terminator, so the context gets default attributes.
        _context = eglCreateContext(_display, 0, 0, [None]);
        if (_context == 0)
            throw new InvalidOperationException("No OpenGL context without a window.");
        MakeCurrent();
        using var functions = GRGlInterface.Create(eglGetProcAddress);
        Skia = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("Skia takes no such context.");
    }

    public GRContext Skia { get; }

    public void MakeCurrent()
    {
        // Both surfaces are 0, as there is no window: what is drawn goes to render targets that
        // Skia makes itself.
        if (!eglMakeCurrent(_display, 0, 0, _context))
            throw new InvalidOperationException("The OpenGL context can't be made current.");
    }

    /// <summary>Draws the stage's frame whole, on a surface of this context, and reads it back.</summary>
    public byte[] Frame(Stage stage)
    {
        MakeCurrent();
        var info = new SKImageInfo((int)stage.Host.SurfaceSize.X, (int)stage.Host.SurfaceSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(Skia, false, info);
        stage.Loop.Draw(surface.Canvas);
        using var bitmap = new SKBitmap(info);
        Assert.True(surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
        return bitmap.Bytes;
    }

    public void Dispose()
    {
        // Skia releases its textures and buffers through OpenGL calls, so this comes while the
        // context still exists and is current; only then is it unbound and destroyed.
        Skia.AbandonContext(releaseResources: true);
        Skia.Dispose();
        eglMakeCurrent(_display, 0, 0, 0);
        eglDestroyContext(_display, _context);
    }

    [DllImport(Egl)]
    private static extern nint eglGetPlatformDisplay(int platform, nint native, nint attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(nint display, nint major, nint minor);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(int api);

    [DllImport(Egl)]
    private static extern nint eglCreateContext(nint display, nint config, nint share, int[] attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Egl)]
    private static extern nint eglGetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
