namespace DouDiZhu.Client;

/// <summary>The paths and limits of the hot update.</summary>
public static class PathConfig
{
    public const int MAXBUNDLECOUNT = 5;
    public const string version_file = "version.txt";
    public const string ProductVersion = "Asset_1.0";
    public const string GetFileHeader = "file://";

    public static string localUrl => App.DataFolder;

    public static string serverUrl => Config.Deployment.UpdateUrl;

    /// <summary>The longest file or package that is downloaded, where no list gives its size.</summary>
    public static long DownloadLimit => Config.Deployment.DownloadLimit;

    public static string buildAssetPath => App.PackageFolder;

    /// <summary>The resources that the package brings for the mirror.</summary>
    public static string ArchivePath => App.PackageFolder + "/Android.zip";

    /// <summary>Where the copies of the update server's files lie; it ends in "/".</summary>
    public static string MirrorRoot => $"{App.DataFolder}/{AssetBundle.PlatformFolder}/";

    /// <summary>This build's folder on the update server.</summary>
    public static string GetManifestFileName()
    {
        var build = Channel.GetChannelID() + (Config.ONLINE_VERSION ? "/release" : "/debug");
        EngineLog.Info("path==" + build);
        return $"Android/{build}/Android";
    }

    public static string CheckUrl(string url) => url.Replace('\\', '/').TrimEnd('/') + "/";

    /// <summary>The file's digest, or "" when it cannot be read.</summary>
    public static string MD5File(string file)
    {
        var digest = "";
        MirrorFiles.Attempt(() => digest = MD5Checker.Check(file));
        return digest;
    }
}
