namespace DouDiZhu.Client;

/// <summary>Where bundle files are read from.</summary>
public static class FileTool
{
    /// <summary>
    /// The scenes at positions 0, 4 and 9 of the build list run before the hot update has filled the mirror in the
    /// data folder, so they read from the package.
    /// </summary>
    public static string GetLocalABRoot()
    {
        string folder = Scenes.ActiveIndex is 0 or 4 or 9 ? App.PackageFolder : App.DataFolder;
        return $"{folder}/{AssetsManifestMgr.GetABPlatformFolder()}/";
    }

    public static string GetLocalAssetsManifestPath() => GetLocalABRoot() + AssetsManifestMgr.GetABPlatformFolder();

    public static string GetAbsolutePath() => "";
}
