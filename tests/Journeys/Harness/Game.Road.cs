using System.IO.Compression;
using DouDiZhu.Desktop;
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

// The road that most journeys share, by its short cuts. The journeys of the start and the lobby click their way along it.
public sealed partial class Game
{
    /// <summary>The account that is logged in; before that, this device's guest.</summary>
    public long UserId => Loop is not null && Me.userInfo.userID > 0 ? Me.userInfo.userID : GuestId;

    /// <summary>That account as the store has it now.</summary>
    public Account Account => Server.Accounts[UserId];

    private long GuestId =>
        Server.Feature<GuestLogin>().AccountOf(new DesktopPhone(DataFolder, Deployment).AppEntry.getDeviceID());

    /// <summary>Works before a launch too. A client in the lobby or at a table has the new balance on return.</summary>
    public void SetBalance(int amount, Currency currency = Currency.Score)
    {
        Server.Accounts.SetBalance(UserId, currency, amount);
        if (Loop is not null)
            Step(2);
    }

    /// <summary>Launches, logs in as <see cref="UserId"/> without splash, update or login screen, and reaches the lobby.</summary>
    /// <param name="accountId">Another account than the guest's.</param>
    public void LogIn(long? accountId = null)
    {
        var token = Server.Credentials.IssueToken(accountId ?? UserId);
        NoteSecret(token.Token);
        UnpackResources();
        Launch();
        LocalCache.SetInt("IsAgreePrivacy", 1);
        var login = Me.loginCache;
        login.loginType = GlobalEnum.LoginType.Tourist;
        (login.thirdUserID, login.thirdToken, login.thirdTime) = (token.UserId, token.Token, token.Time);
        PortalProtocolParse.Instance.Init(PortalSocket.Instance.portalReceive);
        NetMgr.Connect(NetType.Portal);
        Until(() => SceneMgr.IsTableScene() || Scenes.ActiveName == nameof(SceneType.HallScene));
    }

    /// <summary>Goes from the lobby into a game without its room list, and waits until the player is seated and ready.</summary>
    /// <param name="game">For the three-player game, <c>RoomMgr.Instance.roomType</c> picks the variant.</param>
    /// <param name="band">The row of the game's bands.</param>
    public void EnterTable(GameIndex game, int band = 0)
    {
        Until(() => RoomMgr.Instance.roomInfoList.Count > 0);
        RoomProcess.EnterGame(game, GameEnum.GetBand(game, band));
        Until(() => Me.roomCache.tableID >= 0 && Shown<ConnectLoading>() is null);
    }

    public void UntilScene(SceneType scene, float seconds = 15) =>
        Until(() => Scenes.ActiveName == scene.ToString(), seconds, $"{scene}");

    /// <summary>Fills the data folder as the first hot update would.</summary>
    public void UnpackResources()
    {
        string mirror = Path.Combine(DataFolder, "Android");
        if (!Directory.Exists(mirror))
            ZipFile.ExtractToDirectory(Path.Combine(Artifacts.Package, "Android.zip"), mirror);
    }
}
