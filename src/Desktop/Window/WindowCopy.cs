using SkiaSharp;
using static SDL.SDL3;

namespace DouDiZhu.Desktop;

/// <summary>
/// Pictures of the window's size that OpenGL copies onto the window's frame buffer as rows of memory. A texture that
/// Skia draws on is kept in its own format and with its rows from the bottom up, the window's frame buffer in the
/// window's format from the top down, so a copy between the two is drawn, each pixel sampled. Made here, the texture
/// takes the window's format (asked for in the order of bytes that the window keeps, and left to the driver to size),
/// and Skia draws it with its rows from the top, so that the copy, turned over as OpenGL counts rows, is a copy of
/// rows of memory where the driver draws on the processor.
/// </summary>
internal sealed unsafe class WindowCopy
{
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorAttachment0 = 0x8CE0, FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000, ScissorTest = 0x0C11;

    private readonly delegate* unmanaged<int, uint*, void> _genTextures, _genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteTextures, _deleteFramebuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture, _bindFramebuffer;
    private readonly delegate* unmanaged<uint, uint, int, void> _texParameter;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage;
    private readonly delegate* unmanaged<uint, uint, uint, uint, int, void> _framebufferTexture;
    private readonly delegate* unmanaged<uint, uint> _checkFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blit;
    private readonly delegate* unmanaged<uint, void> _disable;
    private readonly Dictionary<nint, (uint Texture, uint Framebuffer)> _made = [];

    private WindowCopy(nint[] functions)
    {
        _genTextures = (delegate* unmanaged<int, uint*, void>)functions[0];
        _genFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[1];
        _deleteTextures = (delegate* unmanaged<int, uint*, void>)functions[2];
        _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[3];
        _bindTexture = (delegate* unmanaged<uint, uint, void>)functions[4];
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)functions[5];
        _texParameter = (delegate* unmanaged<uint, uint, int, void>)functions[6];
        _texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)functions[7];
        _framebufferTexture = (delegate* unmanaged<uint, uint, uint, uint, int, void>)functions[8];
        _checkFramebuffer = (delegate* unmanaged<uint, uint>)functions[9];
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)functions[10];
        _disable = (delegate* unmanaged<uint, void>)functions[11];
    }

    /// <summary>The copies, on the context that is current, if it has every function that they need.</summary>
    public static WindowCopy? TryCreate()
    {
        string[] names =
        [
            "glGenTextures", "glGenFramebuffers", "glDeleteTextures", "glDeleteFramebuffers", "glBindTexture", "glBindFramebuffer",
            "glTexParameteri", "glTexImage2D", "glFramebufferTexture2D", "glCheckFramebufferStatus", "glBlitFramebuffer", "glDisable",
        ];
        var functions = names.Select(name => (nint)SDL_GL_GetProcAddress(name)).ToArray();
        return functions.Contains(0) ? null : new WindowCopy(functions);
    }

    /// <summary>A surface for Skia to draw on with its rows from the top, on a texture that can be copied onto the window.</summary>
    public SKSurface? Create(GRContext skia, SKSizeI size)
    {
        uint texture, framebuffer;
        _genTextures(1, &texture);
        _bindTexture(Texture2D, texture);
        foreach (var (name, value) in (ReadOnlySpan<(uint, uint)>)[(MinFilter, Nearest), (MagFilter, Nearest), (WrapS, ClampToEdge), (WrapT, ClampToEdge)])
            _texParameter(Texture2D, name, (int)value);
        _texImage(Texture2D, 0, (int)Rgba, size.Width, size.Height, 0, Bgra, UnsignedByte, null);
        _genFramebuffers(1, &framebuffer);
        _bindFramebuffer(ReadFramebuffer, framebuffer);
        _framebufferTexture(ReadFramebuffer, ColorAttachment0, Texture2D, texture, 0);
        bool complete = _checkFramebuffer(ReadFramebuffer) == FramebufferComplete;
        _bindFramebuffer(ReadFramebuffer, 0);
        skia.ResetContext();

        using var backend = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var surface = complete ? SKSurface.Create(skia, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888) : null;
        if (surface is null)
        {
            Delete(texture, framebuffer);
            skia.ResetContext();
            return null;
        }
        _made[surface.Handle] = (texture, framebuffer);
        return surface;
    }

    /// <summary>Lets go of a surface, and of its texture if it was made here.</summary>
    public void Destroy(GRContext skia, SKSurface surface)
    {
        bool made = _made.Remove(surface.Handle, out var objects);
        surface.Dispose();
        if (!made)
            return;
        skia.Flush();
        Delete(objects.Texture, objects.Framebuffer);
        skia.ResetContext();
    }

    /// <summary>
    /// Copies a rectangle of a surface made here onto the window's frame buffer of that height, after what Skia has
    /// drawn so far; false if the surface wasn't made here.
    /// </summary>
    public bool Copy(GRContext skia, SKSurface source, SKRectI rectangle, int height)
    {
        if (!_made.TryGetValue(source.Handle, out var objects))
            return false;
        skia.Flush();
        _bindFramebuffer(ReadFramebuffer, objects.Framebuffer);
        _bindFramebuffer(DrawFramebuffer, 0);
        _disable(ScissorTest);
        _blit(rectangle.Left, rectangle.Top, rectangle.Right, rectangle.Bottom,
            rectangle.Left, height - rectangle.Top, rectangle.Right, height - rectangle.Bottom, ColorBufferBit, Nearest);
        skia.ResetContext();
        return true;
    }

    /// <summary>Lets go of every texture made here, as the context goes.</summary>
    public void DeleteAll()
    {
        foreach (var (texture, framebuffer) in _made.Values)
            Delete(texture, framebuffer);
        _made.Clear();
    }

    private void Delete(uint texture, uint framebuffer)
    {
        _deleteFramebuffers(1, &framebuffer);
        _deleteTextures(1, &texture);
    }
}
