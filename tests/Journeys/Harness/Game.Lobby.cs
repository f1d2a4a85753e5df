namespace DouDiZhu.Journeys;

public sealed partial class Game
{
    internal static readonly string[] OpeningPopups =
        ["ReliefGold/Main/Close", "SignInVipLayer/Main/Sure", "SignInLayer/Main/Close", "ActionLayer/Main/Close"];

    /// <summary>
    /// Waits for the lobby's opening checks and closes the relief grant, the silver-card gift, the sign-in panel and the
    /// activity page. A real-name prompt stays, and so does what lies under it.
    /// </summary>
    public void CloseOpeningPopups()
    {
        See<HallLayer>();
        Wait(2);
        while (OpeningPopups.Select(FindControl).FirstOrDefault(button => button is not null) is { } close)
        {
            Click(close);
            Wait(0.6f);
        }
    }

    /// <summary>Logs in and leaves the lobby clear.</summary>
    public void EnterLobby()
    {
        LogIn();
        CloseOpeningPopups();
    }
}
