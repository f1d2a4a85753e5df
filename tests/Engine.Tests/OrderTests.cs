/*
 * Pins down the order in which the engine draws, creates and destroys objects, runs the phases of
 * a frame, swaps scenes and resumes routines, along with name lookup, layout and idle frames. The
 * tests of events put Probe components on the stage, step it and compare Noted() with a line of
 * events. Each Noted() yields only what came since the call before, so a bare call throws away
 * events that the next assertion isn't about.
 */
using System.Collections;

namespace DouDiZhu.Engine.Tests;

public sealed class OrderTests : StageTests
{
    /// <summary>An object is drawn over another that comes before it in the order of drawing, and over no other.</summary>
    [Fact]
    public void An_object_draws_over_what_is_drawn_before_it()
    {
        var back = new SceneObject("Back");
        var (child, grandchild) = (new SceneObject("Child", back), new SceneObject("Grandchild", back));
        grandchild.SetParent(child, keepWorldPosition: false);
        var later = new SceneObject("Later", back);
        var front = new SceneObject("Front");
        var layered = new SceneObject("Layered");
        // Sent to the back, Layered comes before Front among the roots, yet is expected over it:
        // the canvas's layer counts before the place among siblings.
        layered.Add<Canvas>().Layer = 1;
        layered.SendToBack();

        (SceneObject Over, SceneObject Under)[] drawnOver =
        [
            (child, back), (grandchild, back), (grandchild, child), (later, grandchild), (later, child),
            (front, back), (front, later), (layered, front), (layered, later),
        ];
        foreach (var (over, under) in drawnOver)
        {
            Assert.True(over.DrawsOver(under), $"{over.Name} over {under.Name}");
            Assert.False(under.DrawsOver(over), $"{under.Name} over {over.Name}");
        }
        Assert.False(back.DrawsOver(back));
    }

    [Fact]
    public void Created_runs_inside_instantiate_and_start_waits_for_the_frame_and_for_activation()
    {
        // B is inactive, so its creation step waits until it is activated, and only the root's is
        // noted here.
        var root = Stage.Template("""<Probe tag="a" notesUpdates="true"><Probe name="B" tag="b" active="false" /></Probe>""").Instantiate();
        Assert.Equal("a.created", Noted());
        Stage.Step();
        Assert.Equal("a.start a.update", Noted());

        root.Child("B").Active = true;
        Assert.Equal("b.created", Noted());
        // Destroy takes effect at the end of the next frame: in it B still starts and the root
        // still updates, and then the parent is told before its child.
        root.Destroy();
        Assert.True(root.IsAlive());
        Stage.Step();
        Assert.Equal("b.start a.update a.destroyed b.destroyed", Noted());
        Assert.False(root.Child("B").Get<Probe>().IsAlive());
    }

    [Fact]
    public void A_frame_runs_posted_work_then_clicks_then_updates_then_routines_and_survives_a_fault()
    {
        var root = Stage.Show("""
            <Node><Probe name="Faulty" /><Button size="100" clicked="Probe.Note(click)"><with.Probe tag="p" notesUpdates="true" /></Button></Node>
            """);
        // Faulty comes first and throws in both frames that the two sends run, which gives the 2
        // faults logged below. The other probe's update and Faulty's own routine run all the same.
        root.Child("Faulty").Get<Probe>().Throws = true;
        Stage.Log.Expect("probe fault");
        Stage.Send(new InputEvent(InputKind.PointerDown, Display.ToPixel(Vector2.Zero)));
        Noted();

        // Asked for before the posted work but noted last: the phase of the frame sets the order,
        // not the order of asking.
        root.Child("Faulty").Get<Probe>().CallAfter(0, () => Probe.Events.Add("routine"));
        App.Post(() => Probe.Events.Add("posted"));
        Stage.Send(new InputEvent(InputKind.PointerUp, Display.ToPixel(Vector2.Zero)));
        Assert.Equal("posted click p.update routine", Noted());
        Assert.Equal(2, Stage.Log.Count("probe fault"));
    }

    [Fact]
    public void Scenes_swap_in_a_later_frame_in_order_and_a_held_load_waits()
    {
        // Unused has no entry in the pack but keeps its place in the list, so Second has index 2.
        Stage.Pack("Scenes",
            new BundleEntry(AssetKind.Text, "BuildList", "First\nUnused\nSecond"u8.ToArray()),
            Stage.Entry("First", """<Node><Probe name="Root" tag="root" /><Probe tag="old" /></Node>"""),
            Stage.Entry("Second", """<Node><Probe tag="x" /><Probe tag="y" /></Node>"""));
        Scenes.Loaded += Probe.Events.Add;
        Stage.Loop.Launch(() => Probe.Events.Add("hook"));
        // Root therefore stays when old is destroyed in the swap below, and goes only with the
        // loop.
        SceneObject.Find("Root")!.OutlivesScenes = true;
        Stage.Step();
        Assert.Equal("root.created old.created First hook root.start old.start", Noted());

        Scenes.Load("Second");
        Assert.Equal("First", Scenes.ActiveName);
        Stage.Step();
        Assert.Equal("old.destroyed x.created y.created Second x.start y.start", Noted());
        Assert.Equal(2, Scenes.ActiveIndex);

        // Held back, the load stops at 0.9 and leaves the running scene alone; once allowed, it
        // finishes within one step.
        var load = Scenes.LoadInBackground("Second");
        load.AllowActivation = false;
        Stage.Step(20);
        Assert.Equal((0.9f, ""), (load.Progress, Noted()));
        load.AllowActivation = true;
        Stage.Step();
        Assert.True(load.IsDone);
        Noted();
        Stage.Loop.Dispose();
        Assert.Equal("root.destroyed x.destroyed y.destroyed", Noted());
    }

    [Fact]
    public void Routines_nest_wait_stop_from_inside_and_die_with_their_owner()
    {
        var probe = Stage.Show("<Probe />").Get<Probe>();
        StepRoutine? routine = null;
        // StartRoutine runs Outer, and Inner nested in it, up to the first wait before it returns,
        // so both notes are there without a step.
        routine = probe.StartRoutine(Outer());
        probe.CallAfter(5, () => probe.Note("too late"));
        Assert.Equal("outer inner", Noted());
        Stage.Step();
        Assert.Equal("frame end", Noted());
        // 0.9 seconds fall short of Inner's wait of one second; the 0.2 after them take it past,
        // and Outer goes on.
        Stage.Wait(0.9f);
        Assert.Equal("", Noted());
        Stage.Wait(0.2f);
        Assert.Equal("second", Noted());
        probe.Owner.Destroy();
        // Six seconds go beyond the five of CallAfter, so silence shows that the call died with
        // its owner.
        Stage.Wait(6);
        Assert.Equal("", Noted());

        IEnumerator Outer()
        {
            probe.Note("outer");
            yield return Inner();
            probe.Note("second");
            // The variable is set by now, since StartRoutine returned at Outer's first wait. The
            // body still runs on to its next yield, but isn't resumed after it.
            routine!.Stop();
            yield return null;
            probe.Note("stopped");
        }

        IEnumerator Inner()
        {
            probe.Note("inner");
            yield return null;
            probe.Note("frame");
            yield return Wait.EndOfFrame;
            probe.Note("end");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_name_may_hold_a_slash_and_a_path_is_not_a_name()
    {
        var root = Stage.Show("""<Node name="A"><Node name="B" active="false" /><Node name="x/y" /></Node>""");
        Assert.Same(root.Children[1], SceneObject.Find("x/y"));
        // Find takes no path and passes over the inactive B, while FindChild reads x/y as a path,
        // a child y of x, and so misses the one named with a slash.
        Assert.Null(SceneObject.Find("A/B") ?? SceneObject.Find("B") ?? root.FindChild("x/y"));
        Assert.Same(root.Children[0], root.FindChild("B"));
    }

    [Fact]
    public void Anchors_follow_the_screen_and_reparenting_keeps_what_it_is_asked_to()
    {
        var root = Stage.Show("""
            <Canvas><Node name="Corner" anchor="top-right" at="-10,-20" size="100,50" /><Node name="Half" at="100,0" scale="0.5" /></Canvas>
            """);
        var corner = root.Child("Corner");
        Stage.Host.SurfaceSize = new Vector2(568, 568);
        Stage.Step();
        // Counted from the canvas's corner at 568,568: 568 - 10 - 100 = 458 and 568 - 20 - 50 =
        // 498.
        Assert.Equal(new Rect(new Vector2(458, 498), new Vector2(100, 50)), corner.WorldBounds);

        var (kept, moved) = (new SceneObject("Kept", root) { X = 200 }, new SceneObject("Moved", root) { X = 200 });
        kept.SetParent(root.Child("Half"), keepWorldPosition: true);
        moved.SetParent(root.Child("Half"));
        // Inside Half, world 200 becomes (200 - 100) / 0.5 = 200 and the scale 1 / 0.5 = 2. Moved
        // keeps its local values, so X is 200 either way and only the scale tells the two apart.
        Assert.Equal((200, 2, 200), (kept.X, kept.Scale.X, kept.WorldPosition.X));
        Assert.Equal((200, 1), (moved.X, moved.Scale.X));
    }

    [Fact]
    public void A_still_screen_needs_no_drawing_and_allocates_nothing()
    {
        Stage.Show("""<Panel title="题"><List anchor="fill"><AmberButton label="好" /></List><Field /></Panel>""");
        Stage.Send(new InputEvent(InputKind.PointerMove, Display.ToPixel(Vector2.Zero)));
        Stage.Step(3);
        // This meets the request to draw that showing the panel raised, and keeps what the first
        // frames allocate out of the count.
        Stage.Render().Dispose();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Step(30);
        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, Stage.Loop.NeedsDraw));
    }
}
