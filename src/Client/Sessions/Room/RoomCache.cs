// SHELL
namespace DouDiZhu.Client;

public sealed class RoomCache
{
    public void Clear() { }
}
