namespace DouDiZhu.Transport;

/// <summary>An entry of a file list.</summary>
public class Asset
{
    public string? md5 { get; set; }
    public string? path { get; set; }
    public bool compressed { get; set; }
}
