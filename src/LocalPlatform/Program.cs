/*
 * Runs the platform as a console process. Main parses the arguments and returns 2 with the usage
 * text if they are wrong or lack --data, or 1 if a file, access or store error stops the run.
 * Serve claims the data folder, starts the PlatformServer, queues the fixed deals and only then
 * publishes deployment.json. It waits for SIGTERM or SIGINT and deletes that file before the
 * platform is disposed.
 */
using System.Runtime.InteropServices;
using DouDiZhu.Transport;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.LocalPlatform;

internal static class Program
{
    private const string Usage = """
        Usage: DouDiZhu.LocalPlatform --data DIR [--content DIR] [--port N] [--debug] [--deals FILE]
          --data DIR     where the store is kept and deployment.json is written
          --content DIR  the packed content, with the folders "updates" and "site"
          --port N       the lobby's port, with HTTP on the next (default 19810; 0 takes any free ports)
          --debug        start clients in the debug scene and allow their consoles
          --deals FILE   deal the first hands as the file lays them out, for a test or a measurement
        """;

    // The error number of a lock that another process holds (EWOULDBLOCK), which the refusal carries.
    private const int LockHeld = 11;

    private static int Main(string[] args)
    {
        string? deals = null;
        if (Parse(args, new PlatformOptions { Port = 19810, Log = Console.WriteLine }, ref deals)
            is not { DataFolder: { } folder } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            // The deals file is read before Serve begins, so a failure there leaves the folder
            // unclaimed.
            Serve(options, Directory.CreateDirectory(folder).FullName, deals is null ? [] : DealsFile.Read(deals));
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            Console.Error.WriteLine($"The local platform cannot run. {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Takes one option per call and recurses on the rest, so the last of a repeated option wins.
    /// With "--data d --port 70000", the folder is accepted, then 70000 overflows ushort and the
    /// result is null.
    /// </summary>
    private static PlatformOptions? Parse(ReadOnlySpan<string> args, PlatformOptions options, ref string? deals)
    {
        switch (args)
        {
            case []:
                return options;
            case ["--data", not "" and var folder, .. var rest]:
                return Parse(rest, options with { DataFolder = folder }, ref deals);
            case ["--content", var folder, .. var rest]:
                return Parse(rest, options with { ContentFolder = folder }, ref deals);
            // 65535 is refused because HTTP takes the next port, which would be 65536.
            case ["--port", var text, .. var rest] when ushort.TryParse(text, out var port) && port < ushort.MaxValue:
                return Parse(rest, options with { Port = port }, ref deals);
            case ["--debug", .. var rest]:
                return Parse(rest, options with { Debug = true }, ref deals);
            case ["--deals", not "" and var file, .. var rest]:
                deals = file;
                return Parse(rest, options, ref deals);
            default:
                return null;
        }
    }

    private static void Serve(PlatformOptions options, string folder, FixedDeal[] deals)
    {
        // Disposal runs in reverse order: the platform stops before the claim is released, and
        // signals stay handled until both are done.
        using var stop = new ManualResetEventSlim();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var claim = Claim(folder);

        // The file is there exactly while the platform listens, so a launcher can wait for it.
        var file = Path.Combine(folder, "deployment.json");
        // A file left by a killed run would announce a platform that isn't listening yet. The
        // claim comes first, so a running platform's file is not deleted.
        File.Delete(file);
        using var platform = new PlatformServer(options);
        platform.Run(() => Array.ForEach(deals, platform.Rooms.Deals.Enqueue));
        Publish(platform.Deployment, file);
        Console.WriteLine($"Lobby on port {platform.Deployment.LobbyPort}, HTTP on {platform.Deployment.ApiUrl}");
        stop.Wait();
        File.Delete(file);

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default ending of the process, so that Serve can wake and clean up.
            signal.Cancel = true;
            stop.Set();
        }
    }

    private static FileStream Claim(string folder)
    {
        try
        {
            // The open handle is the claim, not the file's presence, so a platform.lock left by a
            // crash blocks nobody.
            return File.Open(Path.Combine(folder, "platform.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException held) when (held.HResult == LockHeld)
        {
            throw new IOException($"Another one seems to be running on {folder}.", held);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"The folder {folder} can't be written ({failure.Message}). "
                + "Make it writable, or choose another with --data.",
                failure);
        }
    }

    private static void Publish(Deployment deployment, string file)
    {
        // Written aside and moved once the writer has closed, so a waiting launcher can't read
        // half a file.
        var draft = file + ".tmp";
        using (var writer = new StreamWriter(Secrets.OpenPrivateFile(draft, FileMode.Create)))
            writer.Write(deployment.ToJson());
        File.Move(draft, file, overwrite: true);
    }
}
