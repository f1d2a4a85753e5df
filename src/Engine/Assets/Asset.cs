namespace DouDiZhu.Engine;

/// <summary>Something loaded from a bundle.</summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    /// <summary>Frees what the asset has decoded; it decodes again if it is used again.</summary>
    public virtual void Unload() { }

    public override string ToString() => Name;
}
