namespace DouDiZhu.Client;

/// <summary>A name that scripts may use; memory is left to the runtime.</summary>
public sealed class MemoryMgr;
