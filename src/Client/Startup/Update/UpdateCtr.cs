// SHELL
namespace DouDiZhu.Client;

/// <summary>
/// Adds no members of its own to ACtrBase.
/// </summary>
public sealed class UpdateCtr : ACtrBase;
