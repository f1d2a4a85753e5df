using System.Runtime.InteropServices;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Counts what a program puts into its window, as the X server reports it: one report for each change after the last
/// was taken, so a frame that is drawn makes one or a few.
/// </summary>
internal sealed unsafe partial class Damage : IDisposable
{
    private const int ReportNonEmpty = 3;
    private const int EventSize = 192;

    private readonly nint _display;
    private readonly nint _damage;
    private readonly int _notify;

    public Damage(string display, nint window)
    {
        _display = XOpenDisplay(display);
        if (_display == 0 || !XDamageQueryExtension(_display, out _notify, out _))
            throw new InvalidOperationException($"The X server {display} reports no damage.");
        _damage = XDamageCreate(_display, window, ReportNonEmpty);
        XSync(_display, 0);
    }

    /// <summary>Takes the reports that have come in, and gives their number.</summary>
    public int Take()
    {
        int reports = 0;
        var next = stackalloc byte[EventSize];
        XSync(_display, 0);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, next);
            if (*(int*)next == _notify)
            {
                reports++;
                XDamageSubtract(_display, _damage, 0, 0);
                XSync(_display, 0);
            }
        }
        return reports;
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
