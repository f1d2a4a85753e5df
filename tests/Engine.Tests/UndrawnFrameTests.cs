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
        var pixels = hidden.Get<Image>().Sprite!.Pixels!;
        var gone = Destroy(root, "Gone");

        // As a minimised window: each change asks for a frame, and none is drawn.
        hidden.Active = false;
        Stage.Wait(7);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(IntPtr.Zero, pixels.Handle);
        Assert.False(gone.IsAlive, "the destroyed object is still held");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Destroy(SceneObject parent, string name)
    {
        var node = parent.Child(name);
        node.Destroy();
        return new WeakReference(node);
    }
}
