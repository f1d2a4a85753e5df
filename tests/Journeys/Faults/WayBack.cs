namespace DouDiZhu.Journeys.Faults;

/// <summary>The player's road out of wherever trouble has left the client: to the lobby, or to the login screen.</summary>
public static class WayBack
{
    private const int Looks = 60;

    // The ways out that a table and its panels offer, the first that shows being taken.
    private static readonly string[] Exits = ["返回大厅", "离开", "Close", "Back"];

    public static bool IsInLobby =>
        Scenes.ActiveName == nameof(SceneType.HallScene) && PortalSocket.Instance.IsConnect && !ReconnectNode.IsOpen;

    public static bool IsAtLogin => Scenes.ActiveName == nameof(SceneType.LoginScene);

    /// <summary>Takes the ways out that the screen shows until the lobby or the login screen is reached.</summary>
    public static void Home(Game game)
    {
        for (int look = 0; !IsInLobby && !IsAtLogin; look++)
        {
            // A player's program has ended there, and the way back is to start it again; a journey's runs on, offline.
            Assert.False(game.Loop.QuitRequested, $"The client was asked to end, in the {Scenes.ActiveName}.");
            if (look == Looks)
            {
                throw new TimeoutException(
                    $"No way back from {Scenes.ActiveName} (lobby connected: {PortalSocket.Instance.IsConnect}). "
                    + $"On screen: {string.Join(" | ", game.Texts)}");
            }

            // A box that is asked the same twice is answered the other way the next time. While the connections are
            // being made again, the player waits: a box that leads elsewhere would end the attempt. What the player
            // touches is touched at once, since a message may take it away in the next frame.
            if (ReconnectNode.IsOpen)
                game.Wait(1);
            else if (game.Shown<CommonMsg>() is { } box && Player.Reach(Button(box, look)) is { } answer)
                game.ClickAt(answer);
            else if (Exits.Select(game.FindControl).FirstOrDefault(exit => exit is not null) is { } exit)
                game.ClickAt(Player.Reach(exit)!.Value);
            else
                game.Wait(1);
            game.Wait(0.5f);
        }
    }

    /// <summary>Goes home, and from the login screen logs in again, until the lobby is online at the platform.</summary>
    public static void ToWorkingLobby(Game game, long accountId)
    {
        Home(game);
        if (IsAtLogin)
            game.Click("游客登录");
        game.Until(() => IsInLobby && game.Server.Lobby.IsOnline(accountId), seconds: 15);

        // A login that has just been answered loads the lobby once more.
        game.Wait(1);
        game.Until(() => IsInLobby);
    }

    private static SceneObject Button(CommonMsg box, int look) =>
        (look % 4 < 2 || !box.cancel.Owner.Parent!.Active ? box.confirm : box.cancel).Owner.Parent!;
}
