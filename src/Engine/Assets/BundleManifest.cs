namespace DouDiZhu.Engine;

/// <summary>Every bundle of the build, each with all the bundles it needs, directly or not.</summary>
public sealed class BundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, string[]> _dependencies = [];

    /// <param name="text">A line for each bundle: its name and its dependencies, separated by blanks.</param>
    internal BundleManifest(string text) : base(AssetName)
    {
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] names = line.Split(' ');
            _dependencies[names[0]] = names[1..];
        }
    }

    public IReadOnlyCollection<string> Bundles => _dependencies.Keys;

    public string[] DependenciesOf(string bundle) => [.. _dependencies.GetValueOrDefault(bundle, [])];
}
