// SHELL
namespace DouDiZhu.Client;

public sealed class ResetPwdCtr : ACtrBase;
