// SHELL
namespace DouDiZhu.Client;

public sealed class ModifyNickNameCtr : ACtrBase;
