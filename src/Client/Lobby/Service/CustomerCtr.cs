// SHELL
namespace DouDiZhu.Client;

public sealed class CustomerCtr : ACtrBase;
