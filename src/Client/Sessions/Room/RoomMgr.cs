// SHELL
namespace DouDiZhu.Client;

public sealed class RoomMgr
{
    public static RoomMgr Instance { get; } = new();
    public GameIndex gameIndex { get; set; } = GameIndex.None;
}
