using System.Collections.Concurrent;
using System.Diagnostics;

namespace DouDiZhu.Journeys;

/// <summary>A process whose output is kept, and which does not outlive its test.</summary>
internal sealed class RunningProgram : IDisposable
{
    private readonly ConcurrentQueue<string> _output = [], _errors = [];
    private readonly Process _process;

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public RunningProgram(string file, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    public bool HasExited => _process.HasExited;

    public int Id => _process.Id;

    /// <summary>The files that it has loaded into its memory.</summary>
    public string Mappings => File.ReadAllText($"/proc/{_process.Id}/maps");

    /// <summary>The names of its threads, as the system shows them.</summary>
    public IEnumerable<string> ThreadNames => Directory.EnumerateDirectories($"/proc/{_process.Id}/task").Select(task =>
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
        }
        catch (IOException)
        {
            // The thread has ended.
            return "";
        }
    });

    /// <summary>Starts the program of one of this solution's projects, from the same build as the tests.</summary>
    public static RunningProgram OfProject(string project, string[] arguments, params (string, string?)[] environment)
    {
        string build = new DirectoryInfo(AppContext.BaseDirectory).Name;
        return new("dotnet", [Path.Combine(Artifacts.Root, "bin", project, build, $"DouDiZhu.{project}.dll"), .. arguments], environment);
    }

    /// <returns>The exit code.</returns>
    public int AwaitExit()
    {
        Assert.True(_process.WaitForExit(Patience.Limit), $"{_process.StartInfo.FileName} does not end.");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks it to end, as a shell or a desktop session does.</summary>
    /// <returns>The exit code.</returns>
    public int Terminate()
    {
        using var signal = new RunningProgram("sh", ["-c", $"kill {_process.Id}"]);
        signal.AwaitExit();
        return AwaitExit();
    }

    /// <summary>Ends it, and whatever it started, at once: SIGKILL leaves it no moment to tidy up.</summary>
    /// <returns>The exit code.</returns>
    public int Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
