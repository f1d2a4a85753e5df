using System.Text;

namespace DouDiZhu.Engine;

/// <summary>The assets of one content folder. While it is loaded, templates of other bundles can refer to them.</summary>
public sealed class AssetBundle
{
    public const string Suffix = ".bundle";

    /// <summary>The folder of the bundle files in the package and in the mirror; also the manifest bundle's name.</summary>
    public const string PlatformFolder = "Android";

    private readonly AssetRegistry _registry;
    private readonly Asset[] _assets;

    private AssetBundle(byte[] file, AssetRegistry registry)
    {
        (PackedName, var entries) = BundleFile.Read(file);
        (Name, _registry) = (PackedName, registry);
        _assets = [.. entries.Select(ToAsset)];
        registry.Add(this);
    }

    public string Name { get; set; }

    /// <summary>False once the bundle has been closed.</summary>
    public bool IsOpen { get; private set; } = true;

    internal string PackedName { get; }

    /// <summary>The name of the bundle that holds a resource folder.</summary>
    public static string NameFor(string folder) => folder.ToLowerInvariant() + Suffix;

    /// <summary>Null when there is no such file or, with an error in the log, when it is damaged.</summary>
    public static AssetBundle? Open(string path) => Open(path, GameLoop.Current.Assets);

    /// <summary>Reads the file off the main thread.</summary>
    public static BundleLoad OpenInBackground(string path) => new(path);

    public Asset[] LoadAll() => [.. _assets];

    /// <summary>The asset with exactly that name and of that kind, or null.</summary>
    public T? Load<T>(string name) where T : Asset => (T?)Load(name, typeof(T));

    /// <summary>Gives the file up. The assets stay usable and can still be referred to, unless they are unloaded too.</summary>
    public void Close(bool unloadAssets)
    {
        IsOpen = false;
        if (!unloadAssets)
            return;
        _registry.Remove(this);
        Array.ForEach(_assets, asset => asset.Unload());
    }

    internal static AssetBundle? Open(string path, AssetRegistry registry) =>
        File.Exists(path) ? Open(path, () => File.ReadAllBytes(path), registry) : null;

    internal static AssetBundle? Open(string path, Func<byte[]> read, AssetRegistry registry)
    {
        try
        {
            return new AssetBundle(read(), registry);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"The bundle '{path}' can't be opened: {fault.Message}");
            return null;
        }
    }

    internal Asset? Load(string name, Type kind) =>
        Array.Find(_assets, asset => asset.Name == name && kind.IsInstanceOfType(asset));

    private Asset ToAsset(BundleEntry entry) => entry.Kind switch
    {
        AssetKind.Sprite => new Sprite(entry.Name, entry.Content, entry.Size, entry.Slice, entry.Bleed),
        AssetKind.Template => new Template(entry.Name, entry.Content, _registry, PackedName),
        AssetKind.Sound => new AudioClip(entry.Name, entry.Content),
        AssetKind.Animation => new AnimationData(entry.Name, entry.Content, _registry),
        AssetKind.Material => new Material(entry.Name, Encoding.UTF8.GetString(entry.Content.Span)),
        AssetKind.Text => new TextAsset(entry.Name, entry.Content),
        AssetKind.Manifest => new BundleManifest(Encoding.UTF8.GetString(entry.Content.Span)),
        _ => throw new InvalidDataException($"'{entry.Name}' is of an unknown kind."),
    };
}
