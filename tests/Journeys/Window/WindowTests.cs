namespace DouDiZhu.Journeys;

public sealed class WindowTests
{
    private const string WheelDown = "5";
    private const string OpenGlDriver = "_dri.so|libgallium";

    /// <summary>The threads of Mesa's rasteriser on the processor, which draws OpenGL on a display without a GPU.</summary>
    private const string RasterThread = "llvmpipe-";

    /// <summary>As many as the program lets that rasteriser start, unless the user says otherwise.</summary>
    private const int MostRasterThreads = 4;

    /// <summary>
    /// The pages of the fonts' files that a still lobby may hold once the login's textures have gone: the glyphs of the
    /// login and the lobby had left 10 to 17 MB of the Chinese faces' files mapped.
    /// </summary>
    private const long MostFontBytes = 2 << 20;

    private static readonly string[] FontFiles = [".ttc", ".ttf", ".otf", ".otc"];

    [Fact]
    public void The_wheel_and_typed_and_pasted_Chinese_reach_the_game()
    {
        using var real = new RealGame();
        RehearseTyping(real, "上海斗地主", "text");
        real.OpenScreen();
        real.Screen.AddKeys("上海");
        real.Screen.Copy("斗地主");
        real.StartPlatform();
        real.StartClient();

        real.Click("Main/Policy");
        real.See("page");
        Assert.False(real.Sees("scrolled page"));
        real.Press("page", WheelDown);
        real.See("scrolled page");
        real.Click("Main/Close");
        real.Click("Agree");

        real.Focus();
        real.See("Account");
        real.UntilChanged("text", () => real.Press("Account"));
        real.Screen.Send("key U4E0A U6D77 ctrl+v Tab");
        real.See("text");
        real.SavePicture("window-text");
        Assert.Matches(OpenGlDriver, real.Client.Mappings);
        Assert.InRange(RasterThreads(real), 0, MostRasterThreads);
    }

    [Fact]
    public void After_the_window_is_mapped_again_the_wheel_scrolls_without_the_keyboard_and_a_press_takes_it()
    {
        using var real = new RealGame();
        RehearseTyping(real, "上海", "typed");
        real.OpenScreen();
        real.Screen.AddKeys("上海");
        real.StartPlatform();
        real.StartClient();

        real.Click("Main/Policy");
        real.See("page");
        real.Screen.Send("search --onlyvisible --class doudizhu windowunmap --sync windowmap --sync");
        real.See("page");

        // The wheel scrolls whatever holds the keyboard, and a press takes it back.
        real.Screen.GiveTheKeyboardAway();
        real.Press("page", WheelDown);
        real.See("scrolled page");
        real.Click("Main/Close");
        real.Click("Agree");
        real.See("Account");
        real.UntilChanged("typed", () => real.Press("Account"));
        real.Screen.Send("key U4E0A U6D77 Tab");
        real.See("typed");
    }

    [Fact]
    public void The_rasteriser_starts_as_many_threads_as_the_user_asked_for()
    {
        const int Asked = MostRasterThreads + 2;
        using var real = new RealGame();
        real.OpenScreen();
        real.StartPlatform();
        real.StartClient(("LP_NUM_THREADS", $"{Asked}"));

        Patience.Until(() => RasterThreads(real) > 0 || real.Client.HasExited, "the rasteriser's threads");
        Assert.True(Patience.Within(TimeSpan.FromSeconds(5), () => RasterThreads(real) == Asked), $"{RasterThreads(real)} threads");
        Assert.Empty(real.Client.Errors);
    }

    [Fact]
    public void Once_the_login_has_gone_the_lobby_holds_few_pages_of_the_fonts_files()
    {
        using var real = new RealGame();
        real.Rehearse(folder => Roads.Rehearse(folder, Roads.ToTheLobby));
        real.OpenScreen();
        real.StartPlatform();
        real.StartClient();
        Array.ForEach(Roads.ToTheLobby, real.Click);

        // The login's textures go some 5 s after its last frame, and with them the pages read.
        Assert.True(Patience.Within(TimeSpan.FromSeconds(20), () => FontFileBytes(real) < MostFontBytes), $"{FontFileBytes(real)} bytes");
        Assert.Empty(real.Client.Errors);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_stretched_window_lays_the_panels_out_anew_and_takes_clicks_where_they_are_drawn(int width, int height)
    {
        using var real = new RealGame();
        real.Rehearse(folder => game =>
        {
            var rehearsal = new Rehearsal(game, folder);
            game.Launch();
            game.Host.SurfaceSize = new Vector2(width, height);
            rehearsal.Click("Agree");
            rehearsal.Note("游客登录");
        });
        real.OpenScreen(new Vector2(width, height));
        real.StartPlatform();
        real.StartClient();
        real.FillScreen();

        real.See("Agree");
        real.SavePicture($"window-consent-{width}x{height}");
        real.Click("Agree");
        real.See("游客登录");
        real.SavePicture($"window-login-{width}x{height}");
    }

    [Fact]
    public void A_window_resized_from_outside_while_the_lobby_ripples_goes_on_drawing()
    {
        using var real = new RealGame();
        real.Rehearse(folder => Roads.Rehearse(folder, [.. Roads.ToTheLobby, .. Roads.ToTheTable[..2]]));
        real.OpenScreen();
        real.StartPlatform();
        real.StartClient();
        foreach (var control in Roads.ToTheLobby)
            real.Click(control);
        real.See(Roads.ToTheTable[0]);

        // Only the badges' ripples are put on the window between these sizes, which the X server takes without
        // waiting for the program to see that the window has changed.
        var (width, height) = ((int)real.Screen.Size.X, (int)real.Screen.Size.Y);
        for (int i = 0; i < 6; i++)
        {
            real.Screen.Send($"search --onlyvisible --class doudizhu windowsize {width - 100 * (i % 3 + 1)} {height - 60} "
                + $"sleep 0.05 windowsize {width + 40} {height + 30} sleep 0.05");
        }
        real.FillScreen();

        Assert.False(real.Client.HasExited, string.Join('\n', real.Client.Errors));
        real.Click(Roads.ToTheTable[0]);
        real.See(Roads.ToTheTable[1]);
        Assert.Empty(real.Client.Errors);
    }

    [Fact]
    public void Without_OpenGL_the_CPU_draws_the_keys_switch_both_consoles_and_a_robot_sits_down()
    {
        using var real = new RealGame();
        real.Rehearse(folder => game =>
        {
            var rehearsal = new Rehearsal(game, folder);
            game.LaunchDebug();
            rehearsal.Note("Login0");
            game.Touch(5);
            rehearsal.Note("日志");
            rehearsal.Click("内存");
            var title = SceneObject.FindFirst<DevelopMemory>()!.Owner.GetInTree<Label>().First(label => label.Text == "内存");
            rehearsal.Note("memory page", new Rect(title.Owner.WorldBounds.Centre - new Vector2(30, 14), new Vector2(60, 28)));
            game.Touch(6);
            rehearsal.Note("Clear");
            rehearsal.Click("末页");
            rehearsal.Note("上一页");
            game.Touch(6);
            game.Touch(5);
            game.Click("Login0");
            game.UntilScene(SceneType.SHDDZScene);
            rehearsal.Note("托管");
        });
        real.OpenScreen("-extension", "GLX");
        real.StartPlatform("--debug");
        real.StartClient(("SDL_EGL_LIBRARY", "none"));

        real.See("Login0");
        real.SavePicture("window-cpu");
        Assert.DoesNotMatch(OpenGlDriver, real.Client.Mappings);

        // Six fingers are also five, so they switch both consoles. Each console turns a page on the way.
        real.Focus();
        foreach (var (key, shown, page, paged) in new[]
        {
            ("F5", "日志", "内存", "memory page"), ("F6", "Clear", "末页", "上一页"), ("F6", "日志", "", ""), ("F5", "Login0", "", ""),
        })
        {
            real.Screen.Send($"key {key}");
            real.See(shown);
            if (page.Length == 0)
                continue;

            real.Press(page);
            real.See(paged);
            real.SavePicture($"window-console-{key}");
        }

        // A robot takes a seat at the game that is chosen when nothing is stored.
        real.Click("Login0");
        real.See("托管");
        real.SavePicture("window-debug-table");
    }

    [Theory]
    [InlineData("display", "There is no display")]
    [InlineData("font", "No Chinese font was found")]
    [InlineData("deployment", "deployment.json' is not usable")]
    public void What_the_game_lacks_is_told_in_one_message(string lacking, string message)
    {
        using var real = new RealGame();
        real.StartPlatform();
        if (lacking != "display")
            real.OpenScreen();
        if (lacking == "deployment")
            File.WriteAllText(real.DeploymentFile, """{ "lobbyAddresses": ["127.0.0.1"], "apiUrl": """);
        string noFonts = Path.Combine(real.Folder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig><cachedir>/nonexistent</cachedir></fontconfig>");

        real.StartClient(("FONTCONFIG_FILE", lacking == "font" ? noFonts : null));

        Assert.Equal(1, real.Client.AwaitExit());
        Assert.Contains(message, Assert.Single(real.Client.Errors));
    }

    /// <summary>Opens the policy from the consent panel, and notes its page before and after a notch of the wheel.</summary>
    /// <summary>
    /// Rehearses the policy page scrolled by the wheel, then the account field with the text typed into it, noted as
    /// <paramref name="mark"/>.
    /// </summary>
    private static void RehearseTyping(RealGame real, string typed, string mark) => real.Rehearse(folder => game =>
    {
        var rehearsal = new Rehearsal(game, folder);
        game.Launch();
        rehearsal.Click("Main/Policy");
        game.Wait(1);
        var page = new Rect(new Vector2(-420, -60), new Vector2(440, 120));
        rehearsal.Note("page", page);
        game.Wheel(page.Centre, -1);
        rehearsal.Note("scrolled page", page);
        rehearsal.Click("Main/Close", "Agree", "Account");
        game.Type(typed);
        game.Press(Key.Tab);
        rehearsal.Note(mark, game.See<Client.Login.LoginLayer>().accountInput.Label.Owner.WorldBounds);
    });

    /// <summary>The program's memory that holds pages of font files, as the system counts it.</summary>
    private static long FontFileBytes(RealGame real)
    {
        long bytes = 0;
        bool font = false;
        foreach (var line in File.ReadLines($"/proc/{real.Client.Id}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal))
                font = fields.Length >= 6 && FontFiles.Any(kind => fields[5].EndsWith(kind, StringComparison.Ordinal));
            else if (font && fields is ["Rss:", var kilobytes, "kB"])
                bytes += 1024 * long.Parse(kilobytes, System.Globalization.CultureInfo.InvariantCulture);
        }
        return bytes;
    }

    private static int RasterThreads(RealGame real) =>
        real.Client.ThreadNames.Count(name => name.StartsWith(RasterThread, StringComparison.Ordinal));
}
