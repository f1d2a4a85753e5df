namespace DouDiZhu.Client;

/// <summary>Offers the places to which an invitation can be shared.</summary>
public sealed class InviteLayer : PopupLayer;
