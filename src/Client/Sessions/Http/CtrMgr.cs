// SHELL
namespace DouDiZhu.Client;

public static class CtrMgr
{
    public static EmailCtr emailCtr { get; } = new();
    public static WelfareCtr welfareCtr { get; } = new();

    public static void Clear() { }

    public static void TrySetReviewState() { }
}
