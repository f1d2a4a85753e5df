using System.Diagnostics;
using System.Text.Json;
using DouDiZhu.Floor;
using DouDiZhu.Windowless;

namespace DouDiZhu.Benchmarks;

/// <summary>The bare window, started from its build beside this one.</summary>
internal static class FloorProgram
{
    public static readonly string Assembly = Path.Combine(
        Artifacts.Root, "bin", "Floor", new DirectoryInfo(AppContext.BaseDirectory).Name, "DouDiZhu.Floor.dll");

    /// <summary>
    /// As many rasterising threads as the game asks of Mesa's llvmpipe (<c>RasterThreads</c>), for the floor too, so
    /// that both spread a frame over the same threads.
    /// </summary>
    public const int RasterThreads = 4;

    /// <summary>Frames of each screen drawn whole before its timed ones, as the table's are warmed.</summary>
    public const int WarmScreenFrames = 5, ScreenFrames = 20;

    /// <summary>Draws that many frames of the scenery in the folder, on the game's rasterising threads, and tells what they cost.</summary>
    public static FloorRun Run(string scenery, int frames, string display) =>
        JsonSerializer.Deserialize<FloorRun>(Started([Assembly, scenery, $"{frames}"], display))!;

    /// <summary>Each screen's scenery drawn whole, in one window, after frames that warm it: the timed frames of each.</summary>
    public static FloorRun[] Screens(IEnumerable<string> sceneries, string display) => JsonSerializer.Deserialize<FloorRun[]>(
        Started([Assembly, FloorRun.ScreensSwitch, $"{WarmScreenFrames}", $"{ScreenFrames}", .. sceneries], display))!;

    /// <returns>The last line that the floor wrote.</returns>
    private static string Started(string[] arguments, string display)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["LP_NUM_THREADS"] = $"{RasterThreads}" },
        })!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The floor failed: {errors.Result}");
        return output.Result.Trim().Split('\n')[^1];
    }
}
