namespace DouDiZhu.Client;

/// <summary>A page of text from its template: the purchase agreement, or the shop's privacy page.</summary>
public sealed class AgreementLayer : PopupLayer;
