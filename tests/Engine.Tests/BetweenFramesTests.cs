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

    private static bool Between() => GameLoop.WaitBetweenFrames(TimeSpan.Zero);
}
