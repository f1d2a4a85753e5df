using System.Runtime.InteropServices;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Counts what a program puts into its window, as the X server reports it: one report for each change after the last
/// was taken, so a frame that is drawn makes one or a few. Asked for rectangles, it reports each rectangle that the
/// program put there instead, and keeps them.
/// </summary>
internal sealed unsafe partial class Damage : IDisposable
{
    private const int ReportRawRectangles = 0, ReportNonEmpty = 3;
    private const int EventSize = 192;

    // Where an XDamageNotifyEvent keeps the changed area, an XRectangle: x and y, then width and height.
    private const int AreaOffset = 64;

    private readonly nint _display;
    private readonly nint _damage;
    private readonly int _notify;
    private readonly List<Rectangle>? _rectangles;

    public Damage(string display, nint window, bool rectangles = false)
    {
        _display = XOpenDisplay(display);
        if (_display == 0 || !XDamageQueryExtension(_display, out _notify, out _))
            throw new InvalidOperationException($"The X server {display} reports no damage.");
        _damage = XDamageCreate(_display, window, rectangles ? ReportRawRectangles : ReportNonEmpty);
        _rectangles = rectangles ? [] : null;
        XSync(_display, 0);
    }

    /// <summary>The rectangles reported since the last were taken, when they were asked for.</summary>
    public IReadOnlyList<Rectangle> Rectangles => _rectangles ?? [];

    /// <summary>Takes the reports that have come in, and gives their number.</summary>
    public int Take()
    {
        _rectangles?.Clear();
        int reports = 0;
        var next = stackalloc byte[EventSize];
        XSync(_display, 0);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, next);
            if (*(int*)next == _notify)
            {
                reports++;
                var area = (short*)(next + AreaOffset);
                _rectangles?.Add(new(area[0], area[1], (ushort)area[2], (ushort)area[3]));
                XDamageSubtract(_display, _damage, 0, 0);
                XSync(_display, 0);
            }
        }
        return reports;
    }

    /// <summary>A rectangle of the window, in its pixels.</summary>
    public readonly record struct Rectangle(int X, int Y, int Width, int Height)
    {
        public Rectangle Union(Rectangle other)
        {
            var (left, top) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
            return new(left, top, Math.Max(X + Width, other.X + other.Width) - left, Math.Max(Y + Height, other.Y + other.Height) - top);
        }

        public bool Overlaps(Rectangle other) =>
            X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

        public override string ToString() => FormattableString.Invariant($"{X},{Y},{Width},{Height}");
    }

    /// <summary>The rectangles that overlap, each put together into one that holds them.</summary>
    public static List<Rectangle> Merged(IEnumerable<Rectangle> rectangles)
    {
        var merged = new List<Rectangle>();
        foreach (var rectangle in rectangles)
        {
            var grown = rectangle;
            for (int i = merged.Count - 1; i >= 0; i--)
            {
                if (merged[i].Overlaps(grown))
                {
                    grown = grown.Union(merged[i]);
                    merged.RemoveAt(i);
                    i = merged.Count;
                }
            }
            merged.Add(grown);
        }
        return merged;
    }

    public void Dispose()
    {
        XDamageDestroy(_display, _damage);
        XCloseDisplay(_display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* next);

    [LibraryImport("libXdamage.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport("libXdamage.so.1")]
    private static partial nint XDamageCreate(nint display, nint drawable, int level);

    [LibraryImport("libXdamage.so.1")]
    private static partial void XDamageDestroy(nint display, nint damage);

    [LibraryImport("libXdamage.so.1")]
    private static partial void XDamageSubtract(nint display, nint damage, nint repair, nint parts);
}
