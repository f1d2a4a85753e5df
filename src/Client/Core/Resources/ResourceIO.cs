using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Loads assets by resource path: the folders name the bundle, the last part the asset.</summary>
public static class ResourceIO
{
    public const string _ABSuffix = AssetBundle.Suffix;

    public static void Init()
    {
        if (Config.AB_USE)
            AssetsManifestMgr.Init();
    }

    /// <summary>Null, with an error in the log, when there is no such asset.</summary>
    public static T? GetResByPath<T>(string path) where T : Asset
    {
        if (!Config.AB_USE)
            throw new InvalidOperationException("Resources come from asset bundles only.");

        int slash = path.LastIndexOf('/');
        return slash >= 0
            ? AssetsBundleMgr.Load<T>(AssetBundle.NameFor(path[..slash]), path[(slash + 1)..])
            : throw new ArgumentException($"'{path}' is not a resource path.", nameof(path));
    }

    /// <summary>The sprite at a path, or at a format path filled with the values.</summary>
    public static Sprite? GetSprite(string path, params object[] values) =>
        GetResByPath<Sprite>(string.Format(CultureInfo.InvariantCulture, path, values));

    /// <summary>Does nothing: what has been loaded stays for the whole run.</summary>
    public static void UnLoad(string path) { }
}
