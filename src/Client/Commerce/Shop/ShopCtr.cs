// SHELL
namespace DouDiZhu.Client;

public sealed class ShopCtr : ACtrBase;
