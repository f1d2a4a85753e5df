/*
 * Proves that templates and animation clips can be prepared on a planner's thread, so that the
 * frame which first uses them does little but build. The aside tests follow one path: switch
 * PlansAside on, hand over or open a packed bundle, wait for the planner, note a per-thread
 * counter, then build or play and compare the counter, since work done on the test's own thread
 * shows as a difference. The switch is static, so each of them turns it off in a finally block.
 * The last two tests leave the planner alone and cover how attributes find their members and what
 * a repeated build compiles.
 */
using System.Text;

namespace DouDiZhu.Engine.Tests;

public sealed class TemplateTests : StageTests
{
    [Fact]
    public void Templates_planned_ahead_from_a_file_build_as_those_planned_in_their_frame_which_plans_none_of_them()
    {
        // Three outcomes are packed together: markup that plans, markup that names an unknown
        // element and so gets no plan, and markup that plans although its sprite does not exist.
        string file = Stage.Pack(
            "ahead",
            Stage.Entry("Shown", """<Node><Icon name="Logo" sprite="Common/Image/Backdrop/logo" /><Probe name="P" tag="p" /></Node>"""),
            Stage.Entry("Broken", "<Node><Nothing /></Node>"),
            Stage.Entry("Missing", """<Icon sprite="Common/Image/Backdrop/none" />"""));
        Template.PlansAside = true;
        try
        {
            // The second path names no file. It must neither throw here nor keep the planner from
            // finishing the first.
            Template.PlanAhead([file, file + ".absent"]);
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "The planner did not finish in a minute.");
            var bundle = AssetBundle.Open(file)!;
            // Read only once the planner is done and the bundle is open, so that from here on the
            // count rises by what the builds below plan themselves.
            int planned = TemplatePlan.MadeOnThisThread;
            // Two rounds show that a plan made aside serves more than one build, and that a failed
            // one is not remembered as good.
            for (int built = 0; built < 2; built++)
            {
                var root = bundle.Load<Template>("Shown")!.Instantiate();
                Assert.Equal("logo", root.Child("Logo").Get<Image>().Sprite?.Name);
                Assert.Equal("p", root.Child("P").Get<Probe>().Tag);
                Assert.Equal(planned, TemplatePlan.MadeOnThisThread);

                // Nothing was planned ahead for it: each frame that builds it plans it, and meets the fault.
                Assert.Contains("'Nothing'", Assert.Throws<MarkupException>(() => bundle.Load<Template>("Broken")!.Instantiate()).Message);
                // Moves the baseline along with the expected plan: from a count of 7 it asks for 8
                // after the first round and 9 after the second, so "Shown" must add nothing in
                // either.
                Assert.Equal(++planned, TemplatePlan.MadeOnThisThread);
            }
            // An absent sprite is no fault in the markup: the object is built with no sprite, and
            // from the plan made aside, as the unchanged count shows next.
            Assert.Null(bundle.Load<Template>("Missing")!.Instantiate().Get<Image>().Sprite);
            Assert.Equal(planned, TemplatePlan.MadeOnThisThread);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    [Fact]
    public void A_file_handed_over_again_plans_only_the_templates_that_no_living_template_holds()
    {
        // Kept in a variable because the planner is asked below by markup text, which has to be
        // the very text that was packed.
        BundleEntry[] entries =
            [Stage.Entry("Built", """<Node><Probe name="P" tag="built" /></Node>"""), Stage.Entry("Waiting", """<Node><Probe name="P" tag="waiting" /></Node>""")];
        string file = Stage.Pack("again", entries);
        var (builtMarkup, waitingMarkup) = (Encoding.UTF8.GetString(entries[0].Content.Span), Encoding.UTF8.GetString(entries[1].Content.Span));
        var catalog = GameLoop.Current.Catalog;
        Template.PlansAside = true;
        try
        {
            Template.PlanAhead([file]);
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "The planner did not finish in a minute.");
            var bundle = AssetBundle.Open(file)!;
            // This local is used again after the second handover, so the template stays alive
            // across it. Were it collected, the planner would have reason to plan its markup
            // afresh.
            var built = bundle.Load<Template>("Built")!;
            Assert.Equal("built", built.Instantiate().Child("P").Get<Probe>().Tag);
            // The first build took the plan over from the planner, which no longer holds one for
            // this markup.
            Assert.False(AsidePlanner.Holds(catalog, builtMarkup));

            // As a scene that comes back hands its files over again: the built template keeps its plan.
            Template.PlanAhead([file]);
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "The planner did not finish in a minute.");
            Assert.False(AsidePlanner.Holds(catalog, builtMarkup));
            // Nothing has loaded this template yet, so its plan still waits with the planner after
            // the second handover.
            Assert.True(AsidePlanner.Holds(catalog, waitingMarkup));

            int planned = TemplatePlan.MadeOnThisThread;
            Assert.Equal("built", built.Instantiate().Child("P").Get<Probe>().Tag);
            Assert.Equal("waiting", bundle.Load<Template>("Waiting")!.Instantiate().Child("P").Get<Probe>().Tag);
            Assert.Equal(planned, TemplatePlan.MadeOnThisThread);
            // Building from the waiting plan takes it out of the planner too, just as with the
            // first template.
            Assert.False(AsidePlanner.Holds(catalog, waitingMarkup));
            // The runtime may collect a local after its last use, so this keeps the bundle
            // reachable until the checks are over.
            GC.KeepAlive(bundle);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    [Fact]
    public void A_file_handed_over_in_a_frame_is_planned_once_that_frame_has_ended()
    {
        string file = Stage.Pack("during", Stage.Entry("Shown", """<Node><Probe name="P" tag="p" /></Node>"""));
        Template.PlansAside = true;
        try
        {
            // Asks for a drawing and then steps, which leaves a frame begun but not yet drawn when
            // the file is handed over.
            Display.Invalidate();
            Stage.Step();
            Template.PlanAhead([file]);
            // A false result is the pass here: 50 ms go by and the planner is still waiting. The
            // time is short because it is spent in full on each run.
            Assert.False(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMilliseconds(50)), "The file was planned while the frame ran.");
            // Drawing ends the frame and so lets the planner start. The picture itself is not
            // looked at.
            Stage.Render().Dispose();
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "The planner did not finish in a minute.");

            int planned = TemplatePlan.MadeOnThisThread;
            Assert.Equal("p", AssetBundle.Open(file)!.Load<Template>("Shown")!.Instantiate().Child("P").Get<Probe>().Tag);
            Assert.Equal(planned, TemplatePlan.MadeOnThisThread);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    /// <summary>
    /// Where templates are planned aside, an animation's clips are read on the planner's thread as its bundle opens, and
    /// the frame that first plays one only finds its sprites; clips whose markup holds a mistake are read, and meet it,
    /// where they are played.
    /// </summary>
    [Fact]
    public void An_animation_s_clips_are_read_aside_as_its_bundle_opens_and_a_damaged_one_fails_where_it_is_played()
    {
        Template.PlansAside = true;
        try
        {
            // Opening the bundle is enough to have its clips read aside; no PlanAhead call is
            // needed. The second clip lacks its length, which is the mistake reported further
            // down.
            var bundle = AssetBundle.Open(Stage.Pack(
                "Aside",
                Stage.Entry("Slide", """
                    <Animations><Clip name="play" length="1">
                      <Layer sprite="kit:red_point" scale="4"><Key t="0" x="-300" /><Key t="1" x="300" /></Layer>
                    </Clip></Animations>
                    """, AssetKind.Animation),
                Stage.Entry("Broken", """<Animations><Clip name="play"><Layer /></Clip></Animations>""", AssetKind.Animation)))!;
            Assert.True(AsidePlanner.WaitUntilPlanned(TimeSpan.FromMinutes(1)), "The planner did not finish in a minute.");
            int read = AnimationClip.ReadOnThisThread;
            Stage.Show("""<AnimationPlayer data="Aside/Slide" />""");
            // At 30 steps a second, 14 steps bring x to about -300 + 600 × 14/30 = -20, near
            // enough to the middle for the enlarged sprite to cover the pixel sampled next.
            Stage.Step(14);
            using (var halfway = Stage.Render())
                Assert.Equal(255, halfway.GetPixel(568, 320).Red);
            Assert.Equal(read, AnimationClip.ReadOnThisThread);

            Assert.Contains("length", Assert.Throws<MarkupException>(() => bundle.Load<AnimationData>("Broken")!.FindClip(null)).Message);
            // The one further read is the damaged clip's, made on this thread by FindClip, which
            // therefore throws to its caller and not on the planner's thread.
            Assert.Equal(read + 1, AnimationClip.ReadOnThisThread);
        }
        finally
        {
            Template.PlansAside = false;
        }
    }

    [Fact]
    public void An_attribute_sets_the_member_of_its_own_case_first_and_of_another_case_next_the_type_s_own_before_its_base_s()
    {
        // Three attributes match a member letter for letter, and "tint" goes to the base's field
        // although the derived type has a Tint. Only "TINT" matches none exactly; it could fit
        // either type's member, and the derived type's wins.
        var tinted = Stage.Show("""<Tinted shade="own" Shade="base's" TINT="own, in another case" tint="base's, in its case" />""").Get<Tinted>();
        Assert.Equal(
            ("own", "base's", "own, in another case", "base's, in its case"),
            (tinted.shade, ((Shaded)tinted).Shade, tinted.Tint, ((Shaded)tinted).tint));
    }

    /// <summary>
    /// The wiring sets each member once a build, by reflection, which the runtime is set to interpret: otherwise it
    /// compiles a stub for each member at its second call, 0.1 to 0.5 ms each in the frame that built a panel again.
    /// </summary>
    [Fact]
    public void Building_a_template_again_compiles_nothing_on_its_thread()
    {
        var template = Stage.Template("""<Tinted shade="a" Shade="b" TINT="c" tint="d" />""");
        // The first build may compile what it likes, so it happens before the count is read. The
        // loop then starts at the second call, the one at which stubs would be compiled.
        template.Instantiate().Destroy();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        for (int built = 0; built < 3; built++)
            template.Instantiate().Destroy();
        Assert.Equal(compiled, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    /// <summary>Members that differ from those of <see cref="Tinted"/> only in their case.</summary>
    public class Shaded : Component
    {
        public string Shade = "";
        public string tint = "";
    }

    /// <summary>
    /// One member is a field and the other a property, so the order of matching is tested across
    /// both kinds.
    /// </summary>
    public sealed class Tinted : Shaded
    {
        public string shade = "";

        public string Tint { get; set; } = "";
    }
}
