namespace DouDiZhu.Engine.Tests;

public sealed class TweenTests : StageTests
{
    [Fact]
    public void The_default_ease_is_quadratic_out_and_a_tween_ends_silently_with_its_target()
    {
        var (lasting, doomed) = (new SceneObject("Lasting"), new SceneObject("Doomed"));
        lasting.MoveToX(100, 1).OnComplete(() => Probe.Events.Add("arrived"));
        Tween.Sequence().Append(doomed.MoveToX(100, 1)).AppendCall(() => Probe.Events.Add("never"));
        Stage.Step(15);
        Assert.Equal(75, lasting.X, 0.1f);
        doomed.Destroy();
        Stage.Wait(1);
        Assert.Equal((100, "arrived"), (lasting.X, Noted()));
    }

    [Fact]
    public void A_sequence_keeps_its_order_through_zero_lengths_and_restarts_each_loop_from_the_first_values()
    {
        var target = new SceneObject("Target");
        Tween.Sequence().AppendCall(() => Probe.Events.Add("only"));
        Tween.Sequence()
            .Append(target.MoveToX(10, 0)).AppendCall(Note).Append(target.MoveToX(30, 0.1f)).AppendDelay(0.2f)
            .InsertCall(0.15f, Note).InsertCall(0, () => Probe.Events.Add("|"))
            .WithDelay(0.1f).Loop(2).OnComplete(() => Probe.Events.Add("done"));
        Stage.Wait(1);
        Assert.Equal("only 10 | 30 10 | 30 done", Noted());

        void Note() => Probe.Events.Add($"{target.X}");
    }

    [Fact]
    public void Stopping_by_owner_spares_the_others()
    {
        var root = Stage.Show("""<Node><Node name="Shop"><Node name="Row" /></Node><Node name="Other" /></Node>""");
        root.Child("Shop/Row").MoveToX(9, 0.2f);
        root.Child("Other").Shake(new Vector2(9), 0.1f).OnComplete(() => root.Child("Other").MoveToY(9, 0.1f));
        root.Child("Shop").StopTweens(includeChildren: true);
        Stage.Wait(1);
        Assert.Equal((Vector2.Zero, new Vector2(0, 9)), (root.Child("Shop/Row").Position, root.Child("Other").Position));
    }

    [Fact]
    public void A_continuation_made_to_outlast_a_cut_comes_on_its_frame_while_a_plain_one_stays_silent()
    {
        (string Cut, Action<SceneObject> Cutting)[] cuts =
        [
            ("none", _ => { }),
            ("destroyed", target => target.Destroy()),
            ("its tweens stopped", target => target.StopTweens()),
            ("every tween stopped", _ => Tween.StopAll()),
        ];
        var seen = cuts.Select(cut => Close(cut.Cutting)).ToList();

        // It ends 0.2 s after it begins, which the uncut one shows in frames; after a cut, it moves nothing more.
        Assert.InRange(seen[0].Frame ?? 0, 6, 7);
        Assert.Equal(
            cuts.Select(cut => (cut.Cut, seen[0].Frame, cut.Cut == "none" ? "plain" : "", true)),
            seen.Zip(cuts, (close, cut) => (cut.Cut, close.Frame, close.Plain, close.IsStill)));
    }

    [Fact]
    public void A_keyframed_clip_moves_and_completes_once_unless_it_loops()
    {
        AssetBundle.Open(Stage.Pack("Effects", Stage.Entry("Slide", """
            <Animations><Clip name="play" length="1">
              <Layer sprite="kit:red_point" scale="4"><Key t="0" x="-300" /><Key t="1" x="300" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        Stage.Show("""
            <Probe>
              <AnimationPlayer data="Effects/Slide" completed="Probe.Note(once)" />
              <AnimationPlayer data="Effects/Slide" loop="true" at="0,200" completed="Probe.Note(again)" />
            </Probe>
            """);
        Stage.Step(14);
        using var halfway = Stage.Render();
        Assert.Equal((255, 7), (halfway.GetPixel(568, 320).Red, halfway.GetPixel(268, 320).Red));
        Stage.Wait(1.8f);
        Assert.Equal("once again again", Noted());
    }

    /// <summary>
    /// A clip that holds between its keys asks for no frame while it holds, but where its tint changes, and asks for
    /// one in each step again as it moves on; what it draws is the frame drawn whole, each time.
    /// </summary>
    [Fact]
    public void A_clip_that_holds_still_draws_no_frame_until_it_moves_again()
    {
        AssetBundle.Open(Stage.Pack("Effects", Stage.Entry("Hold", """
            <Animations><Clip name="play" length="1.2">
              <Layer sprite="kit:red_point" scale="4"><Key t="0" x="-300" /><Key t="0.3" x="0" /><Key t="0.9" x="0" /><Key t="1.2" x="300" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        using var check = new DamageCheck(Stage, "clip-hold");
        var (inner, drawn) = (Stage.Frame, new List<bool>());
        Stage.Frame = step =>
        {
            int before = check.PartFrames + check.WholeFrames;
            inner(step);
            drawn.Add(check.PartFrames + check.WholeFrames > before);
        };
        Stage.Step();
        var player = Stage.Show("""<AnimationPlayer data="Effects/Hold" />""").Get<AnimationPlayer>();
        double start = Clock.Elapsed;
        var (moving, holding, tinted) = (new List<bool>(), new List<bool>(), false);
        while (Clock.Elapsed - start < 1.15)
        {
            double time = Clock.Elapsed - start;
            if (!tinted && time > 0.6)
                (player.Color, tinted) = (Color.White with { A = 0.5f }, true);
            Stage.Step();
            (time is > 0.02 and < 0.28 or > 0.93 ? moving : time is > 0.35 and < 0.85 ? holding : []).Add(drawn[^1]);
        }

        Assert.All(moving, Assert.True);
        Assert.Equal(1, holding.Count(frame => frame));
        Assert.True(holding.Count > 10, $"{holding.Count} steps held");
    }

    /// <summary>
    /// A sprite so faint that its alpha comes to nought in the paint's byte changes no pixel wherever it flies: it asks
    /// for no frame and declares no area, while one a level brighter does both.
    /// </summary>
    [Theory]
    [InlineData(0.0019f, 0)]
    [InlineData(0.0021f, 20)]
    public void A_sprite_too_faint_to_show_draws_no_frame(float alpha, int frames)
    {
        AssetBundle.Open(Stage.Pack("Effects", Stage.Entry("Faint", $"""
            <Animations><Clip name="play" length="1">
              <Layer sprite="kit:red_point" scale="4" alpha="{alpha.ToString(System.Globalization.CultureInfo.InvariantCulture)}"><Key t="0" x="-300" /><Key t="1" x="300" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        using var check = new DamageCheck(Stage, "clip-faint");
        Stage.Step();
        Stage.Show("""<AnimationPlayer data="Effects/Faint" />""");
        Stage.Step(2);
        int before = check.PartFrames + check.WholeFrames;
        Stage.Step(20);
        Assert.Equal(frames, check.PartFrames + check.WholeFrames - before);
    }

    /// <summary>
    /// Closes an object as a panel does, with a continuation that must come and a plain one, and cuts it short two
    /// frames in: when did the first come, did the second, and did the object stay where the cut left it.
    /// </summary>
    private (int? Frame, string Plain, bool IsStill) Close(Action<SceneObject> cut)
    {
        var target = new SceneObject("Closing");
        int start = Clock.Frame;
        int? frame = null;
        target.MoveToX(100, 0.2f).OnCompleteWhateverHappens(() => frame = Clock.Frame - start);
        target.MoveToY(100, 0.2f).OnComplete(() => Probe.Events.Add("plain"));
        Stage.Step(2);
        cut(target);

        // A destroyed object goes as the frame ends.
        Stage.Step();
        var atCut = target.Position;
        Stage.Wait(1);
        string plain = Noted();
        return (frame, plain, target.Position == (plain == "plain" ? new Vector2(100) : atCut));
    }
}
