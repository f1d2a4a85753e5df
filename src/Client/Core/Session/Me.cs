namespace DouDiZhu.Client;

/// <summary>Everything the client knows about the player who is logged in.</summary>
public static class Me
{
    public static Common.UserInfo userInfo = new();

    /// <summary>The user record of the last lobby login, as received.</summary>
    public static UserInfo serverUserInfo = new();
    public static readonly RoomCache roomCache = new();
    public static readonly GameCache gameCache = new();
    public static readonly LobbyCache lobbyCache = new();
    public static readonly LoginCache loginCache = new();

    /// <summary>The game chosen in the debug scene; -1 for none.</summary>
    public static int debugGameIndex = -1;
    public static int privacyNumber;
    public static string privacyUrl = "";

    /// <summary>The room that the room connection connects to.</summary>
    public static RoomInfo? roomInfo = new();

    static Me() => loginCache.Restore();

    /// <summary>Resets the session at a new lobby connection. The login survives, since it is sent next.</summary>
    public static void Clear()
    {
        userInfo = new();
        serverUserInfo = new();
        roomCache.Clear();
        gameCache.Clear();
        lobbyCache.Clear();
        loginCache.loginResult = LoginResult.None;
        roomInfo = null;
        CtrMgr.Clear();
    }

    public static void SetThirdLoginData(ThirdLoginData data)
    {
        loginCache.thirdToken = data.token ?? "";
        loginCache.thirdUserID = data.userID ?? "";
        loginCache.thirdTime = data.time ?? "";
    }
}
