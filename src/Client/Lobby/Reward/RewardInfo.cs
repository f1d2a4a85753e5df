// SHELL
namespace DouDiZhu.Client;

public sealed class RewardInfo
{
    public int type;
    public int count;
}
