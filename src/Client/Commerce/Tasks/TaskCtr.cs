// SHELL
namespace DouDiZhu.Client;

public sealed class TaskCtr : ACtrBase;
