namespace DouDiZhu.Journeys.Faults;

/// <summary>
/// Clicks at random over the lobby and its panels, on controls that show and on any point, once or twice in quick
/// succession. Whatever screen that leads to must be one that a person can leave for the lobby again. What was clicked
/// is written to artifacts/random-clicks-{seed}.txt.
/// </summary>
public sealed class RandomClicking
{
    private const int Clicks = 60;

    // The controls never clicked, by the panel that shows them and their path below it. Quitting ends the program,
    // and with it the journey: in a journey the loop runs on, offline, where a player's program has ended.
    private static readonly (Func<Component?> Panel, string Path)[] Untouched =
        [(SceneObject.FindFirst<QuitGameLayer>, "Main/Node/Quit")];

    // The names of the controls that lead back, in the order in which a person would look for them.
    private static readonly string[] WaysOut = ["Close", "Back", "HallBack", "Cancel", "Stay", "Sure", "Dimmer", "Outside"];

    // At a table, leaving comes first, and the question whether to escape is answered yes.
    private static readonly string[] WaysFromTable = ["Leave", "Confirm", "OverGroup", "Close"];

    public static TheoryData<int> Seeds => [.. Soak.Seeds(2)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_clicks_over_the_lobby_leave_no_error_and_a_way_back(int seed) => Journey.Run(game =>
    {
        game.Seed = seed;
        var chance = new Random(seed);
        using var trace = File.CreateText(Path.Combine(Artifacts.Root, $"random-clicks-{seed}.txt"));

        // Odd seeds begin while the lobby's opening panels are still coming in.
        if (seed % 2 == 1)
            game.LogIn();
        else
            game.EnterLobby();
        for (int click = 0; click < Clicks; click++)
        {
            string clicked = Poke(game, chance);
            trace.WriteLine(clicked);
            game.Step(chance.Next(1, 20));
            Assert.False(game.Loop.QuitRequested, $"The click on {clicked} ended the program.");

            // A click that leads to a table or to the login screen ends the lobby's part of the burst.
            if (Scenes.ActiveName != nameof(SceneType.HallScene))
            {
                trace.WriteLine($"in the {Scenes.ActiveName}");
                BackOut(game, trace);
            }
        }

        BackOut(game, trace);
        game.Click("Setting");
        game.See<SettingLayer>();
    });

    /// <returns>What it clicked.</returns>
    private static string Poke(Game game, Random chance)
    {
        var untouched = UntouchedShown();
        var controls = SceneObject.FindAll<Control>()
            .Where(control => control is not ScrollView && Player.IsShown(control.Owner))
            .Select(control => (control.Owner, Point: Player.Reach(control.Owner)))
            .Where(found => found.Point is not null)
            .ToList();
        string what;
        Vector2 point;
        SceneObject? target;
        if (controls.Count > 0 && chance.Next(3) > 0)
        {
            (target, var reach) = controls[chance.Next(controls.Count)];
            (what, point) = (target.Path, reach!.Value);
        }
        else
        {
            point = (new Vector2(chance.NextSingle(), chance.NextSingle()) - new Vector2(0.5f)) * Display.Size;
            target = Touches.HitAt(point);
            what = $"{target?.Path} at {point}";
        }

        if (target is not null && untouched.Any(target.IsWithin))
            return "not " + what;

        // A double click comes within a frame or over a few.
        int presses = chance.Next(4) == 0 ? 2 : 1;
        for (int press = 0; press < presses; press++)
        {
            game.Host.Input.Enqueue(new InputEvent(InputKind.PointerDown, Display.ToPixel(point)));
            game.Host.Input.Enqueue(new InputEvent(InputKind.PointerUp, Display.ToPixel(point)));
            game.Step(press + 1 < presses ? chance.Next(0, 4) : 1);
        }
        return presses == 2 ? $"twice {what}" : what;
    }

    /// <summary>The untouched controls of the panels that show. A path that names nothing there fails.</summary>
    private static List<SceneObject> UntouchedShown() =>
        [.. Untouched.Select(untouched => untouched.Panel()?.Owner.Child(untouched.Path)).OfType<SceneObject>()];

    /// <summary>Closes panels and leaves tables, as a person would, until the lobby is clear.</summary>
    private static void BackOut(Game game, StreamWriter trace)
    {
        for (int step = 0; step < 40; step++)
        {
            // A panel that is still opening or closing would move from under the pointer.
            game.Wait(0.6f);
            if (Scenes.ActiveName == nameof(SceneType.HallScene) && game.FindControl("Setting") is not null)
                return;

            bool atTable = SceneMgr.IsTableScene();
            var way = (atTable ? WaysFromTable : WaysOut).Select(game.FindControl).FirstOrDefault(control => control is not null);
            trace.WriteLine($"out by {way?.Path}");
            if (way is not null)
                game.Click(way);

            // Between the hands of a match, leaving only seats the player at another table, to wait for the next.
            if (atTable)
                game.Wait(3);
        }

        game.SavePicture($"failed-trapped-{Scenes.ActiveName}");
        Assert.Fail($"No way back to the lobby. On screen: {string.Join(" | ", game.Texts)}");
    }
}
