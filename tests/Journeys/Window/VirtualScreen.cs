using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DouDiZhu.Journeys;

/// <summary>An X server of its own, as large as the game's window, with its mouse, keyboard and clipboard.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly string _folder;
    private readonly RunningProgram _server;
    private RunningProgram? _clipboard;

    // The connection of the other program that GiveTheKeyboardAway plays, which keeps its window while it is open.
    private nint _other;

    public VirtualScreen(string folder, Vector2 size, params string[] options)
    {
        _folder = folder;
        Size = size;
        string shape = $"{size.X}x{size.Y}x24";
        _server = new("Xvfb", ["-displayfd", "1", "-screen", "0", shape, "-fbdir", folder, "-noreset", "-nocursor", .. options]);
        Patience.Until(() => _server.Output.Count > 0 || _server.HasExited, "the X server");
        Name = $":{_server.Output.FirstOrDefault() ?? throw new InvalidOperationException(string.Join('\n', _server.Errors))}";
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The server keeps its pixels in a file, behind a header and a table of colours.</summary>
    public SKBitmap Capture()
    {
        byte[] dump = File.ReadAllBytes(Path.Combine(_folder, "Xvfb_screen0"));
        var (headerSize, width, height, colours) = (Header(0), Header(4), Header(5), Header(19));
        var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        MemoryMarshal.Cast<byte, uint>(dump.AsSpan(headerSize + 12 * colours, picture.ByteCount)).CopyTo(pixels);
        foreach (ref uint pixel in pixels)
            pixel |= 0xff000000;
        return picture;

        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
    }

    /// <summary>Runs xdotool commands, such as "key ctrl+v".</summary>
    public void Send(string commands) => Assert.Equal(0, Run("xdotool", commands.Split(' ')).ExitCode);

    /// <summary>Has another program offer the text for pasting.</summary>
    public void Copy(string text)
    {
        string file = Path.Combine(_folder, "clipboard.txt");
        File.WriteAllText(file, text);
        _clipboard = new("xclip", ["-quiet", "-selection", "clipboard", file], ("DISPLAY", Name));
        Patience.Until(() => Run("xclip", ["-out", "-selection", "clipboard"]).Output == text, "the clipboard");
    }

    /// <summary>
    /// Gives each character a key of its own, in place of those from Q on. For a character without one xdotool borrows a
    /// key for a moment, which a busy window misses.
    /// </summary>
    public void AddKeys(string characters)
    {
        const int KeyQ = 24, UnicodeSymbols = 0x1000000;
        nint display = XOpenDisplay(Name);
        XChangeKeyboardMapping(display, KeyQ, 1, [.. characters.Select(character => (nint)UnicodeSymbols + character)], characters.Length);
        XCloseDisplay(display);
    }

    /// <summary>Maps a small window of another program in the top left corner, and gives it the keyboard.</summary>
    public void GiveTheKeyboardAway()
    {
        const int RevertToParent = 2;
        _other = XOpenDisplay(Name);
        nint window = XCreateSimpleWindow(_other, XDefaultRootWindow(_other), 0, 0, 8, 8, 0, 0, 0);
        XMapWindow(_other, window);

        // The keyboard can only go to a window that the server has shown.
        XSync(_other, false);
        XSetInputFocus(_other, window, RevertToParent, 0);
        XSync(_other, false);
    }

    public void Dispose()
    {
        if (_other != 0)
            XCloseDisplay(_other);
        _clipboard?.Dispose();

        // A server that is killed leaves its socket behind.
        _server.Terminate();
        _server.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern void XChangeKeyboardMapping(nint display, int firstKey, int symbolsPerKey, nint[] symbols, int keys);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [DllImport("libX11.so.6")]
    private static extern void XMapWindow(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern void XSetInputFocus(nint display, nint window, int revertTo, nuint time);

    [DllImport("libX11.so.6")]
    private static extern void XSync(nint display, bool discard);

    private (int ExitCode, string Output) Run(string tool, string[] arguments)
    {
        using var program = new RunningProgram(tool, arguments, ("DISPLAY", Name), ("LC_ALL", "C.UTF-8"));
        return (program.AwaitExit(), string.Concat(program.Output));
    }
}
