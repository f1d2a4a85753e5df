// SHELL
namespace DouDiZhu.Client;

public sealed class PlayerInfoCtr : ACtrBase;
