namespace DouDiZhu.Engine;

/// <summary>How a graphic is blended, with the named values that its shader reads.</summary>
public sealed class Material(string name, string shader) : Asset(name)
{
    /// <summary>A shader whose name ends in "Additive" adds light; any other covers.</summary>
    public string Shader { get; set; } = shader;

    public Sprite? Texture { get; set; }

    public Dictionary<string, float> Values { get; } = [];

    public bool IsAdditive => Shader.EndsWith("Additive", StringComparison.Ordinal);
}
