using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Tells the client that it is not under store review: code 0 would make the lobby hide features.</summary>
public sealed class StoreReview(PlatformServer platform) : Feature(platform)
{
    [Command(ApiRoutes.LoginStatistics)]
    private static Reply Check(ApiRequest request) => Reply.Code(1);
}
