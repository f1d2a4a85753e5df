// SHELL
namespace DouDiZhu.Client;

public sealed class ActionCtr : ACtrBase;
