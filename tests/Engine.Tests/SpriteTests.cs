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
}
