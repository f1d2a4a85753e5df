using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

public sealed class RendererTests : StageTests
{
    [Fact]
    public void Scrolling_a_list_draws_its_viewport_and_not_the_rows_that_its_mask_hides()
    {
        Stage.Show("""
            <Canvas>
              <List size="400,200">
                <Repeat as="i" each="1..30"><Box size="380,100" color="#3366aa" /></Repeat>
              </List>
            </Canvas>
            """);
        var list = Stage.See<ScrollView>();
        var size = Stage.Host.SurfaceSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Stage.Loop.Draw(surface, kept: false);

        list.VerticalPosition = 0.5f;
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);

        var corners = list.Owner.WorldBounds;
        var (a, b) = (Display.ToPixel(corners.Min), Display.ToPixel(corners.Max));
        var viewport = SKRect.Create(Vector2.Min(a, b).X, Vector2.Min(a, b).Y, Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        viewport.Inflate(DamageAreas.Margin + 1, DamageAreas.Margin + 1);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, region => Assert.True(viewport.Contains(region), $"{region} is drawn beyond the viewport {viewport}"));
    }

    /// <summary>
    /// At each common size of a window, however its size in units comes out times the scale, a frame drawn whole draws
    /// the window's own pixels and none beyond, and a change then draws a part of it: a rectangle a pixel wider than
    /// the window is one that the window's copy refuses, which had the lobby at 1920 by 1080 drawn whole in every frame.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1440)]
    [InlineData(3840, 2160)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1080)]
    public void A_whole_frame_draws_the_windows_pixels_and_no_more(int width, int height)
    {
        var screen = Stage.Show("""
            <Canvas>
              <Backdrop />
              <Box name="Moving" color="#d9640c" size="40,40" />
            </Canvas>
            """);
        Stage.Host.SurfaceSize = new Vector2(width, height);
        Stage.Step();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Assert.Equal([new SKRectI(0, 0, width, height)], Stage.Loop.Draw(surface, kept: false));

        screen.Child("Moving").X += 10;
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, region => Assert.True(region.Width < width / 2 && new SKRectI(0, 0, width, height).Contains(region), $"{region}"));
    }

    /// <summary>
    /// A frame drawn from its damage changes no pixel beyond the rectangles that it returns, though it draws a little
    /// beyond each: whatever the kept surface held there is put back as it was, on every side.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(37.3f, -21.6f)]
    public void Beyond_the_rectangles_that_a_frame_drew_the_kept_surface_holds_what_it_held(float x, float y)
    {
        var screen = Stage.Show($"""
            <Canvas>
              <Backdrop />
              <Box name="Moving" color="#d9640c" radius="9" size="120,70" at="{x},{y}" />
            </Canvas>
            """);
        var size = Stage.Host.SurfaceSize;
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        Stage.Loop.Draw(surface, kept: false);
        var held = new SKColor(0x12, 0xef, 0x56);
        bitmap.Erase(held);

        screen.Child("Moving").Position += new Vector2(5.5f, 3.25f);
        Stage.Step();
        var drawn = Stage.Loop.Draw(surface, kept: true);

        Assert.NotEmpty(drawn);
        for (int row = 0; row < bitmap.Height; row++)
        {
            for (int column = 0; column < bitmap.Width; column++)
            {
                if (drawn.Any(region => region.Contains(column, row)))
                    continue;
                if (bitmap.GetPixel(column, row) != held)
                    Assert.Fail($"The pixel at {column},{row} beyond {string.Join(", ", drawn)} was drawn over.");
            }
        }
    }

    /// <summary>
    /// A sliced picture whose centre is opaque hides, there, what is drawn before it: the backdrop or the backing's
    /// copy, a box that lies within it, and the part of a box over the whole screen that lies under it, which is drawn
    /// around it. Every frame drawn from its damage equals the frame drawn whole; and in frames counted on a canvas that
    /// counts the draws at each pixel, with a backing under the picture and without, a pixel in the picture's centre is
    /// drawn once, by the picture, and one in its border by the picture and what is drawn before it: the backdrop and
    /// the shade over the screen, or the backing's copy that holds them.
    /// </summary>
    [Fact]
    public void A_picture_with_an_opaque_centre_hides_what_is_drawn_before_it_there()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Box name="Shade" color="#00000080" anchor="fill" />
              <Box name="Under" color="#2e9e58" size="60,40" at="-150,0" />
              <Image name="Panel" size="400,240" at="-150,0" />
              <Box name="Spot" color="#ffffff" size="6,6" at="-150,60" />
            </Canvas>
            """);
        using (var bitmap = new SKBitmap(60, 60))
        {
            // A frame of half-clear pixels around a page of opaque ones, which reaches a few pixels into the borders.
            bitmap.Erase(new SKColor(0xd9, 0x64, 0x0c, 0x80));
            using (var canvas = new SKCanvas(bitmap))
            using (var page = SKImage.FromEncodedData(DamageTests.Noise(52, 52)))
                canvas.DrawImage(page, 4, 4, SKSamplingOptions.Default);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            screen.Child("Panel").Get<Image>().Sprite = new Sprite("Framed", png.ToArray(), new Vector2(60, 60), new Edges(10, 10, 10, 10));
        }
        var (panel, spot) = (screen.Child("Panel"), screen.Child("Spot"));
        var size = Stage.Host.SurfaceSize;
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(info);
        Stage.Loop.Draw(surface, kept: false);

        // Moved once, the picture has no backing under it: the shade is drawn around its centre.
        Counted("without a backing", border: 3);
        using (var check = new DamageCheck(Stage, "opaque-centre"))
        {
            Stage.Step(2);
            for (int frame = 0; frame < 12; frame++)
            {
                (panel.X, spot.X) = (panel.X + 3, spot.X + 5);
                Stage.Step();
            }
            Assert.True(check.PartFrames >= 12, $"{check.PartFrames} frames drew a part");
        }

        // Moving on, it is drawn over a backing that holds the shade, whose copy is drawn around its centre.
        int overBacking = Stage.Loop.FramesOverBacking;
        Stage.Loop.Draw(surface, kept: false);
        Counted("over a backing", border: 2);
        Assert.True(Stage.Loop.FramesOverBacking > overBacking, "The frame drew over no backing.");

        void Counted(string how, int border)
        {
            using var counts = SKSurface.Create(new SKImageInfo(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul));
            using var overdraw = new SKOverdrawCanvas(counts.Canvas);
            (panel.X, spot.X) = (panel.X + 3, spot.X + 5);
            Stage.Step();
            var drawn = Stage.Loop.Draw(overdraw, surface, drawnOnly: false);
            using var pixels = new SKBitmap(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul);
            Assert.True(counts.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
            var bounds = panel.WorldBounds;
            foreach (var (what, at, times) in (ReadOnlySpan<(string, Vector2, int)>)
            [
                ("The picture's centre, over the box within it", screen.Child("Under").WorldBounds.Centre, 1),
                ("The picture's centre", bounds.Centre + new Vector2(100, 0), 1),
                ("The picture's border", new Vector2(bounds.Min.X + 2, bounds.Centre.Y), border),
            ])
            {
                var point = Display.ToPixel(at);
                var pixel = new SKPointI((int)point.X, (int)point.Y);
                Assert.Contains(drawn, region => region.Contains(pixel));
                Assert.Equal((how, what, times), (how, what, (int)pixels.GetPixelSpan()[pixel.Y * pixels.RowBytes + pixel.X]));
            }
        }
    }
    /// <summary>
    /// A picture of opaque pixels over the whole screen is drawn over nothing: not the backdrop where no backing lies
    /// under it, nor the backing's copy where the backing holds what moves below it. Every frame drawn from its damage
    /// equals the whole frame; on a canvas that counts the draws at each pixel, one beside the moving spot is drawn once.
    /// </summary>
    [Fact]
    public void A_picture_over_the_whole_screen_is_drawn_over_nothing()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Box name="Mover" color="#2e9e58" size="60,40" at="-150,0" />
              <Image name="Cover" anchor="fill" fit="stretch" />
              <Box name="Spot" color="#ffffff" size="6,6" at="100,60" />
            </Canvas>
            """);
        screen.Child("Cover").Get<Image>().Sprite = new Sprite("Cover", DamageTests.Noise(64, 36), new Vector2(64, 36));
        var (mover, spot) = (screen.Child("Mover"), screen.Child("Spot"));
        var size = Stage.Host.SurfaceSize;
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(info);
        Stage.Loop.Draw(surface, kept: false);

        // Moved once, the spot has no backing under it.
        Counted("without a backing", moves: false);
        using (var check = new DamageCheck(Stage, "hidden-screen"))
        {
            // The spot moves alone, over a backing that holds the picture; it stops, and the box below the picture
            // moves, then the spot with it, over a backing that holds the box alone.
            for (int frame = 0; frame < 6; frame++)
            {
                spot.X += 5;
                Stage.Step();
            }
            Assert.Same(spot, Stage.Loop.BackingSplit);
            Stage.Step(40);
            for (int frame = 0; frame < 12; frame++)
            {
                (mover.X, spot.X) = (mover.X + 3, spot.X + (frame < 6 ? 0 : 5));
                Stage.Step();
            }
            Assert.True(check.PartFrames >= 12, $"{check.PartFrames} frames drew a part");
        }
        Assert.Same(mover, Stage.Loop.BackingSplit);
        int overBacking = Stage.Loop.FramesOverBacking;
        Counted("over a backing", moves: true);
        Assert.True(Stage.Loop.FramesOverBacking > overBacking, "The frame drew over no backing.");

        void Counted(string how, bool moves)
        {
            using var counts = SKSurface.Create(new SKImageInfo(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul));
            using var overdraw = new SKOverdrawCanvas(counts.Canvas);
            (mover.X, spot.X) = (mover.X + (moves ? 3 : 0), spot.X + 5);
            Stage.Step();
            var drawn = Stage.Loop.Draw(overdraw, surface, drawnOnly: false);
            using var pixels = new SKBitmap(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul);
            Assert.True(counts.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
            var point = Display.ToPixel(spot.WorldBounds.Centre - new Vector2(4, 0));
            var pixel = new SKPointI((int)point.X, (int)point.Y);
            Assert.Contains(drawn, region => region.Contains(pixel));
            Assert.Equal((how, 1), (how, (int)pixels.GetPixelSpan()[pixel.Y * pixels.RowBytes + pixel.X]));
        }
    }

    /// <summary>
    /// What changes under a picture that stays as it was, opaque but for its round corners and its shadow, as the
    /// table's bomb under the result, is drawn only around the opaque part, in rectangles that touch: on a canvas that
    /// counts the draws at each pixel the picture's centre is drawn nowhere, and the frame isn't drawn whole. Every
    /// frame drawn from its damage equals the whole frame, through the shadow, as the picture moves too, and a spot
    /// above it moves over it.
    /// </summary>
    [Fact]
    public void What_changes_under_an_opaque_picture_that_stays_is_drawn_around_it()
    {
        var screen = Stage.Show("""
            <Canvas>
              <Box name="Flash" color="#2e9e58" anchor="fill" />
              <Image name="Glow" size="151.3,97.7" at="-370.4,209.6" fit="stretch" />
              <Image name="Panel" size="700,400" at="-20,10" fit="stretch" />
              <Box name="Spot" color="#ffffff" size="6,6" at="100,60" />
            </Canvas>
            """);
        using (var bitmap = new SKBitmap(90, 60))
        {
            // A page of opaque pixels with round corners, in a shadow of half-clear ones that the picture's bleed holds.
            bitmap.Erase(new SKColor(0, 0, 0, 0x40));
            using (var canvas = new SKCanvas(bitmap))
            using (var page = SKImage.FromEncodedData(DamageTests.Noise(70, 40)))
            {
                canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(10, 10, 70, 40), 8), antialias: true);
                canvas.DrawImage(page, 10, 10, SKSamplingOptions.Default);
            }
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            screen.Child("Panel").Get<Image>().Sprite = new Sprite("Panel", png.ToArray(), new Vector2(70, 40), bleed: 10);
        }
        screen.Child("Glow").Get<Image>().Sprite = new Sprite("Glow", DamageTests.Noise(23, 17), new Vector2(23, 17));
        var (flash, glow, panel, spot) = (screen.Child("Flash").Get<Box>(), screen.Child("Glow").Get<Image>(), screen.Child("Panel"), screen.Child("Spot"));
        var size = Stage.Host.SurfaceSize;
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(info);
        Stage.Loop.Draw(surface, kept: false);
        Stage.Step(2);

        using (var check = new DamageCheck(Stage, "under-opaque"))
        {
            for (int frame = 0; frame < 24; frame++)
            {
                flash.Color = new Color(0.2f + frame * 0.03f, 0.6f, 0.3f, 1);
                glow.Alpha = 0.3f + frame * 0.02f;
                if (frame == 8)
                    panel.X += 3;
                if (frame >= 16)
                    spot.X += 5;
                Stage.Step();
            }
            Assert.True(check.ApartFrames >= 20, $"{check.ApartFrames} frames drew apart, {check.WholeFrames} whole");
        }

        using var counts = SKSurface.Create(new SKImageInfo(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var overdraw = new SKOverdrawCanvas(counts.Canvas);
        Stage.Loop.Draw(surface, kept: false);
        Stage.Step();
        flash.Color = new Color(0.9f, 0.2f, 0.3f, 1);
        Stage.Step();
        var drawn = Stage.Loop.Draw(overdraw, surface, drawnOnly: false);
        using var pixels = new SKBitmap(info.Width, info.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        Assert.True(counts.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        var bounds = panel.WorldBounds;
        foreach (var (what, at, drawnThere) in (ReadOnlySpan<(string, Vector2, bool)>)
        [
            ("The picture's centre", bounds.Centre, false),
            ("The shadow beside the picture", new Vector2(bounds.Min.X - 10, bounds.Centre.Y), true),
            ("The flash above the picture", new Vector2(bounds.Centre.X, bounds.Max.Y + 110), true),
            ("The picture's round corner", bounds.Min + new Vector2(2), true),
        ])
        {
            var point = Display.ToPixel(at);
            var pixel = new SKPointI((int)point.X, (int)point.Y);
            Assert.Equal((what, drawnThere), (what, drawn.Any(region => region.Contains(pixel))));
            Assert.Equal((what, drawnThere), (what, pixels.GetPixelSpan()[pixel.Y * pixels.RowBytes + pixel.X] > 0));
        }
    }

    [Fact]
    public void A_frame_drawn_whole_for_a_turned_picture_under_an_opaque_one_shows_only_what_changed_around_it()
    {
        // A blast that turns under the page and reaches out of it above and below, as a bomb played under the result:
        // each frame's damage grows to hold it whole, but only the strips around the page change.
        var screen = Stage.Show("""
            <Canvas>
              <Box name="Flash" color="#2e9e58" anchor="fill" />
              <Image name="Blast" size="300,300" at="10,0" fit="stretch" />
              <Image name="Page" size="760,260" at="0,0" fit="stretch" />
            </Canvas>
            """);
        screen.Child("Blast").Get<Image>().Sprite = new Sprite("Blast", DamageTests.Noise(30, 30), new Vector2(30, 30));
        screen.Child("Page").Get<Image>().Sprite = new Sprite("Page", DamageTests.Noise(76, 26), new Vector2(76, 26));
        var (flash, blast, page) = (screen.Child("Flash").Get<Box>(), screen.Child("Blast"), screen.Child("Page"));
        Stage.Step(2);

        using (var check = new DamageCheck(Stage, "turned-under-opaque"))
        {
            for (int frame = 0; frame < 30; frame++)
            {
                flash.Color = new Color(0.2f + frame * 0.02f, 0.6f, 0.3f, 1);
                blast.Rotation = 5 + frame * 7;
                if (frame == 15)
                    Display.Invalidate();
                Stage.Step();
            }

            // The first frame and the one asked for are whole, in both ways of showing, and so is each frame after
            // them, whose walk met the page for the first time since; the others show strips.
            Assert.Equal(4, check.WholeFrames);
            Assert.True(check.ApartFrames >= 25, $"{check.ApartFrames} frames showed apart");
        }

        flash.Color = new Color(0.9f, 0.2f, 0.3f, 1);
        blast.Rotation += 7;
        Stage.Step();
        var size = Stage.Host.SurfaceSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Stage.Loop.Draw(surface, kept: false);
        IReadOnlyList<SKRectI> shown = [];
        for (int frame = 0; frame < 2; frame++)
        {
            flash.Color = new Color(0.3f, 0.2f + frame * 0.1f, 0.9f, 1);
            blast.Rotation += 7;
            Stage.Step();
            shown = Stage.Loop.Draw(surface, kept: true);
        }
        var bounds = page.WorldBounds;
        foreach (var (what, at, there) in (ReadOnlySpan<(string, Vector2, bool)>)
        [
            ("The page's centre", bounds.Centre, false),
            ("The blast under the page", bounds.Centre + new Vector2(10, 100), false),
            ("The blast above the page", new Vector2(bounds.Centre.X + 10, bounds.Max.Y + 15), true),
            ("The flash beside the page", new Vector2(bounds.Min.X - 20, bounds.Centre.Y), true),
        ])
        {
            var point = Display.ToPixel(at);
            Assert.Equal((what, there), (what, shown.Any(region => region.Contains((int)point.X, (int)point.Y))));
        }
    }
}
