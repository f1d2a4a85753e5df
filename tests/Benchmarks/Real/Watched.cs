using System.Globalization;
using System.Text.RegularExpressions;

namespace DouDiZhu.Benchmarks;

/// <summary>What the system counts of a running process.</summary>
internal static partial class Watched
{
    private static readonly double TicksPerSecond = 100;

    /// <summary>Seconds of processor time that it has used, on all its threads.</summary>
    public static double ProcessorSeconds(int process)
    {
        // The fields after the name, which is in brackets and may hold spaces.
        string stat = File.ReadAllText($"/proc/{process}/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>The segments with data that its TCP connections have sent.</summary>
    public static long DataSegmentsSent(int process)
    {
        using var ss = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("ss", ["-tinpH"])
        {
            RedirectStandardOutput = true,
        })!;
        string output = ss.StandardOutput.ReadToEnd();
        ss.WaitForExit();

        // Each socket takes a line, and its figures the next.
        var lines = output.Split('\n');
        long segments = 0;
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            if (lines[i].Contains($"pid={process},", StringComparison.Ordinal) && DataSegments().Match(lines[i + 1]) is { Success: true } found)
                segments += long.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        return segments;
    }

    [GeneratedRegex(@"\bdata_segs_out:(\d+)")]
    private static partial Regex DataSegments();
}
