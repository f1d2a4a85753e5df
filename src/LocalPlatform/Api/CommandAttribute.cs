namespace DouDiZhu.LocalPlatform;

/// <summary>
/// Marks a feature's method, <c>Reply Name(ApiRequest request)</c>, as the answer to "path/command". The method
/// runs as one transaction: returning commits it, throwing undoes it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CommandAttribute(string route) : Attribute
{
    public string Route { get; } = route;

    public Signing Signing { get; init; } = Signing.Sorted;
}

public enum Signing
{
    /// <summary>The sign covers the values in the order of their keys, case ignored.</summary>
    Sorted,

    /// <summary>The sign covers the values in the order in which they were sent.</summary>
    AsSent,

    /// <summary>The command takes no pairs, so it has neither time nor sign.</summary>
    None,
}
