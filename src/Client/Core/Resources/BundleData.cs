namespace DouDiZhu.Client;

/// <summary>One opened bundle with all its assets. A bundle whose file could not be opened has none.</summary>
public sealed class BundleData(AssetBundle? bundle)
{
    public readonly AssetBundle? bundle = bundle;
    public readonly Asset[] allAssets = bundle?.LoadAll() ?? [];
    public int relyCount = bundle is null ? 0 : 1;

    public T? Load<T>(string name) where T : Asset => First<T>(name);

    public T? Load<T>() where T : Asset => First<T>(null);

    private T? First<T>(string? name) where T : Asset
    {
        foreach (var asset in allAssets)
        {
            if (asset.GetType() == typeof(T) && (name is null || asset.Name == name))
                return (T)asset;
        }

        Log.Error("[BundleData.Load<T>] BundleData Load Exception not find");
        Log.Debug($"[BundleData.Load<T>] {typeof(T).Name} '{name}' in '{bundle?.Name}'");
        return null;
    }
}
