/*
 * Drives the game through the lobby's panels, the room lists and a table with a StillCheck
 * attached, which judges the frames drawn while a screen is being watched. Roads.LobbyPanels and
 * the PopUps table decide what the lobby journey visits; WatchWithTabs watches a screen and then
 * its tabs, and Close and BackToTheLobby undo the steps taken. Faults are gathered rather than
 * thrown, so that one run lists all the screens that failed in its last assertion.
 */
using DouDiZhu.LocalPlatform;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>
/// Every panel, tab and pop-up that the road reaches, left alone, draws only what moves on it: no frame whose pixels
/// stay as they were, and none that reaches beyond what changed.
/// </summary>
public sealed class StillScreenJourneys
{
    // The ways back from a panel, the first that shows being taken.
    private static readonly string[] Closes = ["Main/Close", "Close", "Top/Back", "Back"];

    /// <summary>The pop-ups that a panel of the road opens: its name, each pop-up's button and name.</summary>
    private static readonly Dictionary<string, (string Button, string Name)[]> PopUps = new()
    {
        ["profile"] = [("修改昵称", "nickname"), ("HeadImg", "avatar")],
    };

    /// <summary>
    /// Watches the opening pop-ups, the bare lobby, each panel with its tabs and pop-ups, and the
    /// lobby again. It logs in without clearing the opening pop-ups, because they are to be watched
    /// as well.
    /// </summary>
    [Fact]
    public void Every_panel_and_tab_of_the_lobby_left_still_draws_only_what_moves() => Journey.Run(game =>
    {
        game.SetBalance(80_000);
        game.LogIn();
        // Takes over the game's frame hook from here until it is disposed of at the end of the
        // script.
        using var still = new StillCheck(game);
        game.See<HallLayer>();
        game.Wait(2);
        // Looks afresh on each pass for the first opening pop-up whose button is found, and ends
        // when there is none. The loop relies on the click to take that pop-up away.
        while (Game.OpeningPopups.Select(game.FindControl).FirstOrDefault(button => button is not null) is { } close)
        {
            // The button sits two levels below its panel, so SignInLayer/Main/Close is reported as
            // "opening SignInLayer".
            WatchWithTabs(game, still, $"opening {close.Parent?.Parent?.Name}");
            game.Click(close);
            game.Wait(0.6f);
        }
        still.Watch("lobby");
        foreach (var (name, before, button) in Roads.LobbyPanels)
        {
            foreach (string step in before)
            {
                game.Click(step);
                game.Wait(1.5f);
            }
            game.Click(button);
            WatchWithTabs(game, still, name);
            // A panel without an entry gets an empty list and is skipped. For the profile, each
            // pop-up is closed before the next is opened, since both buttons are on the panel
            // beneath.
            foreach (var (opens, popUp) in PopUps.GetValueOrDefault(name, []))
            {
                game.Click(opens);
                WatchWithTabs(game, still, $"{name}, {popUp}");
                Close(game);
            }
            BackToTheLobby(game);
        }
        still.Watch("lobby, after every panel");
        // MoverFrames holds the count of the last watch alone, so this has to follow the lobby's.
        // It proves that the ripples, which the check makes allowance for, really ran.
        Assert.True(still.MoverFrames > 30, $"The lobby's badges rippled in {still.MoverFrames} frames");

        // Guards against a run that passes by visiting too little. The lobby twice and each panel
        // once make Length + 2, so at least three more watches must come from tabs and pop-ups.
        Assert.True(still.Watched.Count > Roads.LobbyPanels.Length + 4, string.Join(", ", still.Watched));
        Assert.True(still.Faults.Count == 0, string.Join("\n", still.Faults));
    });

    [Fact]
    public void The_room_lists_and_the_tables_panels_left_still_draw_only_what_moves() => Journey.Run(game =>
    {
        game.SetBalance(80_000);
        // Queued before a seat is taken, so that the deal is waiting when the table starts.
        game.Server.Rooms.Deals.Enqueue(new FixedDeal("2 AA K QQQ J T 9 88 7 6 5 4 3"));
        game.EnterLobby();
        using var still = new StillCheck(game);
        game.Click("上海斗地主");
        still.Watch("Shanghai room list");
        game.Click("Top/Back");
        game.CloseOpeningPopups();
        game.Click("三人斗地主");
        still.Watch("three-player rooms");
        game.Click("经典场");
        still.Watch("three-player room list");
        game.Click("Room0");
        // The scene alone isn't enough: the table must have its number and the loading cover must
        // be gone before the driver starts.
        game.Until(() => SceneMgr.IsTableScene() && Me.roomCache.tableID >= 0 && game.Shown<ConnectLoading>() is null);
        var table = new TableDriver(game);
        table.UntilAsked(OperateGroup.CallLandLord);
        foreach (var (button, name) in (ReadOnlySpan<(string, string)>)[("规则", "rules"), ("设置", "settings"), ("聊天", "chat")])
        {
            game.Click(button);
            WatchWithTabs(game, still, $"table {name}", settle: 1, seconds: 1.5f);
            // Some of these panels have a close button; one without is left by clicking a point
            // outside it.
            if (game.FindControl("Close") is { } close)
                game.Click(close);
            else
                game.ClickAt(new Vector2(0, 150));
            game.Wait(0.5f);
        }
        table.PlayUntil(() => table.IsOver);
        still.Watch("table result");

        Assert.True(still.Faults.Count == 0, string.Join("\n", still.Faults));
    });

    /// <summary>Watches the screen, and then each tab that it shows in turn.</summary>
    private static void WatchWithTabs(Game game, StillCheck still, string screen, float settle = 2, float seconds = 2)
    {
        still.Watch(screen, settle, seconds);
        // Keeps the toggles that can be reached and whose group always has one chosen, which is
        // what makes them tabs; a lone toggle or a group that may be empty is a setting.
        var tabs = SceneObject.FindAll<Toggle>().FindAll(tab => tab.Group is { AllowNone: false } && Player.Reach(tab.Owner) is not null);
        foreach (var tab in tabs)
        {
            // Checked again on each turn, because clicking one tab can hide or destroy others
            // found earlier. The tab that is on was already watched with the screen itself.
            if (tab.IsOn || !tab.Owner.IsAlive() || Player.Reach(tab.Owner) is null)
                continue;
            game.Click(tab);
            still.Watch($"{screen}, tab {Caption(tab)}", settle, seconds);
        }
    }

    private static string Caption(Toggle tab) =>
        tab.Owner.GetInTree<Label>().Find(label => label.Text.Length > 0)?.Text ?? tab.Owner.Name;

    private static void Close(Game game)
    {
        // The order of Closes matters, as the first path found wins. When none is found, the error
        // lists the texts on screen to show where the journey got stuck.
        var close = Closes.Select(game.FindControl).FirstOrDefault(control => control is not null)
            ?? throw new InvalidOperationException($"No way back: {string.Join(", ", game.Texts)}");
        game.Click(close);
        game.Wait(1);
    }

    private static void BackToTheLobby(Game game)
    {
        // The lobby counts as reached when its task button is found. Up to eight panels are closed
        // on the way; a ninth attempt fails instead of looping on.
        for (int tries = 0; game.FindControl("btnTask") is null; tries++)
        {
            Assert.True(tries < 8, "The lobby doesn't come back.");
            Close(game);
        }
    }
}
