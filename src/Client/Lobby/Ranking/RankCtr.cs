// SHELL
namespace DouDiZhu.Client;

public sealed class RankCtr : ACtrBase;
