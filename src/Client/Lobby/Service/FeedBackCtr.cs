// SHELL
namespace DouDiZhu.Client;

public sealed class FeedBackCtr : ACtrBase;
