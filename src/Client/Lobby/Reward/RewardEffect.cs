// SHELL
namespace DouDiZhu.Client;

public sealed class RewardEffect : UIBase
{
    public void Init(List<RewardInfo> rewardsInfo, string tip1) { }

    public void Init(List<RewardInfo> rewardsInfo, string contentstr, string titlestr) { }
}
