namespace DouDiZhu.Transport;

/// <summary>The tier of an hourly match.</summary>
public enum kMatch
{
    none = 0,
    primary = 1,
    mid = 2,
    high = 3,
}
