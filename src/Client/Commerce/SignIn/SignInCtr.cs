// SHELL
namespace DouDiZhu.Client;

public sealed class SignInCtr : ACtrBase;
