/*
 * Gives a test its own new directory under the system's temporary path and deletes it with all its
 * contents on disposal.
 */
namespace DouDiZhu.LocalPlatform.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("platform-").FullName;

    public void Write(string file, string text)
    {
        var info = new FileInfo(System.IO.Path.Combine(Path, file));
        // Lets the file name include subfolders that do not exist yet.
        info.Directory!.Create();
        File.WriteAllText(info.FullName, text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
