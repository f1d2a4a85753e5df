namespace DouDiZhu.Engine;

/// <summary>Replaces files so that a kill at any moment leaves either the old or the new content.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string draft = $"{path}.tmp";
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
