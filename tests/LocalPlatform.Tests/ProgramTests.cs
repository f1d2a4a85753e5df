/*
 * Runs the platform as a separate process and checks its exit status, its messages and the
 * deployment file that tells clients where it listens. Start launches it, Complaint launches one
 * that must fail and returns its errors, and Launch runs the shell script's function in bash. A
 * test first waits for a line on standard output, which comes when the platform is listening and
 * the deployment can be read. Disposing a Process does not end it, so the tests kill what they
 * started in a finally block.
 */
using System.Diagnostics;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class ProgramTests
{
    /// <summary>
    /// Bounds each wait on a process, so that one that hangs fails the test and does not block the
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task Publishes_its_deployment_while_it_listens_and_explains_why_a_rival_cannot_start()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "deployment.json");
        // Port 0 lets the system choose a free port, so runs don't collide. The real number is
        // read from the deployment.
        using var platform = Start("--data", data.Path, "--port", "0", "--debug");
        try
        {
            await platform.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            var deployment = Deployment.Parse(await File.ReadAllTextAsync(file));
            Assert.True(deployment is { DebugGame: true, ConsoleUse: true });
            using var lobby = new Wire(deployment.LobbyPort);
            lobby.Next(PortalProtocolMethod.PORTALCONNECTED);

            var port = $"{deployment.LobbyPort}";
            var elsewhere = Path.Combine(data.Path, "other");
            // The two rivals differ in one thing each: the first has another folder but the same
            // port, the second the same folder but a port of its own. Neither may remove the
            // running platform's deployment, which is checked next.
            Assert.Contains($"Port {port} is not free", await Complaint("--data", elsewhere, "--port", port));
            Assert.Contains("Another one", await Complaint("--data", data.Path, "--port", "0"));
            Assert.True(File.Exists(file));

            // Process.Kill would end the platform without a chance to tidy up. The TERM signal
            // asks it to stop, and it must then remove its deployment and exit with 0.
            using var signal = Process.Start("sh", ["-c", $"kill -TERM {platform.Id}"]);
            await platform.WaitForExitAsync().WaitAsync(Patience);
            Assert.Equal(0, platform.ExitCode);
            Assert.False(File.Exists(file));
        }
        finally
        {
            platform.Kill();
        }
    }

    // Root writes wherever the modes say no, so the lock is spoilt instead: the one fails as a folder that may not be
    // written does (access denied), the other as a read-only disk does (an error of input and output).
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to itself")]
    public async Task A_folder_where_the_lock_cannot_be_written_is_named_and_not_taken_for_a_rival(string lockIs)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "platform.lock");
        if (lockIs == "a folder")
            Directory.CreateDirectory(file);
        else
            File.CreateSymbolicLink(file, file);

        var complaint = await Complaint("--data", data.Path, "--port", "0");

        Assert.Contains($"The folder {data.Path} can't be written", complaint);
        Assert.Contains("Make it writable, or choose another with --data.", complaint);
    }

    [Fact]
    public async Task A_deals_file_that_cannot_be_read_stops_the_start_with_its_name()
    {
        using var data = new TempFolder();
        var deals = Path.Combine(data.Path, "deals.json");
        // The text breaks off inside the first object, so it cannot be parsed. The failed start
        // must leave no deployment behind.
        data.Write("deals.json", "[{");

        var complaint = await Complaint("--data", data.Path, "--port", "0", "--deals", deals);

        Assert.Contains($"The local platform cannot run. {deals} holds no deals", complaint);
        Assert.False(File.Exists(Path.Combine(data.Path, "deployment.json")));
    }

    [Fact]
    public async Task The_launch_script_clears_only_the_deployment_that_a_dead_platform_left()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "deployment.json");
        // This text is no deployment, so the copy made below can be parsed just when the script
        // has waited for the new platform's file.
        data.Write("deployment.json", "left by a platform that was killed");

        // The script's platform listens, says so and is stopped; then a second start finds the first one running.
        var (started, early) = await Launch(data.Path, """
            start_platform "$dll" "$folder" --port 0 && cp "$folder/deployment.json" seen && kill -TERM $! && wait $!
            """);
        Assert.True(started == 0, early);
        var seen = Deployment.Parse(await File.ReadAllTextAsync(Path.Combine(data.Path, "seen")));
        using var platform = Start("--data", data.Path, "--port", "0");
        try
        {
            await platform.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            var running = await File.ReadAllTextAsync(file);
            // With a living platform the script must fail and leave the file as it was, which the
            // comparison with the earlier text proves.
            var (refused, complaint) = await Launch(data.Path, """start_platform "$dll" "$folder" --port 0""");

            Assert.NotEqual(0, seen.LobbyPort);
            Assert.Equal(1, refused);
            Assert.Contains("Another one", complaint);
            Assert.Equal(running, await File.ReadAllTextAsync(file));
        }
        finally
        {
            platform.Kill();
        }
    }

    private static async Task<(int Status, string Errors)> Launch(string folder, string script)
    {
        // The script is looked up from the build output's folder, four levels up and then in
        // tools.
        var tools = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "tools", "platform.sh");
        // The argument after the command text becomes $0, which is how bash learns the script's
        // path without quoting it into the command. The function is sourced, so the platform is a
        // child of this same shell and wait can return its status. The working folder is where the
        // copy named seen ends up.
        using var shell = Process.Start(new ProcessStartInfo("bash", ["-c", $"source \"$0\"; {script}", tools])
        {
            Environment = { ["dll"] = typeof(PlatformServer).Assembly.Location, ["folder"] = folder },
            WorkingDirectory = folder,
            RedirectStandardError = true,
        })!;
        // The errors are read before the wait, because a process that fills an unread pipe stops
        // and would not exit.
        var errors = await shell.StandardError.ReadToEndAsync().WaitAsync(Patience);
        await shell.WaitForExitAsync().WaitAsync(Patience);
        return (shell.ExitCode, errors);
    }

    private static async Task<string> Complaint(params string[] arguments)
    {
        using var rival = Start(arguments);
        try
        {
            await rival.WaitForExitAsync().WaitAsync(Patience);
            // Each expected failure has to end with status 1, so a crash with another status does
            // not pass for a complaint.
            Assert.Equal(1, rival.ExitCode);
            return await rival.StandardError.ReadToEndAsync();
        }
        finally
        {
            rival.Kill();
        }
    }

    private static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(PlatformServer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
