// SHELL
namespace DouDiZhu.Client;

public sealed class IndianaCtr : ACtrBase;
