using System.Globalization;
using System.Runtime.InteropServices;

namespace DouDiZhu.Desktop;

/// <summary>
/// Gives back the pages of the fonts' files that drawing has read (<see cref="Fonts.FileData"/>): the system keeps the
/// files' pages in its cache all the same, and a glyph drawn later has its pages mapped again. Only the data that lies
/// in a mapping of a file is given back, so that nothing the program wrote can be lost.
/// </summary>
internal static partial class ReadPages
{
    private const int DontNeed = 4;

    private static (nint Start, nint Length)[]? _mapped;

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _mapped ??= InMappedFiles(Fonts.FileData);
        foreach (var (start, length) in _mapped)
            _ = Advise(start, length, DontNeed);
    }

    /// <summary>The ranges that lie whole in a private mapping of a file that can't be written.</summary>
    private static (nint, nint)[] InMappedFiles(IReadOnlyList<(nint Start, long Length)> ranges)
    {
        var files = new List<(ulong Start, ulong End)>();
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path: a file's has an inode.
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[1] != "r--p" || fields[4] == "0")
                    continue;
                var bounds = fields[0].Split('-');
                files.Add((ulong.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
            }
        }
        catch (IOException)
        {
            return [];
        }
        return [.. ranges
            .Where(range => range.Length > 0 && files.Exists(file => file.Start == (ulong)range.Start && file.End >= (ulong)range.Start + (ulong)range.Length))
            .Select(range => (range.Start, (nint)range.Length))];
    }

    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nint length, int advice);
}
