/*
 * Sends the real-name requests and passes the reply's code to the callback, with the reply's text
 * as well for a submitted form. RealNameLayer and RealNameNotice switch on the codes named here.
 * No result is kept, so each question goes to the server again.
 */
namespace DouDiZhu.Client;

/// <summary>Real-name verification. The server decides everything, the player's age included.</summary>
public sealed class RealNameCtr : ACtrBase
{
    public const int VERIFIED = 0;
    public const int PENDING = 1;
    public const int UNVERIFIED = 2;
    public const int UNDER_AGE = 3;

    public void Http_IsAuthentication(Action<int> callback) =>
        NetHttp.Request(Request(ApiRoutes.IsAuthentication, "userid", Me.userInfo.userID), reply => callback(reply.Code));

    public void Http_RealNameAuth(Action<int, string> callback, string name, string idcard) => NetHttp.Request(
        Request(ApiRoutes.AuthenticationCheck,
            "userid", Me.userInfo.userID,
            "name", StringUtils.EncodeBase64(name),
            "idcard", StringUtils.EncodeBase64(idcard)),
        reply => callback(reply.Code, reply.Data.Text));

    /// <summary>Reports that the player has come (1) or gone (0). Nothing is called back.</summary>
    public void Http_UpGameBehavior(int bt, VoidDelegate? callback = null) =>
        NetHttp.RequestHttp(Request(ApiRoutes.GameBehavior, "Userid", Me.userInfo.userID, "bt", bt));

    /// <summary>
    /// Adds the two pairs that all three requests carry. Keys and values alternate, so a caller
    /// must pass an even number of items.
    /// </summary>
    private static NetData Request(string route, params object[] pairs) =>
        NetData.To(route, [.. pairs, "source", "ddz", "examPackage", "official"]);
}
