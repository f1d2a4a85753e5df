/*
 * Collects the output files in one map from relative path to bytes and writes that map out in
 * several forms. Publish adds to the map between its steps, so their order decides what each form
 * holds: the loose package gets the bundles and the manifest, while the archive and the update
 * tree also get the version file.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Packer;

/// <summary>
/// Writes a build out: the package (loose bundles, and the archive that the first run unpacks), the update server's
/// tree and the web site. Files that are the same as before are left alone.
/// </summary>
public static class Publisher
{
    private const string VersionFile = "version.txt";

    /// <summary>
    /// A zip entry stores a time. A fixed one keeps the archive's bytes equal for equal content, so
    /// WriteIfChanged can leave it alone.
    /// </summary>
    private static readonly DateTimeOffset ArchiveDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Publish(ContentBuild content, string folder)
    {
        var mirror = new SortedDictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        foreach (var bundle in content.Bundles)
            mirror[bundle.Key] = BundleFile.Write(bundle.Key, [.. bundle]);
        mirror[AssetBundle.PlatformFolder] = Manifest(content);
        Synchronise(Path.Combine(folder, "package", AssetBundle.PlatformFolder), mirror);

        // The text is complete before it is stored under its own key, so the version file doesn't
        // list itself.
        mirror[VersionFile] = Encoding.UTF8.GetBytes(string.Concat(
            mirror.Select(file => $"/{file.Key},{Convert.ToHexString(MD5.HashData(file.Value.Span))}\r\n")));
        WriteIfChanged(Path.Combine(folder, "package", $"{AssetBundle.PlatformFolder}.zip"), Archive(mirror));
        Synchronise(Path.Combine(folder, "updates"), mirror);
        Synchronise(Path.Combine(folder, "site"), content.Site);
    }

    private static byte[] Manifest(ContentBuild content)
    {
        // One line for each bundle: its key, then the keys it depends on, so "a b c" says that a
        // needs b and c.
        var lines = content.Bundles.Select(bundle => string.Join(' ', content.DependenciesOf(bundle.Key).Prepend(bundle.Key)));
        var entry = new BundleEntry(AssetKind.Manifest, BundleManifest.AssetName, Encoding.UTF8.GetBytes(string.Join('\n', lines)));
        return BundleFile.Write(AssetBundle.PlatformFolder, [entry]);
    }

    /// <summary>Folders come ahead of their files, and the version file last: it marks the mirror as whole.</summary>
    private static byte[] Archive(SortedDictionary<string, ReadOnlyMemory<byte>> files)
    {
        using var stream = new MemoryStream();
        // The archive has to be disposed before the stream is read, since that writes the zip's
        // closing directory.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            var folders = new HashSet<string>();
            // False sorts before true and the sort is stable, so the other files keep their
            // ordinal order.
            foreach (var (path, content) in files.OrderBy(file => file.Key == VersionFile))
            {
                // For "a/b/c" this visits "a" and then "a/b", and the set lets each folder in
                // once.
                for (int slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
                {
                    if (folders.Add(path[..slash]))
                        archive.CreateEntry(path[..(slash + 1)]).LastWriteTime = ArchiveDate;
                }
                // Pictures and sounds are compressed already.
                var entry = archive.CreateEntry(path, CompressionLevel.NoCompression);
                entry.LastWriteTime = ArchiveDate;
                using var target = entry.Open();
                target.Write(content.Span);
            }
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Deletes files that the map doesn't name, so the folder must hold nothing else of value. Keys
    /// use forward slashes, hence the replacement before the lookup.
    /// </summary>
    private static void Synchronise(string folder, IReadOnlyDictionary<string, ReadOnlyMemory<byte>> files)
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!files.ContainsKey(Path.GetRelativePath(folder, file).Replace('\\', '/')))
                File.Delete(file);
        }
        foreach (var (path, content) in files)
            WriteIfChanged(Path.Combine(folder, path), content.Span);
    }

    private static void WriteIfChanged(string file, ReadOnlySpan<byte> content)
    {
        if (File.Exists(file) && content.SequenceEqual(File.ReadAllBytes(file)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }
}
