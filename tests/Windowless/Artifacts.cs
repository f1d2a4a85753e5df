namespace DouDiZhu.Windowless;

/// <summary>The folders that the build leaves, found from the running test assembly.</summary>
public static class Artifacts
{
    public static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    public static string Content => Path.Combine(Root, "content");

    public static string Package => Path.Combine(Content, "package");

    public static string Screens => Directory.CreateDirectory(Path.Combine(Root, "screens")).FullName;
}
