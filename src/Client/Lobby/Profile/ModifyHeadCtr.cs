// SHELL
namespace DouDiZhu.Client;

public sealed class ModifyHeadCtr : ACtrBase;
