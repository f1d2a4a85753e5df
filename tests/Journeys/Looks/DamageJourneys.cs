using SkiaSharp;
using static DouDiZhu.Client.TableParts;

namespace DouDiZhu.Journeys;

/// <summary>
/// Frames that draw only what changed, onto the picture of the last frame, look exactly like frames drawn whole: in
/// the lobby with its badges, under a panel, at a table whose clock ticks, through a drag and a resize.
/// </summary>
public sealed class DamageJourneys
{
    [Fact]
    public void Each_frame_drawn_from_its_damage_equals_the_frame_drawn_whole() => Journey.Run(game =>
    {
        using var check = new DamageCheck(game, "damage");
        game.SetBalance(80_000);
        game.Server.Rooms.Deals.Enqueue(ShanghaiTable.Deal(0, ShanghaiTable.PlainHand));
        game.EnterLobby();
        game.Wait(2);
        game.Click("任务");
        game.Wait(1.5f);
        game.Click("Main/Close");
        game.Wait(1);

        game.Click("上海斗地主");
        game.Wait(1);
        game.EnterTable(GameIndex.ShanghaiDDZ);
        var table = ShanghaiTable.Declining(new TableDriver(game));
        table.Decide(OperateGroup.Bid, "二档");
        table.Decide(OperateGroup.TanDa, "不摊打");
        table.UntilAsked(OperateGroup.Play);
        game.Wait(2);
        game.Drag(TableDriver.PointOn(2), TableDriver.PointOn(7));
        game.Wait(0.5f);
        table.PlayHint();
        game.Wait(1);
        game.Host.SurfaceSize = new Vector2(1280, 720);
        game.Wait(1);
        table.PlayHint();
        game.Wait(2);

        // The ripples, the clock and the cards drew parts, the badges far apart in rectangles of their own; the panel,
        // the table and the resize drew all.
        Assert.True(check.PartFrames > 100, $"{check.PartFrames} frames drew a part");
        Assert.True(check.ApartFrames > 50, $"{check.ApartFrames} frames drew parts apart");
        Assert.True(check.WholeFrames > 2, $"{check.WholeFrames} frames drew the whole screen");
    });

    [Fact]
    public void Scrolling_the_ranking_draws_only_its_list() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("排行");
        game.Wait(1.5f);
        var list = game.See<RankLayer>().rankScrollRect.Owner.WorldBounds;
        using var check = new DamageCheck(game, "damage-ranking");
        game.Step();
        for (int notch = 0; notch < 3; notch++)
        {
            game.Wheel(list.Centre, -1);
            game.Wait(0.5f);
        }
        game.Drag(list.Centre, list.Centre + new Vector2(0, 150));
        game.Wait(1.5f);

        // The rows sit on the panel's rounded box, behind which the lobby's outlined labels stand: the list's clip cuts
        // neither's smoothed edges, so only the first frame of the check is drawn whole.
        var (min, max) = (Display.ToPixel(new Vector2(list.Min.X, list.Max.Y)), Display.ToPixel(new Vector2(list.Max.X, list.Min.Y)));
        const int reach = 3; // a rectangle's margin of 2 pixels, and 1 of rounding to whole pixels
        var viewport = SKRectI.Create((int)min.X - reach, (int)min.Y - reach, (int)(max.X - min.X) + 2 * reach, (int)(max.Y - min.Y) + 2 * reach);
        Assert.True(check.PartFrames > 20, $"{check.PartFrames} frames drew a part");
        Assert.Equal(1, check.WholeFrames);
        Assert.True(viewport.Contains(check.LargestPart), $"{check.LargestPart} reaches beyond the list's {viewport}");
    });

    [Fact]
    public void A_graphic_that_draws_beyond_its_area_fails_the_check() => Journey.Run(game =>
    {
        // It draws far above and below the area that it declares, so as it moves along the lobby's bottom bar beside
        // the rippling badges, each frame leaves out of its damage a strip that it drew over, as a forgotten rectangle
        // would. Leaving out of the renderer the rectangles where changed objects now stand fails the road above too.
        using var check = new DamageCheck(game, "damage-left-out");
        game.EnterLobby();
        var mark = new SceneObject("Overhanging") { Size = new Vector2(40, 40), Position = new Vector2(-150, -285) };
        mark.Add<Overhanging>();
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
        {
            for (int frame = 0; frame < 5; frame++)
            {
                mark.X += 30;
                game.Step();
            }
        });
        Assert.Contains("differs from the whole frame", failure.Message);
    });

    /// <summary>Particles fly beyond their object's rectangle, and where they stood is drawn again when they stop.</summary>
    [Theory]
    [InlineData("moving")]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    public void Particles_drawn_as_they_move_and_stop_equal_the_frame_drawn_whole(string end) => Journey.Run(game =>
    {
        game.LaunchEmpty();
        using var check = new DamageCheck(game, $"damage-particles-{end}");
        var emitter = new SceneObject("Sparks", UIMgr.SceneCanvas) { Size = new(200, 200) }.Add<ParticleEmitter>();
        (emitter.MaxParticles, emitter.Size, emitter.Scatter, emitter.Spin) = (12, 48, new(120), 90);
        var particles = emitter.Owner.Add<UIBoxParticleSystem>();
        particles.particleSprite = ResourceIO.GetSprite("Common/Image/NewCommon/VScore");
        game.Wait(1);
        Assert.NotNull(particles.particleSprite);
        Assert.NotEmpty(emitter.Particles);
        if (end == "disabled")
            particles.Enabled = false;
        else if (end == "deactivated")
            emitter.Owner.Active = false;
        game.Wait(0.3f);
    });

    [Fact]
    public void Moving_particles_draw_again_only_where_they_fly() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        using var check = new DamageCheck(game, "damage-particles-apart");
        var emitter = new SceneObject("Sparks", UIMgr.SceneCanvas) { Size = new(100, 100) }.Add<ParticleEmitter>();
        (emitter.MaxParticles, emitter.Size, emitter.Scatter, emitter.Lifetime) = (12, 24, new(40), 1);
        emitter.Owner.Add<UIBoxParticleSystem>().particleSprite = ResourceIO.GetSprite("Common/Image/NewCommon/VScore");
        game.Wait(1);

        // Only the check's first frame is drawn whole; the particles' frames draw their own corner of the screen.
        Assert.NotEmpty(emitter.Particles);
        Assert.True(check.PartFrames > 20, $"{check.PartFrames} frames drew a part");
        Assert.Equal(1, check.WholeFrames);
        var half = Display.PixelSize / 2;
        Assert.True(check.LargestPart.Width < half.X && check.LargestPart.Height < half.Y, $"{check.LargestPart} is most of the screen");
    });

    /// <summary>
    /// A particle turned about its middle reaches beyond its size, up to √2 of its half at its corners: squares of one
    /// colour, turning as they fly, are drawn again where their corners stood.
    /// </summary>
    [Fact]
    public void Turned_particles_are_drawn_again_to_their_corners() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        using var check = new DamageCheck(game, "damage-particles-turned");
        var emitter = new SceneObject("Squares", UIMgr.SceneCanvas) { Size = new(100, 100) }.Add<ParticleEmitter>();
        (emitter.MaxParticles, emitter.Size, emitter.Scatter, emitter.Spin) = (6, 60, new(60), 45);
        using (var square = new SKBitmap(16, 16))
        {
            square.Erase(SKColors.White);
            using var png = square.Encode(SKEncodedImageFormat.Png, 100);
            emitter.Owner.Add<UIBoxParticleSystem>().particleSprite = Sprite.Decode(png.ToArray());
        }
        game.Wait(1.5f);
        Assert.NotEmpty(emitter.Particles);
        Assert.True(check.PartFrames > 20, $"{check.PartFrames} frames drew a part");
    });

    public static TheoryData<string> TableEffects =>
        [DDZConfig.EFFECT_BOMB, DDZConfig.EFFECT_CHUNTIAN, DDZConfig.EFFECT_FEIJI, DDZConfig.EFFECT_HUOJIAN, DDZConfig.EFFECT_LIANDUI, DDZConfig.EFFECT_SHUNZI];

    /// <summary>
    /// Each of the table's effects, played through to its end on a still screen: its sprites fly apart, turn, grow and
    /// fade, and the frames that draw only where they stood and stand show what the whole frame does.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableEffects))]
    public void Each_effect_drawn_from_its_damage_equals_the_frame_drawn_whole(string effect) => Journey.Run(game =>
    {
        game.LaunchEmpty();
        using var check = new DamageCheck(game, $"damage-effect-{effect.Split('/')[^1]}");
        game.Step();
        var played = UIMgr.Create(effect, UIMgr.SceneCanvas);
        played.Add<AnimCompleteDestroy>();
        game.Until(() => played.IsDestroyed, 5);
        game.Wait(0.2f);
        Assert.True(check.PartFrames > 10, $"{check.PartFrames} frames drew a part");
    });

    /// <summary>
    /// The spring's glow opens in half a second and holds still until the effect fades: while it holds, the frames draw
    /// again only the branches, petals, flowers, swallows and word that move over it, well under most of the screen.
    /// </summary>
    [Fact]
    public void The_springs_glow_holding_still_is_not_drawn_again() => Journey.Run(game =>
    {
        game.LaunchEmpty();
        using var check = new DamageCheck(game, "damage-effect-spring-hold");
        game.Step();
        UIMgr.Create(DDZConfig.EFFECT_CHUNTIAN, UIMgr.SceneCanvas);
        game.Wait(0.6f);
        var (whole, parts) = (check.WholeFrames, check.PartFrames);
        game.Wait(1);
        Assert.Equal(whole, check.WholeFrames);
        Assert.True(check.PartFrames - parts > 20, $"{check.PartFrames - parts} frames drew a part");
    });

    private sealed class Overhanging() : Graphic(blocksTouches: false)
    {
        protected override void Draw(Painter painter, SKRect bounds)
        {
            bounds.Inflate(0, 200);
            painter.Canvas.DrawRect(bounds, painter.Fill(Color.Red));
        }
    }
}
