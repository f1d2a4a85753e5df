/*
 * Unpacks the packaged Android.zip into an updates folder beside the game's data and points the
 * platform's file server at it, so that a journey can change what is served. Put stores a file and
 * rewrites its entry in version.txt in one go, which keeps digest and content in step. Replace and
 * PutScripts build a bundle and hand it to Put.
 */
using System.IO.Compression;
using System.Text;

namespace DouDiZhu.Journeys;

/// <summary>A private copy of the update server's files, for a journey to change.</summary>
internal sealed class UpdateTree
{
    public UpdateTree(Game game)
    {
        Folder = game.Server.Files.UpdatesFolder = Path.Combine(game.DataFolder, "..", "updates");
        ZipFile.ExtractToDirectory(Path.Combine(Artifacts.Package, "Android.zip"), Folder, overwriteFiles: true);
    }

    public string Folder { get; }

    private string VersionFile => Path.Combine(Folder, "version.txt");

    /// <summary>
    /// Single throws unless exactly one line carries the name, so a missing or doubled entry fails
    /// the journey here.
    /// </summary>
    public string LineOf(string name) => File.ReadLines(VersionFile).Single(line => line.StartsWith($"/{name},"));

    public void Put(string name, byte[] content, string[]? listedAs = null, bool lowercase = false)
    {
        MirrorFiles.Write(Path.Combine(Folder, name), content);
        string digest = Convert.ToHexString(System.Security.Cryptography.MD5.HashData(content));
        if (lowercase)
            digest = digest.ToLowerInvariant();
        // The old lines are read in full before the file is written. With listedAs given, its
        // paths share the digest in place of the file's own name.
        File.WriteAllLines(VersionFile,
        [
            .. File.ReadAllLines(VersionFile).Where(line => !line.StartsWith($"/{name},")),
            .. (listedAs ?? [$"/{name}"]).Select(path => $"{path},{digest}"),
        ]);
    }

    public void Replace(string bundle, string asset, byte[] content)
    {
        var (name, entries) = BundleFile.Read(File.ReadAllBytes(Path.Combine(Folder, bundle)));
        var changed = entries.ConvertAll(entry => entry.Name == asset ? entry with { Content = content } : entry);
        Put(bundle, BundleFile.Write(name, changed));
    }

    public void PutScripts(params (string Module, string Code)[] scripts) => Put("lua.bundle", BundleFile.Write(
        "lua.bundle",
        [.. scripts.Select(script =>
            new BundleEntry(AssetKind.Text, $"{script.Module}.lua.txt", Encoding.UTF8.GetBytes(script.Code)))]));
}
