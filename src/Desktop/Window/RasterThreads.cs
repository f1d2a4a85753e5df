using System.Globalization;
using System.Runtime.InteropServices;

namespace DouDiZhu.Desktop;

/// <summary>
/// How many threads Mesa's rasteriser on the processor (llvmpipe) starts, where OpenGL is drawn that way. By default it
/// starts one a core, and every one of them wakes and meets the others at each flush, however little the frame drew:
/// on 15 cores that took more than a third of what the lobby's rippling badges cost. A frame drawn whole is spread over
/// them all, so with fewer threads it is ready later, in about the same processor time; with four, a whole frame at
/// 1920×1080 took about 40 ms against 21 ms with fifteen. A count that the user set is left as it is, and any other
/// driver ignores the variable.
/// </summary>
internal static partial class RasterThreads
{
    private const string Variable = "LP_NUM_THREADS";

    private const int Most = 4;

    /// <summary>Before the first OpenGL context is made, which is when Mesa reads the variable.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount <= Most)
            return;
        try
        {
            // The runtime keeps a copy of the environment of its own; the driver reads the C library's.
            _ = SetVariable(Variable, Most.ToString(CultureInfo.InvariantCulture), overwrite: 0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, and so no Mesa built for this one.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
