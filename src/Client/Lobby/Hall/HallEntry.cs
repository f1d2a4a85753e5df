namespace DouDiZhu.Client;

/// <summary>Marks the lobby scene's root, for scripts that attach to it.</summary>
public sealed class HallEntry : Component;
