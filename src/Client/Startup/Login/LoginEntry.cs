namespace DouDiZhu.Client;

/// <summary>Points the lobby's messages at their handlers when the login scene starts.</summary>
public sealed class LoginEntry : Component
{
    protected override void OnStart() => PortalProtocolParse.Instance.Init(PortalSocket.Instance.portalReceive);
}
