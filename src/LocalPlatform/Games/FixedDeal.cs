// SHELL
namespace DouDiZhu.LocalPlatform;

public sealed record FixedDeal;
