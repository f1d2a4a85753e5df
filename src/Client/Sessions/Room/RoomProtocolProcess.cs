namespace DouDiZhu.Client;

/// <summary>Holds the table that receives the room's table events.</summary>
public sealed class RoomProtocolProcess
{
    public static RoomProtocolProcess Instance { get; } = new();

    public IRoomBehaviour? roomBehaviour { get; set; }

    public void Init(IRoomBehaviour behaviour) => roomBehaviour = behaviour;
}
