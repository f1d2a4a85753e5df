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

    public static ProcessStartInfo StartInfo(string scenery, int frames, string display) =>
        new("dotnet", [Assembly, scenery, $"{frames}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };

    public static FloorRun Run(string scenery, int frames, string display)
    {
        using var process = Process.Start(StartInfo(scenery, frames, display))!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The floor failed: {errors.Result}");
        return JsonSerializer.Deserialize<FloorRun>(output.Result.Trim().Split('\n')[^1])!;
    }
}
