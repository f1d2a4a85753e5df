namespace DouDiZhu.Client;

/// <summary>Handles every waiting room message in each frame, for a scene without a pump of its own.</summary>
public sealed class RoomComponent : Component
{
    protected override void OnUpdate()
    {
        while (RoomProtocolParse.Instance.HasWork)
            RoomProtocolParse.Instance.DisposeProtocol();
    }
}
