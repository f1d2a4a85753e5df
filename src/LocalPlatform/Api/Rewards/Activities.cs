using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>Announces the current activity, whose two pictures lie on the web site under activities/.</summary>
public sealed class Activities(PlatformServer platform) : Feature(platform)
{
    /// <summary>The name of its pictures; null when there is no activity.</summary>
    public string? Current { get; set; } = "first-recharge";

    [Command(ApiRoutes.ActivityMobile, Signing = Signing.None)]
    private Reply Announce(ApiRequest request)
    {
        if (Current is null)
            return Reply.Fail();

        string url = $"{Platform.Deployment.SiteUrl}activities/{Current}";
        return new Reply(new { code = 0, isActivity = Current, activityName = $"{url}-name.png", picUrl = $"{url}.png" });
    }
}
