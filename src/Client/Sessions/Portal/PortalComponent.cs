// SHELL
namespace DouDiZhu.Client;

public sealed class PortalComponent : Component
{
    public static PortalComponent? Instance => SceneObject.FindFirst<PortalComponent>();

    public void OnReceiveWechatLoginBack(string data) { }

    public void OnReceiveQQLoginBack(string data) { }
}
