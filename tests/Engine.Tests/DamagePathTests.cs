using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>
/// Ways of drawing from the damage that only some screens take, each on a small screen of its own whose every frame
/// drawn from its damage is compared with the frame drawn whole: on the processor, and on a graphics context for the
/// pictures that only one draws from textures. A record of damage that such a way needs and misses leaves old pixels
/// where the whole frame has new ones. No screen has the backdrop's picture, whose drawing would take most of each
/// whole frame's time.
/// </summary>
public sealed class DamagePathTests : StageTests
{
    private static readonly Dictionary<string, Action<Stage>> Paths = new()
    {
        ["backing taken again after it was let go"] = BackingTakenAgain,
        ["quality changed over a backing"] = QualityChangedOverBacking,
        ["round mask cut by the damage"] = stage => RoundMaskCut(stage, onBacking: false),
        ["round mask cut by the backing's damage"] = stage => RoundMaskCut(stage, onBacking: true),
        ["tile left to the next frame"] = TileLeftToTheNextFrame,
        ["mipmaps decoded again"] = MipmapsDecodedAgain,
        ["bleed of an animation's sprite"] = stage => AnimatedBleed(stage, default),
        ["bleed of an animation's sliced sprite"] = stage => AnimatedBleed(stage, new Edges(10, 10, 10, 10)),
        ["bleed of a stretched sliced picture"] = stage => StretchedSlicedBleed(stage, new Edges(10, 10, 10, 10), bleedDrawn: 10),
        ["bleed of a stretched picture sliced at its sides"] = stage => StretchedSlicedBleed(stage, new Edges(10, 0, 10, 0), bleedDrawn: 40),
        ["caret beyond the text's end"] = CaretBeyondTheText,
        ["picture over the whole screen"] = PictureOverTheWholeScreen,
    };

    public static TheoryData<string> Names => [.. Paths.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_frame_drawn_from_its_damage_equals_the_frame_drawn_whole(string path) => Paths[path](Stage);

    /// <summary>
    /// A backing let go once what it was kept for has stood still for a few seconds, while frames are drawn for other
    /// boxes that change now and then, is made anew when that moves again, and is drawn whole before anything is copied
    /// from it: the moving box is an object of its own, so no object that comes onto the backing covers where it moves,
    /// and there is no backdrop picture, so the screen's own colour shows there.
    /// </summary>
    private static void BackingTakenAgain(Stage stage)
    {
        stage.Show("""<Canvas><Box color="#3a6ea5" size="200,120" at="-300,100" /></Canvas>""");
        var mover = stage.Show("""<Box name="Mover" color="#e0c040" size="60,40" at="100,-150" />""");
        var tickers = new[]
        {
            stage.Show("""<Box color="#2e9e58" size="40,40" at="420,220" />""").Get<Box>(),
            stage.Show("""<Box color="#2e9e58" size="40,40" at="420,140" />""").Get<Box>(),
        };
        using var check = new DamageCheck(stage, "path-backing-again");
        stage.Step(2);
        int before = stage.Loop.FramesOverBacking;
        Shuttle(stage, mover, 20);
        Assert.True(stage.Loop.FramesOverBacking > before, "No frame drew over a backing.");

        // Frames drawn for two boxes that change by turns, never one twice in a row, so that neither is kept apart on a
        // backing, some seconds of them, let the backing go: the last draw none over it.
        int overBacking = 0;
        for (int frame = 0; frame < 8 * 30; frame++)
        {
            if (frame % 8 == 0)
                tickers[frame / 8 % 2].Color = frame % 32 < 16 ? Color.Red : Color.Black;
            stage.Step();
            if (frame == 7 * 30)
                overBacking = stage.Loop.FramesOverBacking;
        }
        Assert.Equal(overBacking, stage.Loop.FramesOverBacking);
        Shuttle(stage, mover, 20);
        Assert.True(stage.Loop.FramesOverBacking > overBacking, "No frame drew over the backing taken again.");
    }

    /// <summary>
    /// A quality change draws the whole screen, pictures sampled otherwise; while a box moves in every frame over a
    /// shrunk picture kept on the backing, the backing must be drawn again too, or its copy shows the old sampling.
    /// </summary>
    private static void QualityChangedOverBacking(Stage stage)
    {
        var screen = stage.Show("""
            <Canvas>
              <Image name="Picture" size="300,170" />
              <Box name="Mover" color="#e0c040" size="30,20" />
            </Canvas>
            """);
        screen.Child("Picture").Get<Image>().Sprite = new Sprite("Noise", DamageTests.Noise(720, 420), new Vector2(180, 105));
        var mover = screen.Child("Mover");
        using var check = new DamageCheck(stage, "path-quality-over-backing");
        stage.Step(2);
        try
        {
            Shuttle(stage, mover, 10);
            int before = stage.Loop.FramesOverBacking;
            App.QualityLevel = 1;
            Shuttle(stage, mover, 20);
            Assert.True(stage.Loop.FramesOverBacking > before, "No frame drew over the backing after the change.");
        }
        finally
        {
            App.QualityLevel = 8;
        }
    }

    /// <summary>
    /// A spot a few pixels wide steps around a mask's round corner, each step a fraction of a pixel off: its damage cuts
    /// the corner's smoothed edge, and must grow to hold the mask whole. Drawn before the mask, the spot is kept apart
    /// on a backing, and the mask is drawn over it on the screen; inside the mask, changing every other frame while a
    /// box drawn after it moves in every frame, the spot's damage cuts the corner on the backing.
    /// </summary>
    private static void RoundMaskCut(Stage stage, bool onBacking)
    {
        string spot = """<Box name="Spot" color="#ffffff" size="3,3" />""";
        var screen = stage.Show($"""
            <Canvas>
              {(onBacking ? "" : spot)}
              <Node name="Masked" size="200,120">
                <with.Mask radius="30" />
                <Box color="#d9640c" anchor="fill" inset="-20" />
                {(onBacking ? spot : "")}
              </Node>
              <Box name="Mover" color="#e0c040" size="30,20" at="300,-150" />
            </Canvas>
            """);
        var (dot, mover, masked) = (screen.Child(onBacking ? "Masked/Spot" : "Spot"), screen.Child("Mover"), screen.Child("Masked"));
        masked.Position = new Vector2(0.3f, 0.6f);
        using var check = new DamageCheck(stage, $"path-round-mask{(onBacking ? "-backing" : "")}");
        stage.Step(2);
        int before = stage.Loop.FramesOverBacking;
        for (int frame = 0; frame < 80; frame++)
        {
            if (onBacking)
                mover.Position += new Vector2((frame & 4) == 0 ? 3 : -3, 0);
            if (!onBacking || frame % 2 == 0)
            {
                // Around the top left corner's arc, whose centre is 30 in from either side, just inside and outside it.
                float turn = frame / 80f * MathF.PI / 2, reach = 30 + (frame % 4 < 2 ? -1.7f : 1.3f);
                var place = new Vector2(-70 - reach * MathF.Cos(turn), 30 + reach * MathF.Sin(turn));
                dot.Position = onBacking ? place : place + masked.Position;
            }
            stage.Step();
        }
        Assert.True(check.PartFrames >= 40, $"{check.PartFrames} frames drew a part");
        Assert.True(stage.Loop.FramesOverBacking - before > 40, $"{stage.Loop.FramesOverBacking - before} frames drew over the backing");
    }

    /// <summary>
    /// On a graphics context where pictures are decoded aside, a frame late already makes one tile of a picture drawn
    /// from tiles and leaves the rest to the next, which must draw the picture again where they show.
    /// </summary>
    private static void TileLeftToTheNextFrame(Stage stage)
    {
        // No backdrop, whose picture would be drawn from tiles too.
        var image = stage.Show("""<Canvas><Image name="Page" size="600,350" /></Canvas>""").Child("Page").Get<Image>();
        var encoded = DamageTests.Noise(1200, 700);
        using var frames = new Frames(stage, gpu: true);
        var missed = new List<string>();
        frames.Next("before", missed);
        int bound = Sprite.TiledAbove;
        (Sprite.TiledAbove, Sprite.DecodesAside) = (500_000, true);
        try
        {
            int made = Sprite.TilesMade;
            image.Sprite = Sprite.Decode(encoded);
            image.Owner.Add<Late>().Stage = stage;
            stage.Step();
            frames.DrawKept();
            Assert.Equal(1, Sprite.TilesMade - made);
            for (int frame = 0; frame < 4; frame++)
                frames.Next("tiles left", missed);
            Assert.Equal(6, Sprite.TilesMade - made);
        }
        finally
        {
            (Sprite.TiledAbove, Sprite.DecodesAside) = (bound, false);
        }
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    /// <summary>
    /// On a graphics context where pictures are decoded aside, a picture whose pixels went once its texture was made,
    /// first shrunk enough to take mipmaps, is drawn without them while its bytes are decoded again, and must be drawn
    /// again with them once they are.
    /// </summary>
    private static void MipmapsDecodedAgain(Stage stage)
    {
        var image = stage.Show("""<Canvas><Image name="Picture" size="400,240" /></Canvas>""").Child("Picture").Get<Image>();
        image.Sprite = new Sprite("Noise", DamageTests.Noise(400, 240), new Vector2(400, 240));
        using var frames = new Frames(stage, gpu: true);
        var missed = new List<string>();
        frames.Next("before", missed);
        frames.Next("before", missed);
        Sprite.DecodesAside = true;
        try
        {
            // The frame that first shrinks it starts the decoding; the check's whole frame, drawn after it, could find
            // the decoding ended, and is left out.
            image.Owner.Scale = new Vector2(0.4f);
            stage.Step();
            int wakes = stage.Host.Wakes;
            frames.DrawKept();
            Assert.True(SpinWait.SpinUntil(() => stage.Host.Wakes > wakes, TimeSpan.FromSeconds(10)), "The bytes were not decoded again.");
            for (int frame = 0; frame < 3; frame++)
                frames.Next("mipmaps", missed);
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    /// <summary>
    /// A sprite with a bleed, sliced or not, drawn by an animation that moves it: the bleed reaches beyond the sprite's
    /// rectangle on every side, and where it stood must be drawn again.
    /// </summary>
    private static void AnimatedBleed(Stage stage, Edges slice)
    {
        using (var bitmap = new SKBitmap(60, 60))
        {
            bitmap.Erase(new SKColor(0xd9, 0x64, 0x0c));
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            AssetBundle.Open(stage.Pack("Bled",
                new BundleEntry(AssetKind.Sprite, "Shadow", png.ToArray()) { Size = new Vector2(40, 40), Slice = slice, Bleed = 10 },
                stage.Entry("Moves", """
                    <Animations><Clip name="moves" length="1">
                      <Layer sprite="Bled/Shadow" size="60,40"><Key t="0" x="-150" y="0" /><Key t="1" x="150" y="25" /></Layer>
                    </Clip></Animations>
                    """, AssetKind.Animation)));
        }
        var screen = stage.Show("""
            <Canvas>
              <AnimationPlayer name="Moves" data="Bled/Moves" autoPlay="false" size="20,20" />
            </Canvas>
            """);
        using var check = new DamageCheck(stage, $"path-bleed{(slice == default ? "" : "-sliced")}");
        stage.Step(2);
        screen.Child("Moves").Get<AnimationPlayer>().Play("moves", loop: false);
        stage.Wait(1.2f);
        Assert.True(check.PartFrames > 20, $"{check.PartFrames} frames drew a part");
    }

    /// <summary>
    /// A sliced picture with a bleed, stretched over a rectangle many times its size and moved: its bleed is drawn at
    /// the scale of its borders, which is its own where they are sliced all round, and the height's stretch where only
    /// the sides are, not at the stretch of the whole. Each frame draws no more than where the picture with its bleed
    /// stood and stands, and equals the frame drawn whole.
    /// </summary>
    private static void StretchedSlicedBleed(Stage stage, Edges slice, float bleedDrawn)
    {
        var screen = stage.Show("""
            <Canvas>
              <Box color="#3a6ea5" size="900,500" />
              <Image name="Panel" size="300,160" at="-200,0" />
            </Canvas>
            """);
        var panel = screen.Child("Panel");
        panel.Get<Image>().Sprite = new Sprite("Bled", DamageTests.Noise(60, 60), new Vector2(40, 40), slice, bleed: 10);
        using var check = new DamageCheck(stage, $"path-stretched-bleed-{slice.Total.Y}");
        stage.Step(2);
        const float shift = 4;
        for (int step = 0; step < 20; step++)
        {
            panel.X += shift;
            stage.Step();
        }
        float ppu = stage.Loop.PixelsPerUnit;
        float most = (300 + 2 * bleedDrawn + shift) * ppu + 2 * (DamageAreas.Margin + 1);
        Assert.True(check.PartFrames >= 20, $"{check.PartFrames} frames drew a part");
        Assert.True(check.LargestPart.Width <= most, $"A frame drew {check.LargestPart}, wider than {most} pixels.");
    }

    /// <summary>
    /// A field's caret at the end of its text stands beyond the text's lines: a small box moving under the field, a
    /// fraction of a pixel a frame, has damage that takes in the caret without the text, where the caret must still be
    /// drawn. It sweeps there twice, half a blink apart, so that the caret shows while it does.
    /// </summary>
    private static void CaretBeyondTheText(Stage stage)
    {
        var screen = stage.Show("""
            <Canvas>
              <Box name="Mover" color="#e0c040" size="2,8" />
              <Field name="Field" at="0,0" />
            </Canvas>
            """);
        stage.Click(screen.Child("Field"));
        stage.Type("甲乙");
        var label = screen.Child("Field").Get<InputField>().Label;
        float caret = label.Owner.WorldBounds.Min.X + label.TextSize.X;
        var mover = screen.Child("Mover");
        using var check = new DamageCheck(stage, "path-caret");
        stage.Step(2);
        for (int frame = 0; frame < 96; frame++)
        {
            mover.Position = new Vector2(caret - 3 + frame % 48 * 0.25f, label.Owner.WorldBounds.Centre.Y);
            stage.Step();
        }
        Assert.True(check.PartFrames > 90, $"{check.PartFrames} frames drew a part");
    }

    /// <summary>Moves the object to and fro by a few units in every frame.</summary>
    /// <summary>
    /// A picture of opaque pixels over the whole screen, as a full-screen panel's backdrop, hides what is drawn before
    /// it: a spot moving over it draws its own corner of the screen, though a turned picture and an outlined label,
    /// whose smoothed edges would have the damage grow to hold them, lie under it; and what it hid shows again as it
    /// fades and as it goes, in frames that equal the frames drawn whole. Before the screen's first frame, and while
    /// the spot moves with the cover faded, the damage may grow.
    /// </summary>
    private static void PictureOverTheWholeScreen(Stage stage)
    {
        var screen = stage.Show("""
            <Canvas>
              <Image name="Turned" size="300,170" at="-150,40" />
              <Label text="第一行gy&#10;第二行" outline="#000000" fontSize="40" size="400,120" at="180,100" />
              <Node name="Cover" anchor="fill"><Image name="Picture" anchor="fill" fit="cover" /></Node>
              <Box name="Spot" color="#ffffff" size="3,3" />
            </Canvas>
            """);
        var turned = screen.Child("Turned");
        turned.Get<Image>().Sprite = new Sprite("Noise", DamageTests.Noise(720, 420), new Vector2(180, 105));
        turned.Rotation = 17;
        var cover = screen.Child("Cover");
        cover.Child("Picture").Get<Image>().Sprite = new Sprite("Opaque", DamageTests.Noise(568, 320), new Vector2(568, 320));
        var spot = screen.Child("Spot");
        using var check = new DamageCheck(stage, "path-picture-over-screen");
        stage.Step(2);
        for (int step = 0; step < 60; step++)
        {
            // Across the turned picture's edge and through the label, below the cover.
            spot.Offset = new Vector2(-320 + step * 9.1f, 120 - step * 2.3f + MathF.Sin(step) * 30);
            stage.Step();
        }
        Assert.True(check.LargestPart.Width < 100 && check.LargestPart.Height < 100, $"A frame drew {check.LargestPart}.");
        cover.Add<CanvasGroup>().Alpha = 0.5f;
        for (int step = 0; step < 10; step++)
        {
            spot.Offset = new Vector2(-320 + step * 9.1f, 120 + step * 1.7f);
            stage.Step();
        }
        cover.Active = false;
        Shuttle(stage, spot, 10);
    }

    private static void Shuttle(Stage stage, SceneObject mover, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            mover.Position += new Vector2((frame & 4) == 0 ? 5 : -5, 0);
            stage.Step();
        }
    }

    /// <summary>A step that works long enough for the frame that follows to be late already, once.</summary>
    private sealed class Late : Component
    {
        public Stage? Stage { get; set; }

        protected override void OnUpdate()
        {
            Stage!.Work(TimeSpan.FromMilliseconds(30));
            Remove();
        }
    }
}
