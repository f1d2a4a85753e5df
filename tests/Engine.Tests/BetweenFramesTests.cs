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

    public static TheoryData<string> WorkAside => ["a file's plans", "the collection as the plans end"];

    /// <summary>
    /// The host's drawing is done but the frame is not on the screen yet, as while a driver that draws on the processor
    /// flushes it: the template planner's work waits until the host says that the frame is shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkAside))]
    public void The_planners_work_waits_for_the_frame_to_be_shown(string work)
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

            // What an earlier test handed the planner is done, and enough is allocated since the last full collection
            // that the planner's end collects. The collector may collect by itself meanwhile: only the rule's own
            // collections are counted.
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)));
            GC.KeepAlive(new byte[8 << 20]);
            int collections = ManagedHeap.Collections;
            Thread? collecting = null;
            if (work == "a file's plans")
            {
                Template.PlanAhead([file]);
            }
            else
            {
                collecting = new Thread(() => ManagedHeap.CollectBetweenFrames(TimeSpan.FromMinutes(1)));
                collecting.Start();
            }
            Assert.False(Done(TimeSpan.FromMilliseconds(150)), $"{work}: ran before the frame was shown");
            Assert.Equal(collections, ManagedHeap.Collections);

            Stage.Loop.Shown();
            Assert.True(Done(TimeSpan.FromMinutes(1)), $"{work}: did not run once the frame was shown");
            if (collecting is not null)
                Assert.True(ManagedHeap.Collections > collections, "nothing was collected");

            bool Done(TimeSpan timeout) => collecting?.Join(timeout) ?? AsidePlanner.WaitUntilPlanned(timeout);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    private static bool Between() => GameLoop.WaitBetweenFrames(TimeSpan.Zero);
}
