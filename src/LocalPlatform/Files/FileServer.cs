using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace DouDiZhu.LocalPlatform;

/// <summary>Serves the update tree, which is the same for every channel and build, and the web site.</summary>
public sealed partial class FileServer
{
    internal const string UpdatesPath = "updates/";

    private static readonly Dictionary<string, string> ContentTypes = new()
    {
        [".html"] = "text/html; charset=utf-8",
        [".txt"] = "text/plain; charset=utf-8",
        [".css"] = "text/css",
        [".png"] = "image/png",
    };

    internal FileServer(string contentFolder)
    {
        UpdatesFolder = Path.Combine(contentFolder, "updates");
        SiteFolder = Path.Combine(contentFolder, "site");
    }

    /// <summary>Holds version.txt and the files that it lists.</summary>
    public string UpdatesFolder { get; set; }

    /// <summary>Holds the policy pages and the web pictures.</summary>
    public string SiteFolder { get; set; }

    internal async Task Serve(string path, HttpContext context)
    {
        if (Locate(path, context.Request.Query) is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // Read whole, so that a file replaced while it is being sent goes out as one version or the other.
        byte[] content = await File.ReadAllBytesAsync(file, context.RequestAborted);
        context.Response.ContentType = ContentTypes.GetValueOrDefault(Path.GetExtension(file), "application/octet-stream");
        context.Response.ContentLength = content.Length;
        await context.Response.Body.WriteAsync(content, context.RequestAborted);
    }

    private string? Locate(string path, IQueryCollection query)
    {
        if (UpdateFile().Match(path) is { Success: true } update)
            return Inside(UpdatesFolder, update.Groups["file"].Value);
        if (path == "service/privacyPolicy")
            return Inside(SiteFolder, $"policy/{query["id"]}.html");
        return Inside(SiteFolder, path == "" ? "index.html" : path);
    }

    private static string? Inside(string folder, string path)
    {
        if (path.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    [GeneratedRegex($"^{UpdatesPath}Android/[^/]*/(release|debug)/Android/(?<file>.+)$")]
    private static partial Regex UpdateFile();
}
