namespace DouDiZhu.Transport;

/// <summary>The local hours from <see cref="Start"/> up to, not including, <see cref="End"/>.</summary>
public class AuditionTime
{
    public int Start { get; set; }
    public int End { get; set; }
}
