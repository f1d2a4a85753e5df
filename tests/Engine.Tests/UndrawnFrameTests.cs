using System.Runtime.CompilerServices;

namespace DouDiZhu.Engine.Tests;

public sealed class UndrawnFrameTests : StageTests
{
    [Fact]
    public void While_the_host_draws_none_of_the_frames_asked_for_the_loop_lets_go_of_hidden_pictures_and_destroyed_objects()
    {
        var root = Stage.Show("""
            <Node>
              <Icon name="Hidden" sprite="Common/Image/Backdrop/logo" size="224,112" />
              <Icon name="Gone" sprite="kit:red_point" size="40" />
            </Node>
            """);
        Stage.Render().Dispose();
        var hidden = root.Child("Hidden");
        var pixels = hidden.Get<Image>().Sprite!.WaitForPixels()!;
        var gone = Destroy(root, "Gone");

        // As a minimised window: each change asks for a frame, and none is drawn.
        hidden.Active = false;
        Stage.Wait(7);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(IntPtr.Zero, pixels.Handle);
        Assert.False(gone.IsAlive, "the destroyed object is still held");
    }

    /// <summary>
    /// As a window minimised for longer than an undrawn picture is kept, on a graphics context where pictures are
    /// decoded aside, as the desktop's: the frame drawn when it is shown again is the frame drawn before, pictures and
    /// all. That what stops showing is let go of all the same, the test above shows.
    /// </summary>
    [Fact]
    public void A_window_shown_again_after_a_long_minimise_shows_its_whole_picture_in_its_first_frame()
    {
        var root = Stage.Show("""
            <Node>
              <Icon sprite="Common/Image/Backdrop/logo" size="224,112" at="-200,0" />
              <Icon sprite="kit:red_point" size="40" at="200,0" />
              <Box name="Ripple" size="40" at="0,-200" />
            </Node>
            """);
        using var gl = new OffscreenGl();
        Sprite.DecodesAside = true;
        try
        {
            gl.Frame(Stage);
            Assert.True(SpinWait.SpinUntil(() => { Stage.Step(); return Stage.Loop.NeedsDraw; }, TimeSpan.FromSeconds(10)));
            byte[] before = gl.Frame(Stage);

            // Every step asks for a frame, as a ripple does, and the host draws none for 12 s.
            var ripple = root.Child("Ripple").Get<Box>();
            for (int frame = 0; frame < 12 * 30; frame++)
            {
                ripple.Alpha = frame % 2 == 0 ? 0.5f : 1;
                Stage.Step();
            }

            // Shown again, the window's whole picture is drawn.
            Display.Invalidate();
            Stage.Step();
            Assert.Equal(before, gl.Frame(Stage));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Destroy(SceneObject parent, string name)
    {
        var node = parent.Child(name);
        node.Destroy();
        return new WeakReference(node);
    }
}
