using System.Diagnostics;

namespace DouDiZhu;

/// <summary>
/// A file system of its own, small enough to fill, mounted on a folder from construction to disposal. Mounting takes
/// the rights to mount; <see cref="Refusal"/> tells whether this machine gives them.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Size = "16m";

    private readonly string _filler;

    public SmallDisk(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        if (Mount(Folder) is { } refused)
            throw new InvalidOperationException($"Can't mount a small disk on {Folder}: {refused}");
        _filler = Path.Combine(Folder, "filler");
    }

    public string Folder { get; }

    /// <summary>Why a small disk can't be mounted here, or null if one can.</summary>
    public static string? Refusal { get; } = Probe();

    /// <summary>Takes all the room that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public void Empty() => File.Delete(_filler);

    /// <summary>Detaches it at once; a store still open on it keeps it until it is closed.</summary>
    public void Dispose() => Run("umount", "-l", Folder);

    private static string? Probe()
    {
        var folder = Directory.CreateTempSubdirectory("small-disk-").FullName;
        try
        {
            var refused = Mount(folder);
            if (refused is null)
                Run("umount", folder);
            return refused;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static string? Mount(string folder)
    {
        try
        {
            var (code, error) = Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", folder);
            return code == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            return missing.Message;
        }
    }

    private static (int Code, string Error) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, error);
    }
}
