namespace DouDiZhu.Client;

/// <summary>The first step of a cancellation: what it means.</summary>
public sealed class LogoutAccountLayer : LogoutStepLayer;
