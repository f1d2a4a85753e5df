// SHELL
namespace DouDiZhu.LocalPlatform;

public sealed class VipCards(PlatformServer platform) : Feature(platform)
{
    [Command("vip/vipCardInfo")]
    [Command("iosapi/isRenew")]
    private static Reply None(ApiRequest request) => Reply.Ok();
}
