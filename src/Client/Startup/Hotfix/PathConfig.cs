// SHELL
namespace DouDiZhu.Client;

public static class PathConfig
{
    public const int MAXBUNDLECOUNT = 5;

    public static string localUrl => App.DataFolder;

    public static string GetManifestFileName() => "";
}
