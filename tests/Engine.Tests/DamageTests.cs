namespace DouDiZhu.Engine.Tests;

/// <summary>
/// Each way a picture changes, made on a small screen, draws from its damage frames that equal the frames drawn whole,
/// to the last pixel. A change that records no damage leaves the old pixels where the whole frame has new ones.
/// </summary>
public sealed class DamageTests : StageTests
{
    private const string Screen = """
        <Canvas>
          <Backdrop />
          <Row name="Back" size="300,180" at="-330,170" />
          <Well name="Front" size="300,180" at="-250,110" />
          <Node name="Blank" size="120,60" at="0,150" />
          <Icon name="Logo" sprite="Common/Image/Backdrop/logo" size="300,150" at="250,190" />
          <Node name="Masked" size="260,120" at="250,10"><with.Mask /><Box color="#d9640c" anchor="fill" inset="-30" /></Node>
          <Field name="Name" hint="请输入昵称" at="-300,-200" />
          <List name="List" size="320,200" at="250,-190">
            <Repeat as="i" each="1..6"><Row size="300,60"><Text text="第{i}行" anchor="fill" /></Row></Repeat>
          </List>
          <AnimationPlayer name="Pulse" data="Effects/Pulse" loop="true" autoPlay="false" at="-300,-60" />
        </Canvas>
        """;

    // Each changes one thing on the screen; the frames that follow are checked as they come.
    private static readonly Dictionary<string, Action<Stage, SceneObject>> Changes = new()
    {
        ["caret-blink"] = (stage, _) => stage.Click("Name"),
        ["scroll"] = (stage, screen) => stage.Wheel(screen.Child("List").WorldBounds.Centre, -1),
        ["animation-time"] = (_, screen) => screen.Child("Pulse").Get<AnimationPlayer>().Play(null, loop: true),
        ["decoded-aside"] = DecodeAside,
        ["enabled"] = (_, screen) => screen.Child("Front").Get<Box>().Enabled = false,
        ["component-added"] = (_, screen) => screen.Child("Blank").Add<Box>(),
        ["destroyed"] = (_, screen) => screen.Child("Front").Destroy(),
        ["sibling-order"] = (_, screen) => screen.Child("Back").BringToFront(),
        ["image-fill"] = (_, screen) => screen.Child("Logo").Get<Image>().Fill = 0.4f,
        ["mask-radius"] = (_, screen) => screen.Child("Masked").Get<Mask>().Radius = 40,

        // The screen outlives the scene, so only where the scene's sign stands is new.
        ["scene-load"] = (_, screen) =>
        {
            screen.OutlivesScenes = true;
            Scenes.Load("Sign");
        },

        // The screen keeps its size in units, so only the pixels per unit change.
        ["resize-same-shape"] = (stage, _) => stage.Host.SurfaceSize = Display.DesignSize * 1.5f,

        // A surface of a fractional size is drawn in whole pixels, its last row and column part covered.
        ["resize-fractional"] = (stage, _) => stage.Host.SurfaceSize = new Vector2(1000.5f, 600.25f),
    };

    public DamageTests()
    {
        AssetBundle.Open(Stage.Pack("Effects", Stage.Entry("Pulse", """
            <Animations><Clip name="pulse" length="1">
              <Layer sprite="kit:red_point" scale="3"><Key t="0" x="-60" /><Key t="1" x="60" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        Stage.Pack("Scenes",
            new BundleEntry(AssetKind.Text, "BuildList", "Sign"u8.ToArray()),
            Stage.Entry("Sign", """<Node><Box name="Sign" color="#d9640c" radius="12" size="200,120" at="0,-20" /></Node>"""));
    }

    public static TheoryData<string> Kinds => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_frame_drawn_from_its_damage_equals_the_frame_drawn_whole(string kind)
    {
        var screen = Stage.Show(Screen);
        using var check = new DamageCheck(Stage, $"damage-{kind}");
        Stage.Step(2);
        try
        {
            Changes[kind](Stage, screen);
            Stage.Wait(1.2f);
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// A picture decoded aside, once it is ready, is drawn again where the image that showed it without it stands, and
    /// nowhere else: no frame after it is drawn whole, and each equals the whole frame.
    /// </summary>
    [Fact]
    public void A_picture_decoded_aside_is_drawn_where_it_shows_once_it_is_ready()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Row size="300,180" at="-330,170" />
              <Icon name="Logo" sprite="Common/Image/Backdrop/logo" size="300,150" at="250,190" />
            </Canvas>
            """);
        using var check = new DamageCheck(Stage, "damage-ready");
        Stage.Step(2);
        try
        {
            DecodeAside(Stage, screen);
            var (whole, parts) = (check.WholeFrames, check.PartFrames);
            Stage.Wait(0.5f);
            Assert.Equal(whole, check.WholeFrames);
            Assert.True(check.PartFrames > parts, "No frame drew the picture.");
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// An animation draws where its layers stand at each frame's time, and is drawn again there and where they stood:
    /// a layer that moves, turns and grows, one that fades out, and one within a layer that carries it around, each
    /// over boxes that the stale pixels would show on. No frame is drawn whole, and each equals the whole frame.
    /// </summary>
    [Fact]
    public void An_animation_draws_where_its_layers_stood_and_stand()
    {
        AssetBundle.Open(Stage.Pack("Moves", Stage.Entry("Moves", """
            <Animations><Clip name="moves" length="1">
              <Layer sprite="kit:red_point" size="40,40" pivot="0,0">
                <Key t="0" x="-120" rotation="0" scale="1" /><Key t="1" x="120" rotation="135" scale="2" />
              </Layer>
              <Layer sprite="kit:red_point" size="60,30" y="-80"><Key t="0" alpha="1" /><Key t="0.5" alpha="0" /></Layer>
              <Layer y="80">
                <Key t="0" rotation="0" /><Key t="1" rotation="-180" />
                <Layer sprite="kit:red_point" size="30,30" x="90" scaleX="2" />
              </Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box color="#3a6ea5" size="420,60" at="0,80" />
              <Box color="#2e9e58" size="420,60" at="0,0" />
              <Box color="#d9640c" size="420,60" at="0,-80" />
              <AnimationPlayer name="Moves" data="Moves/Moves" autoPlay="false" size="20,20" at="0,0" />
            </Canvas>
            """);
        using var check = new DamageCheck(Stage, "damage-animation");
        Stage.Step(2);
        var whole = check.WholeFrames;
        screen.Child("Moves").Get<AnimationPlayer>().Play("moves", loop: false);
        Stage.Wait(1.2f);
        Assert.Equal(whole, check.WholeFrames);
        Assert.True(check.PartFrames > 30, $"Only {check.PartFrames} frames drew the animation.");
    }

    /// <summary>
    /// Sprites of one animation that fly apart are drawn again each where it stands and stood, not over all that lies
    /// between them: two sparks 40 wide that part to 800 apart are drawn in rectangles apart, none wider than 200.
    /// </summary>
    [Fact]
    public void An_animations_sprites_far_apart_are_drawn_apart()
    {
        AssetBundle.Open(Stage.Pack("Apart", Stage.Entry("Apart", """
            <Animations><Clip name="apart" length="1">
              <Layer sprite="kit:red_point" size="40,40"><Key t="0" x="-60" /><Key t="1" x="-400" /></Layer>
              <Layer sprite="kit:red_point" size="40,40"><Key t="0" x="60" /><Key t="1" x="400" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box color="#2e9e58" size="1000,60" at="0,0" />
              <AnimationPlayer name="Apart" data="Apart/Apart" autoPlay="false" size="20,20" at="0,0" />
            </Canvas>
            """);
        using var check = new DamageCheck(Stage, "damage-apart");
        Stage.Step(2);
        screen.Child("Apart").Get<AnimationPlayer>().Play("apart", loop: false);
        Stage.Wait(1.2f);
        Assert.True(check.ApartFrames > 30, $"Only {check.ApartFrames} frames drew the sparks apart.");
        Assert.True(check.LargestPart.Width <= 200, $"A frame drew {check.LargestPart}.");
    }

    /// <summary>
    /// A letter that a size tag makes larger than the label's font size, in a line of spacing 1, reaches beyond the
    /// line: its baseline lies 0.88 of the line's height down, and a bold vertical bar reaches 0.29 of its size below
    /// that, 10 units below a line of 60 and 17 below one of 100; a ring above a capital reaches 0.13 of its size above
    /// the line, and an outline as far again as it is wide. A label in no rectangle holds its lines alone. The text
    /// changed to one small letter, the frame drawn from its damage must clear every pixel of them, as the whole frame
    /// does.
    /// </summary>
    [Theory]
    [InlineData(6, "<size=60>jgy|</size>", 0)]
    [InlineData(20, "<size=100>jgy|</size>", 0)]
    [InlineData(6, "<size=60>ÅÉ|</size>", 8)]
    public void A_label_whose_letters_reach_beyond_its_lines_is_drawn_from_its_damage_as_the_whole_frame(float fontSize, string text, float outline)
    {
        var label = Stage.Show($"""
            <Canvas>
              <Backdrop />
              <Label name="Words" fontSize="{fontSize}" lineSpacing="1" size="0,0" at="-200,0" />
            </Canvas>
            """).Child("Words").Get<Label>();
        (label.Text, label.OutlineWidth, label.Outline) = (text, outline, outline > 0 ? Color.Black : Color.Clear);
        using var check = new DamageCheck(Stage, $"damage-label-{fontSize}-{outline}");
        Stage.Step(2);
        label.Text = "x";
        Stage.Step(2);
        Assert.True(check.PartFrames > 0, "No frame drew from its damage.");
    }

    /// <summary>
    /// The quality level changes how every picture is sampled, so a change draws the whole screen; setting the level
    /// that it has already, as the settings panel does as it opens, changes nothing and asks for no frame.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(1, true)]
    public void Setting_the_quality_level_asks_for_a_frame_only_when_the_level_changes(int level, bool asks)
    {
        Stage.Show(Screen);
        Stage.Step(2);
        Stage.Render().Dispose();
        Stage.Step();
        Assert.False(Stage.Loop.NeedsDraw);
        try
        {
            App.QualityLevel = level;
            Stage.Step();
            Assert.Equal(asks, Stage.Loop.NeedsDraw);
        }
        finally
        {
            App.QualityLevel = 8;
        }
    }

    /// <summary>
    /// A picture drawn smaller than its pixels, sliced or not smoothed between its sizes, is sampled the same whatever
    /// rectangle of damage cuts it: a spot moving over it has each frame's damage begin at another column of it. The
    /// picture is noise, so that any pixel worked out otherwise shows.
    /// </summary>
    [Theory]
    [InlineData("sliced", 8)]
    [InlineData("low-quality", 1)]
    public void A_shrunk_picture_that_the_damage_cuts_draws_as_the_whole_frame_does(string kind, int quality)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Image name="Picture" size="520,300" />
              <Box name="Spot" color="#ffffff" size="3,3" />
            </Canvas>
            """);
        var slice = kind == "sliced" ? new Edges(20, 20, 20, 20) : default;
        screen.Child("Picture").Get<Image>().Sprite = new Sprite("Noise", Noise(720, 420), new Vector2(180, 105), slice);
        var spot = screen.Child("Spot");
        App.QualityLevel = quality;
        try
        {
            using var check = new DamageCheck(Stage, $"damage-shrunk-{kind}");
            Stage.Step();
            for (int step = 0; step < 60; step++)
            {
                spot.Offset = new Vector2(-250 + step * 8.3f, 130 - step * 4.4f);
                Stage.Step();
            }
            Assert.True(check.PartFrames >= 60, $"{check.PartFrames} frames drew a part");
        }
        finally
        {
            App.QualityLevel = 8;
        }
    }

    /// <summary>
    /// Rows that a list's mask hides, a little beyond its top and bottom edges, draw as the whole frame does while the
    /// list shrinks, as a panel closing does: their borders, thinner than a pixel, are drawn a pixel wide, half of it
    /// over the edge, and the mask lets through each row of pixels that its edge cuts past the middle. Each frame puts
    /// the mask's edges and the rows' at other fractions of a pixel.
    /// </summary>
    [Fact]
    public void Rows_just_beyond_a_shrinking_mask_draw_as_the_whole_frame_does()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Node name="Panel" size="300,130">
                <with.Mask />
                <Repeat as="y" each="97; 31; -31; -99"><Row size="300,60" at="0,{y}" /></Repeat>
              </Node>
            </Canvas>
            """);
        var panel = screen.Child("Panel");
        using var check = new DamageCheck(Stage, "damage-beyond-mask");
        Stage.Step();
        for (int step = 0; step < 60; step++)
        {
            panel.Scale = new Vector2(0.3f - step * 0.004f);
            panel.Offset = new Vector2(step * 0.29f, step * 0.37f);
            Stage.Step();
        }
        Assert.True(check.PartFrames >= 60, $"{check.PartFrames} frames drew a part");
    }

    /// <summary>
    /// While one object moves in every frame, what is drawn before it is kept on a backing, and when another moves
    /// instead, the backing follows it: the translucent boxes between the two come onto the backing as the later one
    /// takes over, and leave it as the earlier one takes over again, and one of them is brought in front of all as the
    /// later one moves. Each frame equals the whole frame: a box left on the backing would show twice, one left off it
    /// not at all.
    /// </summary>
    [Fact]
    public void The_backing_follows_what_moves_from_one_object_to_another()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Early" color="#3a6ea5" size="120,80" at="-300,0" />
              <Box color="#d9640c80" size="700,60" at="0,40" />
              <Box name="Between" color="#2e9e5880" radius="10" size="200,200" at="0,-40" />
              <Box name="Late" color="#e0c040" size="120,80" at="300,0" />
            </Canvas>
            """);
        var (early, late) = (screen.Child("Early"), screen.Child("Late"));
        using var check = new DamageCheck(Stage, "damage-backing");
        Stage.Step(2);
        int before = Stage.Loop.FramesOverBacking;
        Shuttle(early, 40);
        Shuttle(late, 50);
        screen.Child("Between").BringToFront();
        Shuttle(late, 10);
        Shuttle(early, 50);
        Assert.True(Stage.Loop.FramesOverBacking - before > 100, $"Only {Stage.Loop.FramesOverBacking - before} frames drew over the backing.");
        Assert.True(check.PartFrames > 140, $"Only {check.PartFrames} frames drew a part.");

        void Shuttle(SceneObject mover, int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                mover.Position += new Vector2((frame & 4) == 0 ? 5 : -5, 0);
                Stage.Step();
            }
        }
    }

    /// <summary>
    /// Once the object that the backing followed is gone, a later one that moves takes over, and what lies between the
    /// two (a dimmer over the whole screen and a translucent box, as a panel's opening brings) comes onto the backing:
    /// it is drawn over the backing's pixels, which hold all before it already, and the backing is not drawn again
    /// whole. Each frame equals the whole frame: a box drawn over the backing twice, or not at all, would show; and
    /// where something that the backing held moves in the very frame that the later one takes over, the backing is
    /// drawn again where it moved, as it would be without the later one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_comes_onto_the_backing_behind_a_later_split_is_drawn_over_it_not_the_whole_backing_again(bool heldMoves)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Held" color="#3a6ea5" radius="12" size="500,300" at="-100,0" />
              <Box name="Early" color="#d9640c" size="120,80" at="-300,0" />
              <Box name="Dimmer" color="#00000080" size="1136,640" />
              <Box name="Between" color="#2e9e5880" radius="10" size="200,200" at="0,-40" />
              <Box name="Late" color="#e0c040" size="120,80" at="300,0" />
            </Canvas>
            """);
        var (early, late, held) = (screen.Child("Early"), screen.Child("Late"), screen.Child("Held"));
        using var check = new DamageCheck(Stage, $"damage-backing-later{(heldMoves ? "-held" : "")}");
        Stage.Step(2);
        Shuttle(early, 10);
        early.Active = false;
        Stage.Step();
        int over = Stage.Loop.FramesOverBacking, whole = Stage.Loop.BackingsDrawnWhole;

        // The later one takes over in the fourth frame that it moves in.
        Shuttle(late, 20, frame => heldMoves && frame == 3);
        Assert.True(Stage.Loop.FramesOverBacking - over >= 16, $"Only {Stage.Loop.FramesOverBacking - over} frames drew over the backing.");
        if (!heldMoves)
            Assert.Equal(whole, Stage.Loop.BackingsDrawnWhole);
        Assert.True(check.PartFrames >= 30, $"Only {check.PartFrames} frames drew a part.");

        void Shuttle(SceneObject mover, int frames, Func<int, bool>? moveHeld = null)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                mover.Position += new Vector2((frame & 4) == 0 ? 5 : -5, 0);
                if (moveHeld?.Invoke(frame) == true)
                    held.Position += new Vector2(0, 7);
                Stage.Step();
            }
        }
    }

    /// <summary>
    /// Where what lies below the split changes over most of the screen, as a table's felt does that comes in under the
    /// connection's spinner, the frame draws the screen once, past the backing, instead of drawing the backing whole and
    /// then copying it whole; the next frame draws the backing whole, under only what moves. Each frame equals the
    /// whole frame: a backing left as it was would show the old felt around the spinner, and a round box below the
    /// split drawn only around the opaque picture above it would smooth its corners otherwise.
    /// </summary>
    [Fact]
    public void A_frame_in_which_most_of_what_lies_below_the_split_changes_draws_the_screen_once_past_the_backing()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Felt" color="#1f5e3a" size="1136,640" />
              <Box color="#3a6ea5" radius="24" size="700,400" at="-100,0" />
              <Box name="Spinner" color="#e0c040" radius="10" size="80,80" at="380,0" />
              <Image name="Panel" size="300,200" at="-100,0" />
            </Canvas>
            """);
        screen.Child("Panel").Get<Image>().Sprite = Sprite.Decode(Noise(300, 200));
        var (felt, spinner) = (screen.Child("Felt").Get<Box>(), screen.Child("Spinner"));
        using var check = new DamageCheck(Stage, "damage-backing-past");
        Stage.Step(2);
        Spin(10);
        Assert.Same(spinner, Stage.Loop.BackingSplit);
        int whole = Stage.Loop.BackingsDrawnWhole, over = Stage.Loop.FramesOverBacking;

        felt.Color = new Color(0.5f, 0.1f, 0.1f);
        Spin(1);
        Assert.Equal((whole, over + 1), (Stage.Loop.BackingsDrawnWhole, Stage.Loop.FramesOverBacking));
        Spin(1);
        Assert.Equal(whole + 1, Stage.Loop.BackingsDrawnWhole);
        Spin(10);
        Assert.Equal((whole + 1, spinner), (Stage.Loop.BackingsDrawnWhole, Stage.Loop.BackingSplit));

        void Spin(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                spinner.Rotation += 15;
                Stage.Step();
            }
        }
    }

    /// <summary>
    /// A picture over the whole screen above the split hides what lies below it from the screen, not from the backing:
    /// what the backing holds, taken while the picture stands or changed under it, comes out as in a frame drawn whole
    /// once the picture fades and the backing's copy shows through it. While the picture hides, the backing is drawn
    /// not at all; after, it is drawn whole once. Without it the backing's copy showed the backdrop alone, or kept a
    /// change below as it was before the picture came.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_changes_below_the_split_under_a_picture_over_the_screen_shows_once_the_picture_fades(bool coveredFirst)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Round" color="#3a6ea5" radius="60" size="300,200" at="-200,0" />
              <Box name="Changer" color="#e0c040" size="50,50" at="-335,85" />
              <Box name="Spinner" color="#c04040" radius="10" size="80,80" at="400,-200" />
              <Image name="Cover" size="1136,640" />
            </Canvas>
            """);
        var cover = screen.Child("Cover").Get<Image>();
        var picture = Sprite.Decode(Noise(284, 160));
        if (coveredFirst)
            cover.Sprite = picture;
        var (changer, spinner) = (screen.Child("Changer").Get<Box>(), screen.Child("Spinner"));
        using var check = new DamageCheck(Stage, $"damage-backing-under-cover-{coveredFirst}");
        Stage.Step(2);
        Spin(10);
        Assert.Same(spinner, Stage.Loop.BackingSplit);
        cover.Sprite = picture;
        Spin(2);

        int whole = Stage.Loop.BackingsDrawnWhole;
        changer.Color = new Color(0.2f, 0.8f, 0.3f);
        Spin(4);
        Assert.Equal(whole, Stage.Loop.BackingsDrawnWhole);
        cover.Alpha = 0.5f;
        Spin(4);
        Assert.Equal((whole + 1, spinner), (Stage.Loop.BackingsDrawnWhole, Stage.Loop.BackingSplit));

        void Spin(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                spinner.Rotation += 15;
                Stage.Step();
            }
        }
    }

    /// <summary>
    /// The split's patience runs on the game's clock, not in frames drawn: once what the backing followed has stood
    /// still for a while, with no frame drawn at all, a later object that starts to move takes the backing in its
    /// fourth frame, as a panel opened over another that stood open does, and what lies between the two goes onto the
    /// backing. Stopped and followed at once by another, the split keeps the backing for its patience's half second
    /// (the stage steps 30 frames a second). Each frame equals the whole frame.
    /// </summary>
    [Theory]
    [InlineData(60, 4, 4)]
    [InlineData(0, 15, 16)]
    public void A_split_that_stood_still_while_nothing_was_drawn_gives_the_backing_to_what_moves_next(int restFrames, int takenFrom, int takenBy)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Early" color="#3a6ea5" size="120,80" at="-300,0" />
              <Box name="Dimmer" color="#00000080" size="1136,640" />
              <Box name="Late" color="#e0c040" radius="10" size="300,200" at="200,0" />
            </Canvas>
            """);
        var (early, late) = (screen.Child("Early"), screen.Child("Late"));
        using var check = new DamageCheck(Stage, $"damage-backing-patience-{restFrames}");
        Stage.Step(2);
        Shuttle(early, 20);
        Assert.Same(early, Stage.Loop.BackingSplit);
        Stage.Step(restFrames);

        var taken = 0;
        for (int frame = 1; frame <= 40 && taken == 0; frame++)
        {
            Shuttle(late, 1, frame);
            if (Stage.Loop.BackingSplit == late)
                taken = frame;
        }
        Assert.InRange(taken, takenFrom, takenBy);
        Shuttle(late, 10);
        Assert.True(check.PartFrames >= 30, $"Only {check.PartFrames} frames drew a part.");

        void Shuttle(SceneObject mover, int frames, int from = 0)
        {
            for (int frame = from; frame < from + frames; frame++)
            {
                mover.Position += new Vector2((frame & 4) == 0 ? 5 : -5, 0);
                Stage.Step();
            }
        }
    }

    /// <summary>
    /// An object becomes the backing's split in the fourth frame that it moves in: the first, and three in a row in
    /// which it had changed in the frame before too. A frame drawn whole (for a change that names no object) in which
    /// it stood still breaks the row, as any frame does in which it stands still.
    /// </summary>
    [Fact]
    public void A_frame_drawn_whole_in_which_an_object_stood_still_breaks_its_row_of_frames_to_the_backing()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Mover" color="#3a6ea5" size="120,80" at="-300,0" />
              <Box color="#e0c040" size="120,80" at="300,0" />
            </Canvas>
            """);
        var mover = screen.Child("Mover");
        using var check = new DamageCheck(Stage, "damage-backing-after-whole");
        Stage.Step(2);
        for (int frame = 0; frame < 2; frame++)
        {
            mover.Position += new Vector2(5, 0);
            Stage.Step();
        }
        Display.Invalidate();
        Stage.Step();

        int before = Stage.Loop.FramesOverBacking;
        var over = new List<int>();
        for (int frame = 1; frame <= 6; frame++)
        {
            mover.Position += new Vector2(frame % 2 == 0 ? 5 : -5, 0);
            Stage.Step();
            over.Add(Stage.Loop.FramesOverBacking - before);
        }
        Assert.Equal([0, 0, 0, 1, 2, 3], over);
    }

    /// <summary>
    /// A row of frames whose damage is most of the screen is drawn whole, and the log tells how many frames the row
    /// held once a frame drawn in part, or a step with nothing to draw, ends it.
    /// </summary>
    [Fact]
    public void The_log_tells_how_many_frames_in_a_row_were_drawn_whole_for_their_damage()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Wide" color="#3a6ea5" size="1100,600" />
              <Box name="Small" color="#d9640c" size="40,40" at="-500,-250" />
            </Canvas>
            """);
        var told = new List<string>();
        void Heard(string text, string trace, LogType type) => told.Add(text);
        using var check = new DamageCheck(Stage, "damage-whole-row");
        Stage.Step(2);
        EngineLog.Received += Heard;
        try
        {
            var wide = screen.Child("Wide").Get<Box>();
            foreach (var colour in new[] { Color.Red, Color.Black, Color.Red })
            {
                wide.Color = colour;
                Stage.Step();
            }
            screen.Child("Small").Position += new Vector2(5, 0);
            Stage.Step();
            wide.Color = Color.Black;
            Stage.Step(2);
        }
        finally
        {
            EngineLog.Received -= Heard;
        }
        Assert.Equal([$"{GameLoop.WholeForDamage} 3", $"{GameLoop.WholeForDamage} 1"], told.Where(line => line.StartsWith(GameLoop.WholeForDamage, StringComparison.Ordinal)));
    }

    /// <summary>A PNG of that many pixels, each of a colour of its own.</summary>
    internal static byte[] Noise(int width, int height)
    {
        var random = new Random(7);
        using var bitmap = new SkiaSharp.SKBitmap(width, height, isOpaque: true);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SkiaSharp.SKColor((uint)random.Next() | 0xff000000));
        }
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Gives an image that showed nothing a picture still to be decoded, and waits, as a sleeping host would, to be
    /// woken. A whole draw beside the check starts the decode, so that it can't end between the check's two draws of
    /// one frame, where the frame drawn whole would show a picture that the frame drawn before it had no pixels for.
    /// </summary>
    private static void DecodeAside(Stage stage, SceneObject screen)
    {
        var image = screen.Child("Logo").Get<Image>();
        var (encoded, size) = (image.Sprite!.EncodePng(), image.Sprite.Size);
        image.Sprite = null;
        stage.Step();
        Sprite.DecodesAside = true;
        image.Sprite = new Sprite("Logo again", encoded, size);
        int wakes = stage.Host.Wakes;
        stage.Render().Dispose();
        SpinWait.SpinUntil(() => stage.Host.Wakes > wakes, TimeSpan.FromSeconds(5));
    }
}
