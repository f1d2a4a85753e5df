namespace DouDiZhu.Client;

/// <summary>The raffle's rules, which stand in its template.</summary>
public sealed class IndianaHelpLayer : PopupLayer;
