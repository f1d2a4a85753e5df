namespace DouDiZhu.Client;

/// <summary>A marker that the client itself neither applies nor reads.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class AutoNewAttribute : Attribute;
