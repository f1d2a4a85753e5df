namespace DouDiZhu.Engine;

/// <summary>Finds the asset of that kind at a resource path, or gives null.</summary>
public delegate Asset? AssetFinder(string path, Type kind);

/// <summary>Resolves the resource paths inside templates and animations against the bundles that are loaded.</summary>
/// <param name="folder">Where to open the bundles that are not; without it, that is the caller's job.</param>
internal sealed class AssetRegistry(string? folder = null)
{
    private readonly Dictionary<string, AssetBundle> _bundles = [];

    public void Add(AssetBundle bundle) => _bundles[bundle.PackedName] = bundle;

    public void Remove(AssetBundle bundle)
    {
        if (_bundles.GetValueOrDefault(bundle.PackedName) == bundle)
            _bundles.Remove(bundle.PackedName);
    }

    public T? Find<T>(string path) where T : Asset => (T?)Find(path, typeof(T));

    public Asset? Find(string path, Type kind)
    {
        int slash = path.LastIndexOf('/');
        string name = AssetBundle.NameFor(path[..Math.Max(0, slash)]);
        if (!_bundles.TryGetValue(name, out var bundle) && folder is not null)
            bundle = AssetBundle.Open(Path.Combine(folder, name), this);
        var asset = bundle?.Load(path[(slash + 1)..], kind);
        if (asset is null)
            EngineLog.Error($"The {kind.Name} '{path}' is missing.");
        return asset;
    }
}
