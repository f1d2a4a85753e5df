// SHELL
namespace DouDiZhu.Client;

public sealed class RoomCtr : ACtrBase;
