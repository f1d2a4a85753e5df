/*
 * Drives the developer tools as a tester would: the five-finger log panel, the six-finger
 * on-screen console, tip windows, the paged text area and the frame-time readout. Most tests start
 * with LaunchDebug, whose flags allow the consoles, write log lines through WriteLines, then page
 * with clicks and compare the labels in the scene. The private helpers find labels and windows by
 * their text, so a text given to them must occur in exactly one label.
 */
namespace DouDiZhu.Journeys;

public sealed class ConsoleJourneys
{
    [Fact]
    public void The_panel_lists_the_newest_hundred_lines_and_pages_to_its_readouts() => Journey.Run(game =>
    {
        game.LaunchDebug();
        game.Log.Expect("<color=red>");
        WriteLines(120);
        Log.Warning("warned");
        Log.Error("<color=red>failed");
        game.Touch(5);

        var rows = game.See<DevelopLog>().content.GetInTree<Label>();
        Assert.Equal(100, rows.Count);
        Assert.Matches(@"^\[03/10/2026 14:10:\d\d\]:\nline 120\n-{80}$", rows[3].Text);
        Assert.Contains("line 24\n", rows[^1].Text);
        Assert.Equal([Color.Red, Color.FromBytes(199, 200, 16), Color.Parse("#fff3dc")], rows[1..4].Select(row => row.Color));
        Assert.False(game.Sees("上一页") || game.Sees("首页"), "Five fingers leave the on-screen console shut.");
        game.Screenshot("debug-console-log");

        game.Click("帧率");
        game.See("FPS: 300");
        game.See("FPS: 30.0");
        game.Screenshot("debug-console-rate");
        game.Click("内存");
        Assert.Matches(@"Reserved Memory : [1-9]\d+(\.\d+)?M", string.Concat(game.Texts));
        Assert.False(game.Sees("FPS: ") || game.Sees("line 120"));
        game.Screenshot("debug-console-memory");

        // The list is filled when the panel opens: a line logged meanwhile is missing on return to
        // the log page and appears only after closing and reopening.
        Log.Info("later");
        game.Click("日志");
        Assert.False(game.Sees("later"));
        game.Click("Close");
        game.Touch(5);
        game.See("later");
        game.Touch(5);
        Assert.Null(game.Shown<DevelopConsoleLayer>());
    });

    [Fact]
    public void Memory_is_told_in_millions_of_bytes_also_beyond_four_gibibytes()
    {
        string[] expected =
        [
            "Alloc Memory : 5123.457M", "Reserved Memory : 5223.457M", "Unused Reserved: 100M",
            "Managed Heap : 123.4568M", "Managed Used : 23.45679M",
        ];
        // Unused is heap less used, 123,456,789 - 23,456,789 = 100,000,000 bytes, and allocated is
        // reserved less that. The reserved figure exceeds 4,294,967,296, so a 32-bit count would
        // wrap. Figures keep seven significant digits.
        Assert.Equal(expected, DevelopMemory.Describe(new MemoryUse(5_223_456_789, 123_456_789, 23_456_789)));
    }

    [Fact]
    public void The_on_screen_console_pages_scrolls_clears_and_follows_into_a_game() => Journey.Run(game =>
    {
        game.LaunchDebug();
        game.Touch(6);
        game.Touch(5);
        game.See("Alloc Memory : ");
        game.Click("Clear");
        game.See("第1页 共0页");

        WriteLines(100);
        game.Click("末页");
        // A page holds 50 lines, so 100 lines make two pages and the two faults below open a
        // third.
        game.See("第2页 共2页");
        Assert.Equal(Lines(51, 100), ShownLines(game));
        Assert.Null(game.FindControl("下一页"));

        game.Log.Expect("broken");
        Log.Warning("warned");
        // The exception is really thrown and caught, because one that was never thrown has no
        // stack trace to show after the message.
        EngineLog.Exception(Assert.Throws<InvalidOperationException>(void () => throw new InvalidOperationException("broken")));
        game.Click("下一页");
        game.See("第3页 共3页");
        Assert.Equal(new Color(1, 1, 0), LabelWith("warned").Color);
        Assert.Equal(Color.Red, LabelWith("broken ||    at ").Color);
        game.Screenshot("debug-overlay-faults");

        game.Click("首页");
        game.See("第1页 共3页");
        Assert.Equal(Lines(1, 50), ShownLines(game));
        Assert.Null(game.FindControl("上一页"));
        float unscrolled = LabelWith("line 50").Owner.WorldPosition.Y;
        game.Wheel(Vector2.Zero, -2);
        game.Screenshot("debug-overlay");
        // Two notches of the wheel move the text up by 140 units, 70 for each.
        Assert.Equal(unscrolled + 140, LabelWith("line 50").Owner.WorldPosition.Y, 0.1f);

        game.Click("下一页");
        game.Click("Clear");
        // Clearing empties the list but keeps the page number, hence page 2 of 0.
        game.See("第2页 共0页");
        Assert.Null(game.FindControl("Login0"));

        // The login button can't be reached while the console is open, so its handler is called
        // directly.
        SceneObject.FindFirst<DebugClick>()!.OnClickLogin(0);
        game.See<GameEntry>();
        game.See("Console");
        game.Touch(6);
        Assert.Null(SceneObject.Find(nameof(Gui)));
    });

    [Fact]
    public void Tips_cascade_and_move_up_as_they_are_dismissed() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        GUIUtil.ShowTips("first");
        GUIUtil.ShowTips("second");
        game.Screenshot("debug-tips");
        Assert.Equal(new Vector2(284, 160), CornerOfWindowWith("first"));
        Assert.Equal(new Vector2(334, 210), CornerOfWindowWith("second"));
        // Each tip lies 50 pixels right of and below the one before, but position 6 has left that
        // line and starts again near the left edge.
        Assert.Equal(new Vector2(16, 140), GUIUtil.GetTipPos(6));

        game.Render().Dispose();
        game.Step(2);
        // Open tips that don't change must not keep the game redrawing.
        Assert.False(game.Loop.NeedsDraw);

        var halfCovered = WindowWith("first").GetInTree<Button>().Single().Owner;
        // The second window covers part of this button, so the click lands 10 units inside its
        // lower left corner, which is still free.
        game.ClickAt(halfCovered.WorldBounds.Min + new Vector2(10));
        game.Step();
        Assert.Equal(new Vector2(284, 160), CornerOfWindowWith("second"));
        game.Click("OK");
        game.Step();
        Assert.Null(SceneObject.Find(nameof(Gui)));
    });

    [Fact]
    public void A_long_text_is_shown_a_page_at_a_time() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        string text = new string('a', 15_000) + new string('b', 15_000);
        // The lambda captures the variable, not its value, so the assignment below changes the
        // text already on show. The reader is then on page 2 and must be brought back to page 1.
        AppMgr.ON_APP_ONGUI += () => GUIUtil.SafeTextArea(text);

        game.Click("末页");
        game.See("第2页 共2页");
        Assert.Contains(text[15_000..], game.Texts);

        text = "short";
        game.See("第1页 共1页");
        Assert.Contains("short", game.Texts);
    });

    [Fact]
    public void The_frame_time_lies_along_the_bottom_in_pixels() => Journey.Run(game =>
    {
        game.LaunchDebug();
        game.Host.SurfaceSize = new Vector2(1920, 1080);
        GUIConsole.onGUICloseCallback += GUIConsole.fpsCounter!.OnGUI;
        game.See("33.3 ms (30 fps)");

        var label = LabelWith("33.3 ms");
        Assert.Equal((28, new Vector2(1920, 28)), (label.FontSize, label.Owner.Size));
        // Scene Y grows upwards and pixel Y downwards, so the label's minimum corner is the bottom
        // left of the 1080-pixel surface.
        Assert.Equal(new Vector2(0, 1080), Vector2.Round(Display.ToPixel(label.Owner.WorldBounds.Min)));
        Assert.Matches("FPS：(29|30)", string.Concat(game.Texts));
    });

    private static IEnumerable<string> Lines(int first, int last) => Enumerable.Range(first, last - first + 1).Select(n => $"line {n}");

    private static void WriteLines(int count) => Lines(1, count).ToList().ForEach(Log.Info);

    private static IEnumerable<string> ShownLines(Game game) =>
        game.Texts.Where(text => text.StartsWith("line ", StringComparison.Ordinal));

    private static Label LabelWith(string text) =>
        SceneObject.FindAll<Label>().Single(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Climbs from the label to its scroll view, whose parent is the window.
    /// </summary>
    private static SceneObject WindowWith(string text) => LabelWith(text).Owner.TryGetAbove<ScrollView>()!.Owner.Parent!;

    private static Vector2 CornerOfWindowWith(string text) => Display.ToPixel(WindowWith(text).WorldPosition);
}
