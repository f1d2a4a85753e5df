using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using DouDiZhu.Floor;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The lobby's rippling badges alone, for as long as asked, measured from outside.
if (args is [Ripples.Switch, ..])
    return Ripples.Run(args);

// Each of the screens that the game left in folders, drawn whole frame after frame, and what its frames cost.
// Usage: DouDiZhu.Floor --screens WARM FRAMES FOLDER...
if (args is [FloorRun.ScreensSwitch, var warmText, var screenText, .. var screens]
    && int.TryParse(warmText, out int warm) && int.TryParse(screenText, out int screenFrames) && screens.Length > 0)
{
    var first = Scenery.Read(screens[0]);
    using var screenWindow = new BareWindow(first.Width, first.Height);
    var runs = screens.Select(screen =>
    {
        using var drawn = new Scene(Scenery.Read(screen), screen, screenWindow.Gpu);
        var (times, allocated) = Scene.Frames(screenWindow, drawn, warm + screenFrames);
        return new FloorRun(times[warm..], allocated[warm..], 0, screenWindow.Accelerated);
    }).ToArray();
    Console.WriteLine(JsonSerializer.Serialize(runs));
    return 0;
}

// Draws the scenery that the game left in a folder, frame after frame, and tells what the frames cost.
// Usage: DouDiZhu.Floor FOLDER FRAMES
if (args is not [var folder, var count] || !int.TryParse(count, out int frames))
{
    Console.Error.WriteLine("Usage: DouDiZhu.Floor FOLDER FRAMES");
    return 2;
}

var scenery = Scenery.Read(folder);
using var window = new BareWindow(scenery.Width, scenery.Height);
using var scene = new Scene(scenery, folder, window.Gpu);
var (frameTimes, frameAllocated) = Scene.Frames(window, scene, frames);
Console.WriteLine(JsonSerializer.Serialize(new FloorRun(frameTimes, frameAllocated, FloorRun.PeakResidentBytes(), window.Accelerated)));
return 0;

namespace DouDiZhu.Floor
{
    /// <summary>
    /// What a run of the floor measured: each frame in milliseconds, from its first drawing command until the window
    /// has it, and the bytes it allocated.
    /// </summary>
    public sealed record FloorRun(double[] Frames, long[] Allocated, long PeakBytes, bool Accelerated)
    {
        /// <summary>Draws each of several screens in turn, and tells of each what its frames cost.</summary>
        public const string ScreensSwitch = "--screens";

        /// <summary>The most memory that the process has held, as the system counts it.</summary>
        public static long PeakResidentBytes(int process = 0)
        {
            string status = File.ReadAllText(process == 0 ? "/proc/self/status" : $"/proc/{process}/status");
            string line = status.Split('\n').First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return 1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The pictures, rectangles and texts, decoded and shaped once, each picture made a texture once on a graphics
    /// context, as the game keeps its pictures' textures: with mipmaps where it is drawn shrunk, as the game makes
    /// them.
    /// </summary>
    internal sealed class Scene : IDisposable
    {
        /// <summary>A picture drawn smaller than this share of its size along either side takes mipmaps, as in the game.</summary>
        private const float MipmapsBelow = 0.75f;

        private static readonly SKColor Backdrop = new(0x07, 0x0a, 0x20);
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

        /// <summary>Each picture, with the matrix that takes its target to pixels where a clip's layers turn it.</summary>
        private readonly List<(SKImage Image, SKRect Target, SKPaint Paint, SKMatrix? Matrix)> _pictures = [];
        private readonly List<(SKRect Box, float Radius, SKPaint Fill, SKPaint? Border)> _panels = [];
        private readonly List<(SKTextBlob Glyphs, SKPoint Origin, SKPaint Paint, SKPaint? Outline)> _texts = [];

        public Scene(Scenery scenery, string folder, GRContext? gpu)
        {
            var decoded = new Dictionary<string, SKImage>();
            foreach (var picture in scenery.Pictures)
            {
                if (!decoded.TryGetValue(picture.File, out var image))
                {
                    // A picture that can't be decoded draws nothing, as in the game.
                    using var encoded = SKImage.FromEncodedData(Path.Combine(folder, picture.File));
                    if (encoded is null)
                        continue;
                    decoded[picture.File] = image = encoded.ToRasterImage(ensurePixelData: true);
                }
                var target = new SKRect(picture.Left, picture.Top, picture.Right, picture.Bottom);
                var paint = new SKPaint
                {
                    Color = SKColors.White.WithAlpha((byte)(255 * picture.Opacity)),
                    BlendMode = picture.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
                    ColorFilter = picture.Tint == 0xFFFFFFFF ? null : Tinted(new SKColor(picture.Tint)),
                };
                var matrix = picture.Matrix is [var a, var b, var c, var d, var e, var f, var g, var h, var i] ? new SKMatrix(a, b, c, d, e, f, g, h, i) : (SKMatrix?)null;
                _pictures.Add((image, target, paint, matrix));
            }

            // A picture drawn shrunk anywhere takes mipmaps once; the others are textures without.
            var shrunk = _pictures.Select(each => (each.Image, Target: each.Matrix?.MapRect(each.Target) ?? each.Target))
                .Where(each => each.Target.Width < MipmapsBelow * each.Image.Width || each.Target.Height < MipmapsBelow * each.Image.Height)
                .Select(each => each.Image).ToHashSet();
            var textures = gpu is null ? decoded.Values.ToDictionary(image => image)
                : decoded.Values.ToDictionary(image => image, image => image.ToTextureImage(gpu, shrunk.Contains(image)) ?? image);
            for (int i = 0; i < _pictures.Count; i++)
                _pictures[i] = _pictures[i] with { Image = textures[_pictures[i].Image] };
            foreach (var image in decoded.Values.Where(image => textures[image] != image))
                image.Dispose();

            foreach (var panel in scenery.Panels)
            {
                var fill = new SKPaint { Color = new SKColor(panel.Color), IsAntialias = true };
                var border = new SKColor(panel.Border).Alpha == 0 ? null : new SKPaint
                {
                    Color = new SKColor(panel.Border),
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = panel.BorderWidth,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                _panels.Add((new SKRect(panel.Left, panel.Top, panel.Right, panel.Bottom), panel.Radius, fill, border));
            }

            var typeface = SKFontManager.Default.MatchFamily("Noto Sans CJK SC", SKFontStyle.Bold) ?? SKTypeface.Default;
            foreach (var text in scenery.Texts)
            {
                using var font = new SKFont(typeface, text.Size);
                if (SKTextBlob.Create(text.Content, font) is not { } glyphs)
                    continue;
                var box = new SKRect(text.Left, text.Top, text.Right, text.Bottom);
                var origin = new SKPoint(box.MidX - glyphs.Bounds.MidX, box.MidY - glyphs.Bounds.MidY);
                var outline = new SKColor(text.Outline).Alpha == 0 ? null : new SKPaint
                {
                    Color = new SKColor(text.Outline),
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = text.OutlineWidth,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                _texts.Add((glyphs, origin, new SKPaint { Color = new SKColor(text.Color), IsAntialias = true }, outline));
            }
        }

        /// <summary>Multiplies each colour by the tint's, as the game tints a clip's sprite.</summary>
        private static SKColorFilter Tinted(SKColor tint) => SKColorFilter.CreateColorMatrix(
        [
            tint.Red / 255f, 0, 0, 0, 0,
            0, tint.Green / 255f, 0, 0, 0,
            0, 0, tint.Blue / 255f, 0, 0,
            0, 0, 0, 1, 0,
        ]);

        /// <summary>
        /// That many frames of the scene drawn whole, each timed from its first drawing command until the window has it,
        /// flushed and swapped, with the bytes that it allocated.
        /// </summary>
        public static (double[] Times, long[] Allocated) Frames(BareWindow window, Scene scene, int frames)
        {
            var times = new double[frames];
            var allocated = new long[frames];
            Action<SKCanvas> draw = scene.Draw;
            for (int frame = 0; frame < frames; frame++)
            {
                window.Poll();
                var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                window.Present(draw);
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            return (times, allocated);
        }

        public void Draw(SKCanvas canvas)
        {
            canvas.Clear(Backdrop);
            foreach (var (image, target, paint, matrix) in _pictures)
            {
                if (matrix is { } turned)
                {
                    canvas.Save();
                    canvas.SetMatrix(turned);
                    canvas.DrawImage(image, target, Smooth, paint);
                    canvas.Restore();
                }
                else
                    canvas.DrawImage(image, target, Smooth, paint);
            }
            foreach (var (box, radius, fill, border) in _panels)
            {
                canvas.DrawRoundRect(box, radius, radius, fill);
                if (border is not null)
                    canvas.DrawRoundRect(box, radius, radius, border);
            }
            foreach (var (glyphs, origin, paint, outline) in _texts)
            {
                if (outline is not null)
                    canvas.DrawText(glyphs, origin.X, origin.Y, outline);
                canvas.DrawText(glyphs, origin.X, origin.Y, paint);
            }
        }

        public void Dispose()
        {
            foreach (var image in _pictures.Select(picture => picture.Image).Distinct())
                image.Dispose();
            foreach (var (_, _, paint, _) in _pictures)
            {
                paint.ColorFilter?.Dispose();
                paint.Dispose();
            }
            foreach (var (_, _, fill, border) in _panels)
            {
                fill.Dispose();
                border?.Dispose();
            }
            foreach (var (glyphs, _, paint, outline) in _texts)
            {
                glyphs.Dispose();
                paint.Dispose();
                outline?.Dispose();
            }
        }
    }

    /// <summary>A window with a Skia canvas, on OpenGL where a context can be had and else on the CPU.</summary>
    internal sealed unsafe class BareWindow : IDisposable
    {
        private readonly SDL_Window* _window;
        private readonly SDL_GLContextState* _context;
        private readonly GRContext? _gpu;
        private readonly GRBackendRenderTarget? _target;
        private readonly SDL_Surface* _pixels;
        private readonly SKSurface _surface;
        private readonly int _height;
        private readonly nint _display, _drawable, _copy, _sync;

        public BareWindow(int width, int height)
        {
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new InvalidOperationException(SDL_GetError());
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            _window = SDL_CreateWindow("floor", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            _context = _window is null ? null : SDL_GL_CreateContext(_window);
            using var functions = _context is null ? null
                : GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            _gpu = functions is null ? null : GRContext.CreateGl(functions);
            if (_gpu is not null)
            {
                SDL_GL_SetSwapInterval(1);
                _target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
                _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
                _height = height;
                (_display, _drawable, _copy, _sync) = SubBufferCopy(_window);
                return;
            }

            if (_context is not null)
                SDL_GL_DestroyContext(_context);
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow("floor", width, height, 0);
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }

        public bool Accelerated => _gpu is not null;

        /// <summary>The graphics context that the window draws with, or null on the CPU.</summary>
        public GRContext? Gpu => _gpu;

        public void Poll()
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
            {
            }
        }

        public void Present(Action<SKCanvas> draw)
        {
            draw(_surface.Canvas);
            if (_gpu is not null)
            {
                _gpu.Flush();
                SDL_GL_SwapWindow(_window);
            }
            else
            {
                SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(_window), null);
                SDL_UpdateWindowSurface(_window);
            }
        }

        /// <summary>
        /// Draws, and puts only those rectangles on the window, as the game does where the driver can copy a part of the
        /// back buffer (Mesa's <c>GLX_MESA_copy_sub_buffer</c>); elsewhere the whole buffer is swapped.
        /// </summary>
        public void PresentParts(Action<SKCanvas> draw, IReadOnlyList<SKRectI> parts)
        {
            if (_copy == 0)
            {
                Present(draw);
                return;
            }
            draw(_surface.Canvas);
            _gpu!.Flush();
            var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)_copy;
            foreach (var part in parts)
                copy(_display, _drawable, part.Left, _height - part.Bottom, part.Width, part.Height);
            ((delegate* unmanaged<nint, int, int>)_sync)(_display, 0);
        }

        /// <returns>The X display and window, and the functions that copy a part and wait for it; none where it can't.</returns>
        private static (nint Display, nint Drawable, nint Copy, nint Sync) SubBufferCopy(SDL_Window* window)
        {
            var properties = SDL_GetWindowProperties(window);
            nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            nint drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            if (display == 0 || drawable == 0 || copy == 0
                || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
                || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
                || !NativeLibrary.TryGetExport(x11, "XSync", out var sync)
                || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query))
                return default;

            // GLX hands out a function for any name, so the extension itself must be asked for.
            string names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, screen)) ?? "";
            return names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? (display, drawable, copy, sync) : default;
        }

        public void Dispose()
        {
            _surface.Dispose();
            _target?.Dispose();
            _gpu?.Dispose();
            if (_context is not null)
                SDL_GL_DestroyContext(_context);
            SDL_DestroySurface(_pixels);
            SDL_DestroyWindow(_window);
            SDL_Quit();
        }
    }
}
