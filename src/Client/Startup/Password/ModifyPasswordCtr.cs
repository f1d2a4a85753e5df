// SHELL
namespace DouDiZhu.Client;

public sealed class ModifyPasswordCtr : ACtrBase;
