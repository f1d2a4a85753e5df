using System.Threading;
using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

public sealed class SpriteTests : StageTests
{
    [Fact]
    public void A_picture_that_no_frame_draws_for_a_while_gives_up_its_pixels_until_it_is_drawn_again()
    {
        var root = Stage.Show("""
            <Node>
              <Icon name="Shown" sprite="kit:red_point" size="40" />
              <Icon name="Hidden" sprite="Common/Image/Backdrop/logo" size="224,112" />
            </Node>
            """);
        var (shown, hidden) = (root.Child("Shown").Get<Image>(), root.Child("Hidden").Get<Image>());
        Stage.Render().Dispose();
        var (shownPixels, hiddenPixels) = (shown.Sprite!.WaitForPixels()!, hidden.Sprite!.WaitForPixels()!);
        var size = (hiddenPixels.Width, hiddenPixels.Height);

        hidden.Owner.Active = false;
        Stage.Wait(4);
        Stage.Render().Dispose();
        Assert.NotEqual(IntPtr.Zero, hiddenPixels.Handle);

        Stage.Wait(2);
        Stage.Render().Dispose();
        Assert.Equal(IntPtr.Zero, hiddenPixels.Handle);
        Assert.Same(shownPixels, shown.Sprite.WaitForPixels());

        hidden.Owner.Active = true;
        using var picture = Stage.Render();
        Assert.NotSame(hiddenPixels, hidden.Sprite.WaitForPixels());
        Assert.Equal(size, (hidden.Sprite.WaitForPixels()!.Width, hidden.Sprite.WaitForPixels()!.Height));
    }

    [Fact]
    public void On_a_graphics_context_a_picture_keeps_only_its_texture_and_decodes_again_whatever_else_asks_for_its_pixels()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        using var onProcessor = Stage.Render();
        var decoded = image.Sprite!.WaitForPixels()!;
        using var first = new OffscreenGl();
        byte[] whole = first.Frame(Stage);
        Assert.Equal(IntPtr.Zero, decoded.Handle);
        Assert.Equal(whole, first.Frame(Stage));

        // Shrunk, it takes mipmaps: made from the bytes decoded again, they draw as those of a texture made at once.
        image.Owner.Scale = new Vector2(0.3f);
        byte[] shrunk = first.Frame(Stage);
        Assert.NotEqual(whole, shrunk);
        using (var second = new OffscreenGl())
            Assert.Equal(shrunk, second.Frame(Stage));

        image.Owner.Scale = Vector2.One;
        using var again = Stage.Render();
        Assert.Equal(onProcessor.Bytes, again.Bytes);
        Assert.Equal((1040, 520), (image.Sprite.WaitForPixels()!.Width, image.Sprite.WaitForPixels()!.Height));
    }

    [Fact]
    public void On_a_graphics_context_a_picture_decoded_for_its_texture_shows_as_one_made_from_its_pixels()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        var bundled = image.Sprite!;
        using var gl = new OffscreenGl();
        byte[] whole = gl.Frame(Stage);
        image.Owner.Scale = new Vector2(0.3f);
        byte[] shrunk = gl.Frame(Stage);

        // A picture from downloaded bytes keeps the pixels that it was decoded to, and its texture is made of those.
        foreach (var (scale, frame) in new[] { (0.3f, shrunk), (1f, whole) })
        {
            image.Sprite = Sprite.Decode(bundled.EncodePng());
            image.Owner.Scale = new Vector2(scale);
            Assert.Equal(frame, gl.Frame(Stage));
        }
    }

    [Fact]
    public void Pixels_decoded_aside_for_a_texture_are_those_that_whatever_else_asks_for_and_draw_as_decoded_afresh()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        Sprite.DecodesAside = true;
        try
        {
            using var gl = new OffscreenGl();
            gl.Frame(Stage);
            Assert.True(NextFrameAsked(Stage));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }

        // Asked for before any frame has made the texture of them, they are taken as they were decoded, red first.
        Assert.Equal(SkiaSharp.SKColorType.Rgba8888, image.Sprite!.WaitForPixels()!.ColorType);
        using var afterwards = Stage.Render();
        image.Sprite.Unload();
        using var decodedAfresh = Stage.Render();
        Assert.Equal(decodedAfresh.Bytes, afterwards.Bytes);
    }

    [Fact]
    public void Where_pictures_are_decoded_aside_one_first_shrunk_after_its_pixels_went_takes_its_mipmaps_a_frame_later()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        Sprite.DecodesAside = true;
        try
        {
            using var gl = new OffscreenGl();
            gl.Frame(Stage);
            Assert.True(NextFrameAsked(Stage));
            gl.Frame(Stage);

            // The frame that first shrinks it doesn't wait for the bytes to be decoded again, and one after it shows
            // the mipmaps, as a texture made with them at once does.
            image.Owner.Scale = new Vector2(0.3f);
            byte[] unsmoothed = gl.Frame(Stage);
            Assert.True(NextFrameAsked(Stage));
            byte[] shrunk = gl.Frame(Stage);
            Assert.NotEqual(unsmoothed, shrunk);
            using var second = new OffscreenGl();
            Assert.Equal(shrunk, second.Frame(Stage));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// The frame that first shrinks a picture whose texture has no mipmaps, while its pixels are decoded again for
    /// them, draws from the texture's own pixels: sampled for mipmaps, the graphics context would copy the texture to
    /// make them, in that frame.
    /// </summary>
    [Fact]
    public void A_picture_shrunk_while_its_mipmaps_wait_for_its_pixels_is_drawn_without_a_copy_of_its_texture()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        Sprite.DecodesAside = true;
        try
        {
            using var gl = new OffscreenGl();
            gl.Frame(Stage);
            Assert.True(NextFrameAsked(Stage));
            gl.Frame(Stage);
            gl.Skia.GetResourceCacheUsage(out int texturesBefore, out long bytesBefore);

            image.Owner.Scale = new Vector2(0.3f);
            gl.Frame(Stage);
            gl.Skia.GetResourceCacheUsage(out int textures, out long bytes);
            Assert.True(bytes - bytesBefore < 1040 * 520 * 4, $"{texturesBefore} textures of {bytesBefore} bytes, then {textures} of {bytes}");
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// A large picture whose texture has no mipmaps, shrunk while it moves, as the backdrop of a panel that shrinks as it
    /// closes, is drawn from the texture's own pixels, and takes its mipmaps once it stands still shrunk.
    /// </summary>
    [Fact]
    public void A_large_picture_shrunk_while_it_moves_takes_its_mipmaps_once_it_stands_still()
    {
        var image = Stage.Show("""<Image size="1280,960" />""").Get<Image>();
        image.Sprite = new Sprite("Backdrop", DamageTests.Noise(1280, 960), new Vector2(1280, 960));
        const long TextureBytes = 1280 * 960 * 4;
        using var gl = new OffscreenGl();
        gl.Frame(Stage);
        gl.Skia.GetResourceCacheUsage(out _, out long whole);

        foreach (float scale in (float[])[0.6f, 0.5f, 0.4f])
        {
            image.Owner.Scale = new Vector2(scale);
            Stage.Step();
            gl.Frame(Stage);
            gl.Skia.GetResourceCacheUsage(out _, out long moving);
            Assert.True(moving - whole < TextureBytes / 4, $"Shrunk to {scale}, the frame made {moving - whole} bytes of textures.");
        }

        Assert.True(NextFrameAsked(Stage));
        byte[] still = gl.Frame(Stage);
        gl.Skia.GetResourceCacheUsage(out _, out long rested);
        Assert.True(rested - whole >= TextureBytes * 4 / 3, $"Standing still, the frame made {rested - whole} bytes of textures.");
        using var second = new OffscreenGl();
        Assert.Equal(still, second.Frame(Stage));
    }

    /// <summary>
    /// A large picture that a frame on a graphics context drew without its pixels, as a backdrop that comes in under
    /// the whole screen, has its texture made in the step in which its pixels come, with mipmaps where that frame shrank
    /// it, and shows from the next frame, which makes no texture of it: made in the frame that draws it, the texture
    /// came on top of a frame of the screen's size.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0.3f, true)]
    public void A_large_picture_waited_for_has_its_texture_made_before_the_frame_that_shows_it(float scale, bool mipmapped)
    {
        var image = Stage.Show("""<Image size="1280,960" />""").Get<Image>();
        image.Owner.Scale = new Vector2(scale);
        const long TextureBytes = 1280 * 960 * 4;
        using var gl = new OffscreenGl();
        Sprite.DecodesAside = true;
        try
        {
            byte[] without = gl.Frame(Stage);
            gl.Skia.GetResourceCacheUsage(out _, out long before);
            image.Sprite = new Sprite("Backdrop", DamageTests.Noise(1280, 960), new Vector2(1280, 960));
            Assert.Equal(without, gl.Frame(Stage));

            Assert.True(NextFrameAsked(Stage));
            gl.Skia.GetResourceCacheUsage(out _, out long ahead);
            long made = ahead - before;
            Assert.True(made >= (mipmapped ? TextureBytes * 4 / 3 : TextureBytes) && (mipmapped || made < TextureBytes * 4 / 3),
                $"The step before the frame made {made} bytes of textures.");

            Assert.NotEqual(without, gl.Frame(Stage));
            for (int frame = 0; frame < 5; frame++)
            {
                Stage.Step();
                gl.Frame(Stage);
            }
            gl.Skia.GetResourceCacheUsage(out _, out long after);
            Assert.True(after - ahead < TextureBytes / 4, $"The frames that showed it made {after - ahead} bytes of textures more.");
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// A frame drawn whole makes, beyond its first texture, textures of two megabytes at most, however early it is:
    /// its flush makes a whole screen's pixels that its clock doesn't see. Of three new pictures, the third, after one
    /// of 2.4 MB, is left to the next frame.
    /// </summary>
    [Fact]
    public void A_frame_drawn_whole_makes_no_more_than_two_megabytes_of_textures_beyond_its_first()
    {
        var root = Stage.Show("""
            <Node>
              <Image name="First" size="40,40" at="-400,0" />
              <Image name="Large" size="512,300" at="0,0" />
              <Image name="Last" size="64,64" at="400,0" />
            </Node>
            """);
        var pictures = new[] { ("First", 40, 40), ("Large", 1024, 600), ("Last", 64, 64) }
            .Select(picture => root.Child(picture.Item1).Get<Image>().Sprite = Sprite.Decode(DamageTests.Noise(picture.Item2, picture.Item3))).ToArray();
        using var gl = new OffscreenGl();
        Sprite.DecodesAside = true;
        try
        {
            gl.Frame(Stage);
            Assert.Equal([true, true, false], pictures.Select(picture => picture!.IsReadyToDraw(gl.Skia)));
            Assert.True(NextFrameAsked(Stage));
            gl.Frame(Stage);
            Assert.True(pictures[2]!.IsReadyToDraw(gl.Skia));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    /// <summary>
    /// Where pictures are decoded aside, a frame late already makes its first texture and leaves the others to the
    /// frames after it, each of which, however late, makes its first: of two new pictures, the one drawn first shows in
    /// the late frame, and the other in the next.
    /// </summary>
    [Fact]
    public void Where_pictures_are_decoded_aside_a_frame_already_late_makes_its_first_texture_and_leaves_the_rest_to_the_next()
    {
        var root = Stage.Show("""
            <Node>
              <Icon name="Logo" sprite="Common/Image/Backdrop/logo" size="520,260" at="-280,0" />
              <Image name="Noise" size="300,200" at="280,0" />
            </Node>
            """);
        using var gl = new OffscreenGl();
        using var second = new OffscreenGl();
        Sprite.DecodesAside = true;
        try
        {
            byte[] without = gl.Frame(Stage);
            Assert.True(NextFrameAsked(Stage));

            // After a long step the frame makes the logo's texture, the first it draws, and leaves the noise's.
            root.Child("Noise").Get<Image>().Sprite = Sprite.Decode(DamageTests.Noise(300, 200));
            root.Add<Slow>().Stage = Stage;
            Stage.Step();
            byte[] late = gl.Frame(Stage);
            Assert.False(SameHalf(without, late, left: true), "The logo, drawn first, was left to the next frame.");
            Assert.True(SameHalf(without, late, left: false), "The noise was drawn in a frame that had made a texture late already.");

            Assert.True(NextFrameAsked(Stage));
            byte[] next = gl.Frame(Stage);
            Assert.True(SameHalf(late, next, left: true));
            Assert.False(SameHalf(late, next, left: false), "The noise was not drawn in the frame after.");

            Sprite.DecodesAside = false;
            Assert.Equal(next, second.Frame(Stage));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }

        bool SameHalf(byte[] one, byte[] other, bool left)
        {
            int width = (int)Stage.Host.SurfaceSize.X, rowBytes = width * 4, half = width / 2 * 4;
            for (int row = 0; row < one.Length / rowBytes; row++)
            {
                var (from, length) = (row * rowBytes + (left ? 0 : half), left ? half : rowBytes - half);
                if (!one.AsSpan(from, length).SequenceEqual(other.AsSpan(from, length)))
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// The one rule holds for a whole picture's texture and a large picture's tiles together: a late frame's first
    /// texture is the whole picture drawn before the tiled one, and the tiles then come one a frame, until both show as
    /// they do drawn at once.
    /// </summary>
    [Fact]
    public void Where_pictures_are_decoded_aside_a_late_frame_counts_a_whole_texture_and_tiles_alike()
    {
        var root = Stage.Show("""
            <Node>
              <Image name="Small" size="200,200" at="-400,0" />
              <Image name="Page" size="1200,700" />
            </Node>
            """);
        var (small, page) = (root.Child("Small").Get<Image>(), root.Child("Page").Get<Image>());
        var (noise, large) = (DamageTests.Noise(200, 200), DamageTests.Noise(1200, 700));
        using var gl = new OffscreenGl();
        (small.Sprite, page.Sprite) = (Sprite.Decode(noise), Sprite.Decode(large));
        byte[] whole = gl.Frame(Stage);

        int bound = Sprite.TiledAbove;
        (Sprite.TiledAbove, Sprite.DecodesAside) = (500_000, true);
        try
        {
            (small.Sprite, page.Sprite) = (Sprite.Decode(noise), Sprite.Decode(large));
            root.Add<Slow>().Stage = Stage;
            var made = new List<int>();
            byte[] shown = [];
            for (int frame = 0; frame < 7; frame++)
            {
                Assert.True(frame == 0 || NextFrameAsked(Stage), $"No frame was asked for after frame {frame}.");
                int before = Sprite.TilesMade;
                Stage.Step();
                shown = gl.Frame(Stage);
                made.Add(Sprite.TilesMade - before);
            }
            Assert.Equal([0, 1, 1, 1, 1, 1, 1], made);
            Assert.Equal(whole, shown);
        }
        finally
        {
            (Sprite.TiledAbove, Sprite.DecodesAside) = (bound, false);
        }
    }

    [Fact]
    public void A_texture_that_no_frame_draws_for_a_while_leaves_the_graphics_context_at_once()
    {
        var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="1040,520" />""").Get<Image>();
        using var gl = new OffscreenGl();
        gl.Frame(Stage);
        gl.Skia.GetResourceCacheUsage(out _, out long shown);

        image.Owner.Active = false;
        Stage.Wait(6);
        gl.Frame(Stage);
        gl.Skia.GetResourceCacheUsage(out _, out long hidden);
        Assert.True(shown - hidden >= 1040 * 520 * 4, $"{shown} bytes held, then {hidden}");
    }

    /// <summary>
    /// A large texture is made in the memory of one of the same size that the last frame didn't show, which lets go of
    /// it, so the graphics context holds no more than before; pictures that the last frame showed keep theirs, as do
    /// those of another size, and the one let go draws as before once it shows again.
    /// </summary>
    [Fact]
    public void A_large_texture_takes_the_memory_of_one_like_it_that_no_longer_shows()
    {
        var root = Stage.Show("""
            <Node>
              <Icon name="Left" size="600,600" at="-300,0" />
              <Icon name="Right" size="600,600" at="300,0" active="false" />
              <Icon name="Wider" size="660,600" at="0,-100" active="false" />
              <Icon name="Last" size="600,600" at="0,0" active="false" />
            </Node>
            """);
        byte[] square = DamageTests.Noise(1024, 1024), narrower = DamageTests.Noise(1100, 1000);
        var icons = new[] { "Left", "Right", "Wider", "Last" }.ToDictionary(name => name, name => root.Child(name));
        foreach (var (name, icon) in icons)
        {
            bool narrow = name == "Wider";
            icon.Get<Image>().Sprite = new Sprite(name, narrow ? narrower : square, narrow ? new Vector2(1100, 1000) : new Vector2(1024, 1024));
        }
        using var gl = new OffscreenGl();
        var leftAlone = Shown();
        long squareBytes = 1024 * 1024 * 4;

        // The left square showed in the last frame: the right one is made in memory of its own.
        long before = Held();
        icons["Right"].Active = true;
        Shown();
        Assert.True(Held() - before >= squareBytes, $"{Held() - before} bytes more for the second square");
        Assert.True(Ready("Left") && Ready("Right"), "A square shown has no texture.");

        // The left one no longer shows: a picture of another size leaves it be, and a square takes its memory.
        icons["Left"].Active = false;
        Shown();
        icons["Wider"].Active = true;
        Shown();
        Assert.True(Ready("Left"), "The left square gave its texture up for a picture of another size.");
        before = Held();
        icons["Last"].Active = true;
        Shown();
        Assert.False(Ready("Left"), "The left square kept its texture.");
        Assert.True(Ready("Right") && Ready("Wider") && Ready("Last"), "A picture shown lost its texture.");
        Assert.True(Math.Abs(Held() - before) < squareBytes / 2, $"{Held() - before} bytes more for the last square");

        foreach (var name in new[] { "Right", "Wider", "Last" })
            icons[name].Active = false;
        icons["Left"].Active = true;
        Assert.Equal(leftAlone, Shown());

        long Held()
        {
            gl.Skia.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }

        bool Ready(string name) => icons[name].Get<Image>().Sprite!.IsReadyToDraw(gl.Skia);

        // A frame a step after the last, as the game's frames come.
        byte[] Shown()
        {
            Stage.Step();
            return gl.Frame(Stage);
        }
    }

    [Fact]
    public void A_picture_decoded_aside_leaves_its_first_frame_without_it_and_asks_for_the_frame_that_shows_it()
    {
        Sprite.DecodesAside = true;
        try
        {
            Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="224,112" />""");
            using (var first = Stage.Render())
                Assert.Single(first.Pixels.Distinct());

            Assert.True(NextFrameAsked(Stage));
            using var second = Stage.Render();
            Assert.True(second.Pixels.Distinct().Count() > 1);
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    [Fact]
    public void A_picture_hidden_before_its_decoding_aside_ends_gives_its_pixels_up_as_one_drawn_then()
    {
        Sprite.DecodesAside = true;
        try
        {
            var image = Stage.Show("""<Icon sprite="Common/Image/Backdrop/logo" size="224,112" />""").Get<Image>();
            Stage.Render().Dispose();
            image.Owner.Active = false;
            Stage.Step();
            Stage.Render().Dispose();

            // The frame asked for once the decoding has ended finds nothing to show it in.
            Assert.True(NextFrameAsked(Stage));
            for (int drawn = 0; drawn < 4; drawn++)
            {
                Stage.Wait(5);
                Stage.Render().Dispose();
            }

            // Shown again, it is decoded anew, as any picture is that gave its pixels up: aside, for the next frame.
            image.Owner.Active = true;
            Stage.Step();
            using (var shownAgain = Stage.Render())
                Assert.Single(shownAgain.Pixels.Distinct());
            Assert.True(NextFrameAsked(Stage));
            using var decodedAnew = Stage.Render();
            Assert.True(decodedAnew.Pixels.Distinct().Count() > 1);
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    [Fact]
    public async Task Bytes_decoded_aside_come_as_a_whole_picture_in_a_later_frame_or_as_none_when_they_are_no_picture()
    {
        using var bitmap = new SkiaSharp.SKBitmap(30, 20);
        bitmap.Erase(SkiaSharp.SKColors.Red);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        Sprite.DecodesAside = true;
        try
        {
            Stage.Show("<Node />");
            Stage.Render().Dispose();
            var (decoding, damaged) = (Sprite.DecodeAside(png.ToArray(), "red"), Sprite.DecodeAside([1, 2, 3], "none"));

            // The decoder hands the picture over to the loop, whose next step ends the task: what awaits it goes on on
            // the loop's thread.
            Assert.True(SpinWait.SpinUntil(() => Stage.Loop.TimeUntilDue(shown: true) == TimeSpan.Zero, TimeSpan.FromSeconds(10)));
            Assert.False(decoding.IsCompleted);
            Assert.True(StepsUntil(Stage, () => decoding.IsCompleted && damaged.IsCompleted));
            Assert.Null(await damaged);
            var picture = await decoding;
            Assert.Equal((30, 20), (picture!.WaitForPixels()!.Width, picture.WaitForPixels()!.Height));
            Assert.True(NextFrameAsked(Stage));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    [Fact]
    public void A_picture_to_be_turned_upright_is_turned_and_red_first_as_any_other()
    {
        // A JPEG of 30×20 whose EXIF asks for it to be turned a quarter clockwise.
        using var bitmap = new SkiaSharp.SKBitmap(30, 20);
        bitmap.Erase(new SkiaSharp.SKColor(0xc0, 0x30, 0x20));
        using var jpeg = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 90);
        byte[] exif =
        [
            0xff, 0xe1, 0, 34, (byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0,
            (byte)'M', (byte)'M', 0, 0x2a, 0, 0, 0, 8,
            0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, 0, 0,
            0, 0, 0, 0,
        ];
        byte[] encoded = [.. jpeg.AsSpan()[..2], .. exif, .. jpeg.AsSpan()[2..]];

        var pixels = Sprite.Decode(encoded)!.WaitForPixels()!;
        Assert.Equal((20, 30, SkiaSharp.SKColorType.Rgba8888), (pixels.Width, pixels.Height, pixels.ColorType));
    }

    /// <summary>
    /// A picture of more pixels than the tiles' bound is drawn on a graphics context from tiles, as the one texture
    /// of it draws it: upright and moved by a fraction of a pixel to the last bit; shrunk enough to take mipmaps, or
    /// turned, within two levels, as the context rounds where it samples a texture of another size. Each tile's texture is
    /// made only once it comes into view. The picture is noise, so that any pixel sampled otherwise shows.
    /// </summary>
    [Fact]
    public void A_long_picture_drawn_from_tiles_as_they_come_into_view_draws_as_its_one_texture_does()
    {
        var image = Stage.Show("""<Image name="Page" size="1200,700" />""").Get<Image>();
        var encoded = DamageTests.Noise(1200, 700);
        using var gl = new OffscreenGl();
        var page = image.Owner;
        (Vector2 At, float Scale, float Turn)[] ways = [(new(0.3f, -0.6f), 1, 0), (new(40, 10), 0.37f, 0), (new(-20, 5), 0.8f, 20)];
        var untiled = new List<byte[]>();
        foreach (var (at, scale, turn) in ways)
        {
            (page.Offset, page.Scale, page.Rotation) = (at, new Vector2(scale), turn);
            image.Sprite = new Sprite("Noise", encoded, new Vector2(1200, 700));
            untiled.Add(gl.Frame(Stage));
        }

        int bound = Sprite.TiledAbove;
        Sprite.TiledAbove = 500_000;
        try
        {
            // Moved so that its left part is off the screen: three columns of two rows, two of the columns in view.
            (page.Offset, page.Scale, page.Rotation) = (new Vector2(-Display.DesignSize.X / 2 - 80, 0), Vector2.One, 0);
            image.Sprite = new Sprite("Noise", encoded, new Vector2(1200, 700));
            int made = Sprite.TilesMade;
            gl.Frame(Stage);
            Assert.Equal(4, Sprite.TilesMade - made);

            for (int way = 0; way < ways.Length; way++)
            {
                var (at, scale, turn) = ways[way];
                (page.Offset, page.Scale, page.Rotation) = (at, new Vector2(scale), turn);
                var tiled = gl.Frame(Stage);
                int most = 0;
                for (int i = 0; i < tiled.Length; i++)
                    most = Math.Max(most, Math.Abs(tiled[i] - untiled[way][i]));
                Assert.True(most <= (way == 0 ? 0 : 2), $"Drawn from tiles at {at}, {scale}x, turned {turn}, a channel differs by {most}.");
            }
        }
        finally
        {
            Sprite.TiledAbove = bound;
        }
    }

    /// <summary>
    /// Where pictures are decoded aside, a frame late already makes one tile of a picture drawn from tiles and leaves
    /// the others in view to the frames after, each of which it asks for, until the picture shows whole.
    /// </summary>
    [Fact]
    public void Where_pictures_are_decoded_aside_a_frame_already_late_makes_one_tile_and_leaves_the_rest_to_the_next()
    {
        var image = Stage.Show("""<Image name="Page" size="1200,700" />""").Get<Image>();
        var encoded = DamageTests.Noise(1200, 700);
        using var gl = new OffscreenGl();
        image.Sprite = Sprite.Decode(encoded);
        byte[] whole = gl.Frame(Stage);

        int bound = Sprite.TiledAbove;
        (Sprite.TiledAbove, Sprite.DecodesAside) = (500_000, true);
        try
        {
            image.Sprite = Sprite.Decode(encoded);
            image.Owner.Add<Slow>().Stage = Stage;
            var made = new List<int>();
            byte[] shown = [];
            for (int frame = 0; frame < 6; frame++)
            {
                Assert.True(frame == 0 || NextFrameAsked(Stage), $"No frame was asked for after frame {frame}.");
                int before = Sprite.TilesMade;
                Stage.Step();
                shown = gl.Frame(Stage);
                made.Add(Sprite.TilesMade - before);
            }
            Assert.Equal([1, 1, 1, 1, 1, 1], made);
            Assert.Equal(whole, shown);
        }
        finally
        {
            (Sprite.TiledAbove, Sprite.DecodesAside) = (bound, false);
        }
    }

    [Fact]
    public void A_picture_drawn_over_only_its_cells_that_are_not_clear_draws_as_the_whole_picture_would()
    {
        AssetBundle.Open(Path.Combine(Artifacts.Package, AssetBundle.PlatformFolder, AssetBundle.NameFor("DDZ/Effects")));

        // Moved and scaled by fractions of a pixel, so that the cells' edges fall between pixels. The bomb's pictures
        // are drawn plain and adding light, grown, faded and shaken, and its blast turned, which is drawn whole.
        var root = Stage.Show("""
            <Node scale="1.13" at="3.4,-7.7">
              <AnimationPlayer data="DDZ/Effects/Bomb" clip="play" loop="true" />
              <Icon name="Ring" sprite="DDZ/Effects/ring" size="263.7,251.3" at="-301.6,120.2" />
              <Icon name="Frame" size="181.3,177.9" at="310.3,-150.6" />
            </Node>
            """);
        var ring = root.Child("Ring").Get<Image>().Sprite!;

        // A frame drawn to the picture's edges, which are smoothed as the whole picture's are.
        using (var frame = new SKBitmap(new SKImageInfo(160, 160, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(frame))
            using (var paint = new SKPaint { Color = new SKColor(40, 160, 90, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 10 })
                canvas.DrawRect(5, 5, 150, 150, paint);
            using var encoded = frame.Encode(SKEncodedImageFormat.Png, 100);
            root.Child("Frame").Get<Image>().Sprite = Sprite.Decode(encoded.ToArray());
        }
        using var gl = new OffscreenGl();
        try
        {
            for (int frame = 0; frame < 45; frame++)
            {
                Stage.Step();
                Sprite.LeavesClearCells = true;
                using var cells = Stage.Render();
                byte[] cellsOnContext = gl.Frame(Stage);
                Sprite.LeavesClearCells = false;
                using var whole = Stage.Render();
                Assert.True(whole.Bytes.AsSpan().SequenceEqual(cells.Bytes), $"Frame {frame} differs on the processor.");
                // The context crops a picture's corners to the clip, and samples there a little otherwise.
                byte[] wholeOnContext = gl.Frame(Stage);
                int most = Enumerable.Range(0, wholeOnContext.Length).Max(i => Math.Abs(wholeOnContext[i] - cellsOnContext[i]));
                Assert.True(most <= 1, $"Frame {frame} differs on the graphics context by {most}.");
            }
        }
        finally
        {
            Sprite.LeavesClearCells = true;
        }

        // The ring's middle is clear, and was left out.
        var shown = ring.ShownCells(ring.WaitForPixels()!);
        Assert.NotNull(shown);
        Assert.InRange(shown.Sum(cell => (long)cell.Width * cell.Height), 1, 0.7 * ring.PixelSize.Width * ring.PixelSize.Height);
    }

    private static bool NextFrameAsked(Stage stage) => StepsUntil(stage, () => stage.Loop.NeedsDraw);

    /// <summary>Steps until the condition holds, which the picture decoder's thread brings about in its own time.</summary>
    private static bool StepsUntil(Stage stage, Func<bool> condition) => SpinWait.SpinUntil(
        () =>
        {
            stage.Step();
            return condition();
        },
        TimeSpan.FromSeconds(10));

    /// <summary>A step that works long enough for the frame that follows to be late already.</summary>
    private sealed class Slow : Component
    {
        public Stage? Stage { get; set; }

        protected override void OnUpdate() => Stage!.Work(TimeSpan.FromMilliseconds(30));
    }
}
