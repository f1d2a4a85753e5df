/*
 * Ties the lobby connection to the scene's frame loop. Each update lets PortalProtocolParse handle
 * queued messages, whose handlers sit in PortalReceive. A WeChat or QQ token closes every
 * connection, goes to loginCtr, and only its callback connects to the lobby again.
 */
namespace DouDiZhu.Client;

/// <summary>Outlives every scene, handles one lobby message a frame, and takes the WeChat and QQ answers.</summary>
public sealed class PortalComponent : Component
{
    private const string OBJECT_NAME = "Dont";

    public static PortalComponent? Instance =>
        field.IsAlive() ? field : field = SceneObject.FindFirst<PortalComponent>();

    public void OnReceiveWechatLoginBack(string token)
    {
        NetMgr.Close(NetType.All);
        CtrMgr.loginCtr.PostWechatLoginParams(token, () => Connect("[loginCtr.PostWechatLoginParams] back"));
    }

    public void OnReceiveQQLoginBack(string token)
    {
        NetMgr.Close(NetType.All);
        CtrMgr.loginCtr.PostQQLoginParams(token, () => Connect("[loginCtr.PostQQLoginParams] back"));
    }

    protected override void OnStart()
    {
        // A second object of this name, as when its scene loads again, destroys itself; the one
        // found first stays and outlives scenes.
        if (SceneObject.Find(OBJECT_NAME) is { } first && first != Owner)
            Owner.Destroy();
        else
            Owner.OutlivesScenes = true;
    }

    /// <summary>A message that the connection queues wakes the frames.</summary>
    protected override double SecondsUntilDue() => PortalProtocolParse.Instance.HasWork ? 0 : double.PositiveInfinity;

    protected override void OnUpdate() => PortalProtocolParse.Instance.DisposeProtocol();

    private static void Connect(string logLine)
    {
        Log.Info(logLine);
        NetMgr.Connect(NetType.Portal);
    }
}
