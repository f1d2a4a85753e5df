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

    public DataKind Data { get; init; } = DataKind.Text;

    /// <summary>The code of the command's own refusals, which a refusal that the platform makes for it takes too.</summary>
    public int RefusalCode { get; init; } = 1;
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
