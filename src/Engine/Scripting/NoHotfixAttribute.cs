namespace DouDiZhu.Engine;

/// <summary>The weaver gives no hooks to this class, so no script can replace its methods.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class NoHotfixAttribute : Attribute;
