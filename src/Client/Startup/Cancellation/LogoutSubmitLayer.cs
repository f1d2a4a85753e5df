namespace DouDiZhu.Client;

/// <summary>The last step of a cancellation: it is done.</summary>
public sealed class LogoutSubmitLayer : PopupLayer;
