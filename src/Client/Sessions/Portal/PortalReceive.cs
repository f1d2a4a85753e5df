/*
 * Takes a lobby session from the server's greeting to the hall or back to an interrupted game. The
 * greeting clears the old session's state and sends the login from Me.loginCache; the result then
 * leads to AcceptLogin or FailLogin. An accepted login starts the keep-alive and goes to the hall
 * after a short delay, or, when it resumes, restores the room before it enters the game. Other
 * handlers copy server data into Me and RoomMgr and announce it through GlobalEvent.
 * PortalProtocolParse makes these calls.
 */
using System.Text.Json.Nodes;

namespace DouDiZhu.Client;

/// <summary>The handlers of the lobby server's messages.</summary>
public sealed partial class PortalReceive : IPortalClientReceive, ISocketReceive
{
    private const int ERROR_LOGGED_IN_ELSEWHERE = 11;
    private const float ENTER_HALL_DELAY = 0.5f;

    /// <summary>The refusals that the player has to answer; any other only fails the login.</summary>
    private static readonly Dictionary<LoginResult, string> REFUSALS = new()
    {
        [LoginResult.InfoError] = "您的帐号或密码输入错误，点击确定重新尝试登录",
        [LoginResult.BannLogin] = "您的帐号已被封停...",
        [LoginResult.RepeatLogin] = RepeatLoginBox.TEXT,
    };

    /// <summary>Whether a login has gone through and the lobby is about to load.</summary>
    public static bool IsGoingToHall { get; private set; }

    public void CatchException() => NetMgr.RaiseException();

    /// <summary>The server's greeting: a new session begins.</summary>
    public void OnReceivePortalConnected(string key, string version)
    {
        Me.Clear();
        RoomMgr.Instance.Clear();
        // Comes after RoomMgr is cleared, because the desk takes its seat count from RoomMgr's
        // gameIndex.
        DeskMgr.Instance.Clear();
        PortalProtocolParse.Instance.Clear();
        RoomSocket.ClearQueues();

        GlobalEvent.DispatchEvent(EventLogin.LoginConnect);
        SendLogin(key, version);
        GlobalEvent.DispatchEvent(EventLogin.LoginSend);
    }

    public void OnReceiveLoginResult(LoginReturnInfo returnInfo)
    {
        var result = returnInfo.LoginResult;
        if (result is LoginResult.Success or LoginResult.Resume)
            AcceptLogin(returnInfo);
        else
            FailLogin(result);
        // Written last, so whatever AcceptLogin or FailLogin calls directly still finds the
        // previous result here.
        Me.loginCache.loginResult = result;
    }

    public void OnReceiveCommonError(int errCode)
    {
        Log.Info("[PortalReceive.OnReceiveCommonError] errCode = {0}", errCode);
        if (errCode != ERROR_LOGGED_IN_ELSEWHERE)
        {
            Tip.Show($"登录异常 ... 错误码:{errCode}");
            return;
        }

        // Cleaned before the result is set, so that RepeatLogin is what remains in the cache.
        Me.loginCache.Clean();
        Me.loginCache.loginResult = LoginResult.RepeatLogin;
        RepeatLoginBox.Ask();
        AnnounceFailure();
        NetMgr.Close(NetType.All);
    }

    public void OnReceiveGetRoomInfoAck(int ret, RoomInfo info)
    {
        // The lobby connection stays open here while the room connection is made.
        Me.roomInfo = info;
        NetMgr.Connect(NetType.Room);
    }

    public void OnReceiveRoomList(List<RoomInfo> roomInfoList)
    {
        RoomMgr.Instance.roomInfoList = roomInfoList;
        GlobalEvent.DispatchEvent(EventProtocol.UpdateRoomPepoleNum);
    }

    /// <summary>
    /// Answers SendKeepAlive, which sends the same heartbeat 3.
    /// </summary>
    public void OnReceivePortalHeartbeat3(int tokenID) => PortalKeepAlive.OnReceiveAlive();

    public void OnReceiveUserInfoModifyNoti(long userid, UserInfo info)
    {
        // At a table the room server has the say over the score.
        if (userid != Me.userInfo.userID || !SceneMgr.IsLobbyScene())
            return;

        Me.userInfo.Init(info);
        GlobalEvent.DispatchEvent(EventProtocol.HallCheckVipInfo);
        GlobalEvent.DispatchEvent(EventProtocol.UserInfoChange);
    }

    /// <summary>
    /// A normal login returns the server's own version and key. A third-party login sends the
    /// client's version and wraps the key in a JSON proof with the platform and device. A type that
    /// is neither Normal nor at least Tourist sends nothing.
    /// </summary>
    private static void SendLogin(string key, string serverVersion)
    {
        var login = Me.loginCache;
        if (login.loginType == LoginType.Normal)
        {
            PortalSocket.Instance.SendLogin(login.account, login.password, serverVersion, key);
        }
        else if (login.loginType >= LoginType.Tourist)
        {
            var proof = new JsonObject
            {
                ["VerifyKey"] = key,
                ["platform"] = Platform.GetPlatform(),
                ["macAddress"] = Platform.GetDeviceID(),
            };
            PortalSocket.Instance.SendThirdLogin(
                login.thirdUserID, login.thirdToken, ServerLocal.VERSION, login.thirdTime, proof.ToJsonString());
        }
    }

    private static void FailLogin(LoginResult result)
    {
        NetMgr.Close(NetType.All);
        if (result == LoginResult.InfoError)
            Me.loginCache.loginType = LoginType.None;

        // The failure is announced at once below, whatever the result; confirming the box also
        // passes the announcement to EnterLogin.
        if (REFUSALS.TryGetValue(result, out var text))
            CommonMsg.Ask(text, () => SceneMgr.EnterLogin(AnnounceFailure), App.Quit);
        else
            Log.Debug("[PortalReceive.OnReceiveLoginResult] result = {0}", result);
        AnnounceFailure();
    }

    private static void AnnounceFailure() => GlobalEvent.DispatchEvent(EventLogin.Failed);

    private static void AcceptLogin(LoginReturnInfo answer)
    {
        Me.userInfo.Init(answer.UserInfo);
        Me.serverUserInfo = answer.UserInfo;
        PortalKeepAlive.KeepAlive();

        var resumes = answer.LoginResult == LoginResult.Resume;
        if (resumes)
            HoldInterruptedRoom(answer.DisconnectRoomInfo);
        else
            Me.roomInfo = null;

        // The debug game takes precedence over a resume and the hall, and on this path neither the
        // login is saved nor the recurring checks started.
        if (Config.DEBUG_GAME)
            RoomProcess.EnterGame((GameIndex)Me.debugGameIndex, [10, 10000]);
        else if (resumes)
            ReturnToGame();
        else
            GoToHall();
    }

    private static void HoldInterruptedRoom(RoomInfo room)
    {
        // The match is played in Shanghai rooms, so only the last game entered tells the two apart.
        if (room.GameType == nameof(GameIndex.ShanghaiDDZ) && GameCommon.GetLastGameIndex() == GameIndex.SiRenDDZMatch)
            room.GameType = nameof(GameIndex.SiRenDDZMatch);

        Me.roomInfo = room;
        // Looks up the name as corrected above, and must precede DeskMgr's Clear, which gives
        // SanRenDDZ 3 seats and any other game 4.
        RoomMgr.Instance.gameIndex = GameEnum.NAME_GAME_MAP[room.GameType];
        RoomMgr.Instance.isResume = true;
        // Bets of 10 to 100 give [10, 99]. Rank data already held is kept; either way it is not
        // null when ReturnToGame needs it.
        RoomMgr.Instance.rankData ??= [room.MinBet, room.MaxBet - 1];

        // The greeting sized the table for no game, and a table scene that is still loaded will not size it again.
        DeskMgr.Instance.Clear();
    }

    /// <summary>
    /// Relies on HoldInterruptedRoom having set the game and rank data. If the reconnect panel is
    /// open over a table, only the room is entered again; otherwise the whole game is.
    /// </summary>
    private static void ReturnToGame()
    {
        LocalLoginProcess.DisposeLoginSuccess();
        LocalLoginProcess.SaveLoginData();
        GlobalEvent.DispatchEvent(EventLogin.LoginResume);

        // The panel has just asked to be destroyed, but stays until the frame ends.
        if (ReconnectNode.IsOpen && SceneMgr.IsTableScene())
            RoomProcess.EnterRoomProcess();
        else
            RoomProcess.EnterGame(RoomMgr.Instance.gameIndex, RoomMgr.Instance.rankData!);
    }

    private static void GoToHall()
    {
        LocalLoginProcess.SaveLoginData();
        IsGoingToHall = true;
        // Runs after the LoginSuccess event below, so IsGoingToHall is still true when that is
        // dispatched. The checks start only after EnterHall has been called.
        Timer.DelayCallBack(ENTER_HALL_DELAY, _ =>
        {
            IsGoingToHall = false;
            SceneMgr.EnterHall();
            LocalLoginProcess.DisposeLoginSuccess();
        });
        GlobalEvent.DispatchEvent(EventLogin.LoginSuccess);
    }
}
