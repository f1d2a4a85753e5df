namespace DouDiZhu.Engine;

/// <summary>A bundle file being read in the background.</summary>
public sealed class BundleLoad : IPending
{
    internal BundleLoad(string path)
    {
        var loop = GameLoop.Current;
        File.ReadAllBytesAsync(path).ContinueWith(read => loop.Post(() =>
        {
            Bundle = AssetBundle.Open(path, read.GetAwaiter().GetResult, loop.Assets);
            IsDone = true;
        }), TaskScheduler.Default);
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>Null until the load is done, and when it failed.</summary>
    public AssetBundle? Bundle { get; private set; }
}
