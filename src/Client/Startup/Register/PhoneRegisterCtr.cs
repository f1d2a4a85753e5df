// SHELL
namespace DouDiZhu.Client;

public sealed class PhoneRegisterCtr : ACtrBase;
