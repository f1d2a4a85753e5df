namespace DouDiZhu.Client;

/// <summary>A bundle of the background loader, on its way or loaded.</summary>
public sealed class VuskAssetBundle(string bundleName)
{
    public readonly string m_AssetBundleName = bundleName;

    private int m_ReferencedCount = 1;

    public AssetBundle? AssetBundle { get; set; }

    /// <summary>0 to 1 while loading, 1.1 once loaded.</summary>
    public float Progress { get; set; }
    public bool IsDone { get; set; }

    public void RetainCall() => m_ReferencedCount++;

    /// <summary>The bundle that was asked for last counts as too busy to evict.</summary>
    public int RetainCount() => this == VuskAssetManager.Instance.NewAssetBundle ? ushort.MaxValue : m_ReferencedCount;

    public void Release()
    {
        AssetBundle?.Close(unloadAssets: true);
        VuskAssetCache.FreeBundle(m_AssetBundleName);
        Log.Info("卸载资源: " + m_AssetBundleName);
    }
}
