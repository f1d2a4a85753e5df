namespace DouDiZhu.Desktop;

/// <summary>The machine lacks something that the game needs; the message tells the player what.</summary>
public sealed class CannotStartException(string message) : Exception(message);
