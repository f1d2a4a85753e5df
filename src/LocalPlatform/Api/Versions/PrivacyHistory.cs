using DouDiZhu.Transport;

namespace DouDiZhu.LocalPlatform;

/// <summary>The earlier editions of the privacy policy, whose pages lie on the site.</summary>
public sealed class PrivacyHistory(PlatformServer platform) : Feature(platform)
{
    private static readonly (int Id, string Title)[] NewestFirst =
    [
        (77, "隐私政策（第三版）"),
        (61, "隐私政策（第二版）"),
        (45, "隐私政策（第一版）"),
    ];

    /// <summary>A client that does not know its policy's id is taken to have the newest.</summary>
    [Command(ApiRoutes.GetHistoryPrivacy, Data = DataKind.List)]
    private Reply List(ApiRequest request)
    {
        var id = request.Int("id");
        var current = Math.Max(0, Array.FindIndex(NewestFirst, edition => edition.Id == id));
        return Reply.Ok(NewestFirst.Skip(current + 1).Select(edition => new
        {
            title = edition.Title,
            privacyUrl = $"{Platform.Deployment.SiteUrl}service/privacyPolicy?id={edition.Id}",
        }));
    }
}
