using System.Threading;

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
        var (shownPixels, hiddenPixels) = (shown.Sprite!.Pixels!, hidden.Sprite!.Pixels!);
        var size = (hiddenPixels.Width, hiddenPixels.Height);

        hidden.Owner.Active = false;
        Stage.Wait(4);
        Stage.Render().Dispose();
        Assert.NotEqual(IntPtr.Zero, hiddenPixels.Handle);

        Stage.Wait(2);
        Stage.Render().Dispose();
        Assert.Equal(IntPtr.Zero, hiddenPixels.Handle);
        Assert.Same(shownPixels, shown.Sprite.Pixels);

        hidden.Owner.Active = true;
        using var picture = Stage.Render();
        Assert.NotSame(hiddenPixels, hidden.Sprite.Pixels);
        Assert.Equal(size, (hidden.Sprite.Pixels!.Width, hidden.Sprite.Pixels.Height));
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

            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    Stage.Step();
                    return Stage.Loop.NeedsDraw;
                },
                TimeSpan.FromSeconds(10)));
            using var second = Stage.Render();
            Assert.True(second.Pixels.Distinct().Count() > 1);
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
            var picture = await decoding.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Null(await damaged.WaitAsync(TimeSpan.FromSeconds(10)));
            Assert.Equal((30, 20), (picture!.Pixels!.Width, picture.Pixels.Height));
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    Stage.Step();
                    return Stage.Loop.NeedsDraw;
                },
                TimeSpan.FromSeconds(10)));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }
}
