namespace DouDiZhu.Client;

/// <summary>The second step of a cancellation: the last confirmation.</summary>
public sealed class LogoutLayer : LogoutStepLayer;
