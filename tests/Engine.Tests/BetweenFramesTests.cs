using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

/// <summary>Work aside that stops every thread, as the template planner's collection does, waits for the frame to end.</summary>
public sealed class BetweenFramesTests : StageTests
{
    [Fact]
    public void A_frame_runs_from_its_step_to_the_end_of_its_drawing_or_of_its_step_when_it_has_nothing_to_draw()
    {
        Stage.Step();
        Stage.Render().Dispose();
        Assert.True(Between(), "after a frame's drawing");

        bool? inStep = null;
        Stage.Loop.Post(() => inStep = Between());
        Display.Invalidate();
        Stage.Step();
        Assert.False(inStep, "during a step");
        Assert.False(Between(), "after a step, before the drawing that it asked for");
        Stage.Render().Dispose();
        Assert.True(Between(), "after that drawing");

        Stage.Step();
        Assert.False(Stage.Loop.NeedsDraw);
        Assert.True(Between(), "after a step with nothing to draw");
    }

    [Fact]
    public void Waiting_between_frames_ends_as_the_frame_does()
    {
        Display.Invalidate();
        Stage.Step();
        bool? ended = null;
        var waiting = new Thread(() => ended = GameLoop.WaitBetweenFrames(TimeSpan.FromMinutes(1)));
        waiting.Start();
        Assert.False(waiting.Join(TimeSpan.FromMilliseconds(100)), "the wait ended while the frame was undrawn");
        Stage.Render().Dispose();
        Assert.True(waiting.Join(TimeSpan.FromSeconds(10)), "the wait outlasted the frame");
        Assert.True(ended);
    }

    /// <summary>
    /// The host's drawing is done but the frame is not on the screen yet, as while a driver that draws on the processor
    /// flushes it: the template planner's work waits until the host says that the frame is shown.
    /// </summary>
    [Fact]
    public void The_planners_work_waits_for_the_frame_to_be_shown()
    {
        string file = Stage.Pack("shown", Stage.Entry("Shown", """<Node><Probe name="P" tag="p" /></Node>"""));
        Template.PlansAside = true;
        try
        {
            Display.Invalidate();
            Stage.Step();
            using (var bitmap = new SKBitmap((int)Stage.Host.SurfaceSize.X, (int)Stage.Host.SurfaceSize.Y))
            using (var canvas = new SKCanvas(bitmap))
                Stage.Loop.Draw(canvas);

            // What an earlier test handed the planner is done.
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)));
            Template.PlanAhead([file]);
            Assert.False(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMilliseconds(150)), "the plans were made before the frame was shown");

            Stage.Loop.Shown();
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "the plans were not made once the frame was shown");
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    /// <summary>
    /// The collection that the planner's end asks for runs on the main thread as a frame ends that took little of the
    /// host's work clock, and not in a step, nor after a heavy frame, as a new scene's first ones are; while only heavy
    /// frames come, after a second's worth of them.
    /// </summary>
    [Fact]
    public void A_collection_asked_for_runs_as_a_light_frame_ends()
    {
        // What an earlier test's planner asked for is run first.
        ManagedHeap.CollectAfterFrame(light: true);
        int collections = Ask();
        Display.Invalidate();
        Stage.Step();
        Assert.Equal(collections, ManagedHeap.Collections);
        Stage.Work(TimeSpan.FromMilliseconds(20));
        Stage.Render().Dispose();
        Assert.Equal(collections, ManagedHeap.Collections);

        Display.Invalidate();
        Stage.Step();
        Stage.Work(TimeSpan.FromMilliseconds(5));
        Stage.Render().Dispose();
        Assert.Equal(collections + 1, ManagedHeap.Collections);

        // A step with nothing to draw ends its frame too.
        collections = Ask();
        Stage.Step();
        Assert.Equal(collections + 1, ManagedHeap.Collections);

        collections = Ask();
        for (int frame = 1; frame < ManagedHeap.LongestWait; frame++)
        {
            Display.Invalidate();
            Stage.Step();
            Stage.Work(TimeSpan.FromMilliseconds(20));
            Stage.Render().Dispose();
        }
        Assert.Equal(collections, ManagedHeap.Collections);
        Display.Invalidate();
        Stage.Step();
        Stage.Work(TimeSpan.FromMilliseconds(20));
        Stage.Render().Dispose();
        Assert.Equal(collections + 1, ManagedHeap.Collections);

        // Enough is allocated since the last full collection that it is worth one. The collector may collect by
        // itself meanwhile: only the rule's own collections are counted.
        static int Ask()
        {
            GC.KeepAlive(new byte[8 << 20]);
            ManagedHeap.CollectSoon();
            return ManagedHeap.Collections;
        }
    }

    private static bool Between() => GameLoop.WaitBetweenFrames(TimeSpan.Zero);
}
