// SHELL
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

internal static class LobbyShell
{
    /// <summary>
    /// Opens the real-name box when none is showing and the server holds the account as unverified.
    /// </summary>
    public static void CloseOpeningPopups(this Game game)
    {
        if (game.Shown<RealnameConfirm>() is null && game.Server.Feature<RealNames>().StateOf(game.Account) == RealNameState.Unverified)
            RealnameConfirm.Open();
    }
}
