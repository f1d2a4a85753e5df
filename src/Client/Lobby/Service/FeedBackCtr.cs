/*
 * Sends the feedback text with the player's id. The callback runs only on an accepted reply; a
 * refused one ends here silently.
 */
namespace DouDiZhu.Client;

public sealed class FeedBackCtr : ACtrBase
{
    public void Http_askfeedback(VoidDelegate? callback, string text) => NetHttp.Request(
        NetData.To(ApiRoutes.Askfeedback,
            "userid", Me.userInfo.userID, "text", text, "application", ServerLocal.APP_ENGINE, "examPackage", "official"),
        reply =>
        {
            if (reply.Accepted)
                callback?.Invoke();
        });
}
