// SHELL
namespace DouDiZhu.Client;

public sealed class MatchCtr : ACtrBase;
