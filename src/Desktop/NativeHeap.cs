using System.Runtime.InteropServices;

namespace DouDiZhu.Desktop;

/// <summary>
/// How the C library's heap treats large blocks and threads. Skia and a GL driver that draws on the processor keep
/// their pictures, textures and frame buffers there. By default glibc raises the size from which a block gets a mapping
/// of its own whenever such a block is freed, up to 32 MB: after the first texture or buffer of a frame goes, every
/// later one lands in the main heap, and when they are freed their pages mostly stay with the program. A fixed
/// threshold keeps every large block in a mapping of its own, which goes back to the system the moment that it is
/// freed. And each thread that allocates would get an arena of its own, up to eight a core, each holding freed blocks
/// for itself alone: the driver's drawing threads and the runtime's share two.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>The C library's own starting threshold.</summary>
    private const int LargeBlock = 128 * 1024;

    private const int Arenas = 2;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(ArenaMax, Arenas);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with heaps of its own kind.
        }
    }

    /// <summary>
    /// Gives the system back the pages of the heap's free blocks, those between blocks in use too, which the C library
    /// otherwise keeps for the program: what a scene's drawing needed only once (the driver's work on the shaders that
    /// it compiled for the scene, the pictures' buffers on their way to textures) leaves such blocks behind.
    /// </summary>
    public static void GiveBackFree()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its free pages its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
