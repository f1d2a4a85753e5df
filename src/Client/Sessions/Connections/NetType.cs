// SHELL
namespace DouDiZhu.Client;

public enum NetType { Portal, Room, Game, All }
