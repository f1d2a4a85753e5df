using System.Diagnostics;
using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class ProgramTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task Publishes_its_deployment_while_it_listens_and_explains_why_a_rival_cannot_start()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "deployment.json");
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
            Assert.Contains($"Port {port} is not free", await Complaint("--data", elsewhere, "--port", port));
            Assert.Contains("Another one", await Complaint("--data", data.Path, "--port", "0"));
            Assert.True(File.Exists(file));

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

    private static async Task<string> Complaint(params string[] arguments)
    {
        using var rival = Start(arguments);
        try
        {
            await rival.WaitForExitAsync().WaitAsync(Patience);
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
