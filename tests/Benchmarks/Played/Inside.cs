using System.Diagnostics;
using System.Text.Json;

namespace DouDiZhu.Benchmarks;

/// <summary>
/// Runs a played scenario in a process of its own, since the client's state is static, under the runtime's
/// defaults that the desktop program has too, on an X server of the benchmark's.
/// </summary>
internal static class Inside
{
    public const string Switch = "--inside";

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(30);

    private static readonly Dictionary<string, Action<string>> Scenarios = new()
    {
        [nameof(AtTheTable)] = AtTheTable.Play,
        [nameof(ManyHands)] = ManyHands.Play,
        [nameof(Minimised)] = Minimised.Play,
        [nameof(TheRoad)] = folder => TheRoad.Play(folder, large: false),
        [TheRoad.Large] = folder => TheRoad.Play(folder, large: true),
    };

    /// <param name="tiered">
    /// Whether methods are compiled again, optimised, once they have run often, as in the desktop program. Without, the
    /// compiled code stops growing once each method has run, so that a figure of the process's memory over many hands
    /// weighs only what the program keeps.
    /// </param>
    public static void Run(string scenario, string folder, string display, bool tiered = true)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Switch, scenario, folder])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["DOTNET_TieredCompilation"] = tiered ? "1" : "0",
            },
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{scenario} failed: {errors.Result}");
    }

    /// <summary>Runs the scenario in a folder of its own, and reads what it wrote to that file there.</summary>
    public static T Played<T>(string scenario, string fileName, bool tiered = true)
    {
        var folder = Directory.CreateTempSubdirectory("doudizhu-bench-").FullName;
        try
        {
            Run(scenario, folder, display: "", tiered);
            return JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(folder, fileName)))!;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static int Play(string scenario, string folder)
    {
        try
        {
            Scenarios[scenario](folder);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }
}
