using System.Text.Json;
using DouDiZhu.Client;
using DouDiZhu.Transport;

namespace DouDiZhu.Desktop;

internal static class Program
{
    /// <summary>The characters that a line of the message box holds.</summary>
    private const int BoxLineLength = 20;

    private const string Usage = """
        Usage: DouDiZhu.Desktop --deployment FILE [--data DIR] [--package DIR]
          --deployment FILE  the servers to play on, as JSON
          --data DIR         where settings, downloads and the log are kept (default: the user's data folder)
          --package DIR      the packed content that ships with the program
        """;

    private static int Main(string[] args)
    {
        if (Parse(args, new Options()) is not { Deployment: { } deploymentFile } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            Play(ReadDeployment(deploymentFile), Path.GetFullPath(options.Data), Path.GetFullPath(options.Package));
            return 0;
        }
        catch (Exception failure) when (failure is CannotStartException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The game cannot run. {failure.Message}");
            return 1;
        }
    }

    private static void Play(Deployment deployment, string dataFolder, string packageFolder)
    {
        // The fonts are looked up, and their faces readied, while the window opens. A window that can't open waits for
        // them too: a process that ends while the font library is still reading can crash on its way out.
        var fonts = Task.Run(() =>
        {
            if (!Fonts.AreInstalled)
                return false;
            Fonts.Ready();
            return true;
        });
        DesktopHost host;
        try
        {
            host = new DesktopHost(dataFolder, packageFolder);
        }
        catch
        {
            fonts.Wait();
            throw;
        }

        using var opened = host;
        Sprite.DecodesAside = true;
        Template.PlansAside = true;
        Disk.WritesAside = true;
        UpdateAssets.UnpacksAhead = true;
        if (!fonts.Result)
            throw new CannotStartException("No Chinese font was found. Install Noto Sans CJK (on Debian: fonts-noto-cjk).");
        var phone = new DesktopPhone(dataFolder, deployment);
        using var loop = ClientApp.Launch(host, deployment, phone);
        if (host.IsSilent)
        {
            Console.Error.WriteLine(SoundDevice.SilentLine);
            EngineLog.Warning(SoundDevice.SilentLine);
        }
        host.Run(loop);

        // The game has stopped, but its window is still there to show its own box in, until the player closes it.
        if (phone.LastWord() is { } words)
        {
            EngineLog.Warning(words);
            Console.Error.WriteLine(words);
            bool read = false;
            CommonMsg.Tell(InBoxLines(words), () => read = true, haveclose: false);
            host.RunUntil(loop, () => read);
        }
    }

    /// <summary>A line too long for the message box breaks after its last comma, not before its last character.</summary>
    private static string InBoxLines(string words) => string.Join('\n', words.Split('\n').Select(line =>
        line.Length > BoxLineLength && line.LastIndexOf('，', line.Length - 2) is > 0 and int comma
            ? $"{line[..(comma + 1)]}\n{line[(comma + 1)..]}"
            : line));

    private static Deployment ReadDeployment(string file)
    {
        try
        {
            return Deployment.Parse(File.ReadAllText(file));
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            throw new CannotStartException($"The deployment file '{file}' is not usable: {failure.Message}");
        }
    }

    private static Options? Parse(ReadOnlySpan<string> args, Options options) => args switch
    {
        [] => options,
        ["--deployment", not "" and var file, .. var rest] => Parse(rest, options with { Deployment = file }),
        ["--data", not "" and var folder, .. var rest] => Parse(rest, options with { Data = folder }),
        ["--package", not "" and var folder, .. var rest] => Parse(rest, options with { Package = folder }),
        _ => null,
    };

    private sealed record Options
    {
        public string? Deployment { get; init; }

        public string Data { get; init; } = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "doudizhu", "client");

        public string Package { get; init; } = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content", "package");
    }
}
