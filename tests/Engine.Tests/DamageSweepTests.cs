using System.Reflection;

namespace DouDiZhu.Engine.Tests;

/// <summary>
/// Every settable property of every drawn type of the engine, found by reflection, is changed on a small screen and put
/// back, and every frame drawn from its damage is compared with the frame drawn whole, on the processor and on a
/// graphics context. A property that draws must change the whole frame there, and one that draws nothing is named in
/// <see cref="Undrawn"/> with why: so a new property that records no damage, or that the screen can't show, fails the
/// sweep unasked. Changes that are no property (a play, a removal, a key that moves the caret) are in
/// <see cref="Acts"/>. The screen's upright edges stand on whole pixels of its half-size surface: a graphics context
/// crops a rectangle to the clip before it smooths its edges, so a clip across an edge half a pixel in rounds that
/// edge's row a level apart from the whole frame's, which the renderer leaves as it is.
/// </summary>
public sealed class DamageSweepTests : StageTests
{
    private const string Screen = """
        <Canvas>
          <Backdrop />
          <Box name="Plain" color="#3a6ea5" radius="12" border="#ffffff" size="160,90" at="-420,220" />
          <Image name="Picture" sprite="Common/Image/Backdrop/logo" size="240,100" at="-180,220" />
          <Label name="Words" text="第一行gy&lt;size=30&gt;大&lt;/size&gt;&#10;第二行" outline="#000000" size="200,90" at="80,220" />
          <BlueButton name="Button" label="确定" at="330,220" />
          <Field name="Field" hint="请输入昵称" at="-350,90" />
          <SliderBar name="Slider" at="50,90" />
          <CheckBox name="Check" label="记住" at="340,90" />
          <Choice name="Choice" at="-420,-20" />
          <Node name="Group" size="160,92" at="-180,-20"><with.CanvasGroup alpha="0.6" /><Box color="#d9640c" anchor="fill" /></Node>
          <Node name="Masked" size="160,90" at="40,-20"><with.Mask radius="20" /><Box color="#2e9e58" anchor="fill" inset="-20" /></Node>
          <AnimationPlayer name="Pulse" data="Effects/Pulse" autoPlay="false" size="80,80" at="280,-20" />
          <List name="List" size="300,150" at="-330,-200">
            <Repeat as="i" each="1..6"><Row size="280,50"><Text text="第{i}行" anchor="fill" /></Row></Repeat>
          </List>
          <Box name="Removed" color="#c03030" size="80,60" at="-20,-200" />
          <Box name="Doomed" color="#30c0c0" size="80,60" at="100,-200" />
        </Canvas>
        """;

    private const string Pulse = "<AnimationPlayer name=\"Pulse\"";

    /// <summary>An object that moves in every frame, between the group and the animation in the order of drawing.</summary>
    private const string Mover = """<Box name="Mover" color="#e0c040" radius="6" size="40,30" at="180,-90" />""";

    /// <summary>A top-level object over part of the screen, so that the canvas's layer shows.</summary>
    private const string Over = """<Box name="Over" color="#ffffff" size="120,80" at="-420,200" />""";

    /// <summary>Properties that draw nothing by themselves, by the type that declares them.</summary>
    private static readonly Dictionary<string, string> Undrawn = new()
    {
        ["SceneObject.Name"] = "a name for finding it",
        ["SceneObject.Depth"] = "kept for callers; sibling order alone decides what is in front",
        ["SceneObject.OutlivesScenes"] = "read when a scene is replaced",
        ["Graphic.BlocksTouches"] = "where touches land",
        ["CanvasGroup.BlocksTouches"] = "where touches land",
        ["CanvasGroup.Interactable"] = "what the controls inside do; the shade it gives them is in the acts",
        ["Control.Feedback"] = "read when the pointer comes or presses",
        ["Control.IgnoresUnseenPress"] = "read as a press lands",
        ["InputField.MaxLength"] = "read as text is typed",
        ["InputField.Multiline"] = "read as keys are pressed",
        ["InputField.AcceptsCharacter"] = "read as text is typed",
        ["AnimationPlayer.Data"] = "read when a clip is played",
        ["AnimationPlayer.Clip"] = "read when a clip is played",
        ["AnimationPlayer.Loop"] = "read when a clip is played",
        ["AnimationPlayer.AutoPlay"] = "read as it starts",
        ["ScrollView.Horizontal"] = "the way a drag scrolls",
        ["ScrollView.HorizontalPosition"] = "a list that scrolls down has no width to scroll; its position down is swept",
        ["Slider.Value"] = "the bar's fill and the handle's place are swept on their own objects",
        ["Dropdown.Options"] = "the caption shows the chosen option, swept through its value",
        ["Label.Overflow"] = "how a label wraps or grows: its text in a narrower box is swept through its size",
        ["Canvas.Enabled"] = "a canvas's layer counts whether or not it is on",
        ["ColumnLayout.Enabled"] = "a layout switched off leaves its children where they are",
        ["ColumnLayout.FitContent"] = "the size of a scroll view's content, which shows through where it can scroll",

        // A control switched off takes no input, and only a button shades what it holds.
        ["Button.Enabled"] = "a button's shade comes of its interactable, not of its running",
        ["InputField.Enabled"] = "input only",
        ["Slider.Enabled"] = "input only",
        ["Toggle.Enabled"] = "input only",
        ["Dropdown.Enabled"] = "input only",
        ["ScrollView.Enabled"] = "input only",
        ["InputField.Interactable"] = "input only",
        ["Slider.Interactable"] = "input only",
        ["Toggle.Interactable"] = "input only",
        ["Dropdown.Interactable"] = "input only",
        ["ScrollView.Interactable"] = "input only",
    };

    /// <summary>Changes that draw the whole screen, as they should, with why.</summary>
    private static readonly Dictionary<string, string> WholeScreen = new()
    {
        ["Canvas.Layer"] = "a canvas fills the screen, and its layer moves all that it holds in front of or behind the rest",
        ["App.QualityLevel"] = "it changes how every picture is drawn",
    };

    /// <summary>The object whose components stand for their types; those of other types are the first met.</summary>
    private static readonly string[] Swept =
        ["Plain", "Picture", "Words", "Button", "Field", "Slider", "Check", "Choice", "Group", "Masked", "Pulse", "List"];

    /// <summary>
    /// Types that hold references to the objects, labels and templates that a component works on, set as it is built.
    /// </summary>
    private static readonly Type[] Wiring = [typeof(SceneObject), typeof(Component), typeof(Template), typeof(Delegate)];

    /// <summary>Components of the engine that draw nothing, nor change what does.</summary>
    private static readonly Dictionary<Type, string> UndrawnTypes = new()
    {
        [typeof(AudioSource)] = "plays sound",
        [typeof(ToggleGroup)] = "chooses which toggle is on, and each toggle draws its own",
        [typeof(DimsBelow)] = "tells what is below it that a dimmer is over it, and the box that it stands on draws",
        [typeof(ParticleEmitter)] = "moves particles that the graphic that draws them damages as it advances it",
        [typeof(RowLayout)] = "places children, and a layout's own properties are swept on the list's column",
        [typeof(GridLayout)] = "places children, and a layout's own properties are swept on the list's column",
    };

    /// <summary>Changes that are no property, with a name for each.</summary>
    private static readonly Dictionary<string, Action<Stage, SceneObject>> Acts = new()
    {
        ["AnimationPlayer.Play"] = (_, screen) => screen.Child("Pulse").Get<AnimationPlayer>().Play("pulse", loop: false),
        ["Component.Remove"] = (_, screen) => screen.Child("Removed").Get<Box>().Remove(),
        ["SceneObject.Destroy"] = (_, screen) => screen.Child("Doomed").Destroy(),

        // Destroyed while no frame is drawn for long enough that the loop lets go of the object, keeping where it stood.
        ["SceneObject.Destroy, undrawn"] = (stage, screen) =>
        {
            screen.Child("Plain").Destroy();
            stage.Wait(2.5f);
        },
        ["App.QualityLevel"] = (_, screen) =>
        {
            screen.Child("Picture").Scale = new Vector2(0.45f);
            App.QualityLevel = 1;
        },
        ["CanvasGroup.Interactable"] = (_, screen) => screen.Child("Group").Get<CanvasGroup>().Interactable = false,
        ["InputField caret, Home"] = (stage, _) => stage.Press(Key.Home),
        ["InputField caret, arrow"] = (stage, _) => stage.Press(Key.Left),
        ["InputField selection, shift"] = (stage, _) => stage.Press(Key.Left, shift: true),
    };

    /// <summary>What an act needs on the screen before it: a field typed into, a button under the pointer.</summary>
    private static readonly Dictionary<string, Action<Stage, SceneObject>> BeforeActs = new()
    {
        // A button under the pointer loses its light as the group around it stops it.
        ["CanvasGroup.Interactable"] = (stage, screen) =>
        {
            var group = screen.Child("Group");
            group.Add<Button>();
            stage.Send(new InputEvent(InputKind.PointerMove, Display.ToPixel(group.WorldBounds.Centre)));
        },
        ["InputField caret, Home"] = Typed,
        ["InputField caret, arrow"] = Typed,
        ["InputField selection, shift"] = Typed,
    };

    public DamageSweepTests()
    {
        AssetBundle.Open(Stage.Pack("Effects", Stage.Entry("Pulse", """
            <Animations><Clip name="pulse" length="1">
              <Layer sprite="kit:red_point" scale="3"><Key t="0" x="-20" /><Key t="1" x="20" /></Layer>
            </Clip></Animations>
            """, AssetKind.Animation)));
        Stage.Host.SurfaceSize = Display.DesignSize / 2;
    }

    /// <summary>
    /// Each surface, and each with an object in the middle of the order of drawing that moves in every frame, so that
    /// what is drawn before it is drawn on the backing and what is drawn after over it.
    /// </summary>
    public static TheoryData<string, bool> Surfaces => new()
    {
        { "processor", false },
        { "graphics context", false },
        { "processor", true },
        { "graphics context", true },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Every_drawn_property_and_act_draws_its_change_from_the_damage_as_the_whole_frame_does(string surface, bool moving)
    {
        using var frames = new Frames(Stage, surface == "graphics context");
        _moving = moving;
        var screen = Show();

        // Played to its end, the animation stands still on its last frame.
        screen.Child("Pulse").Get<AnimationPlayer>().Play("pulse", loop: false);
        Stage.Wait(1.2f);
        var missed = new List<string>();
        foreach (var (target, property) in DrawnProperties(screen))
        {
            string name = $"{target.GetType().Name}.{property.Name}";
            missed.AddRange(Sweep(frames, name, target, property));
        }
        foreach (var (name, act) in Acts)
        {
            screen.Destroy();
            Stage.Step();
            screen = Show();
            BeforeActs.GetValueOrDefault(name)?.Invoke(Stage, screen);
            for (int frame = 0; moving && frame < 4; frame++)
                frames.Next(name, missed);
            int overBacking = Stage.Loop.FramesOverBacking;
            missed.AddRange(Check(frames, name, () => act(Stage, screen), () => App.QualityLevel = 8));
            if (moving && Stage.Loop.FramesOverBacking == overBacking)
                missed.Add($"{name}: no frame was drawn over the backing while the mover moved");
        }
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    /// <summary>
    /// On a graphics context where pictures are decoded aside, a picture first shown in a frame late already, which
    /// has made its first texture, is left to the next, which must draw it however little else changes.
    /// </summary>
    [Fact]
    public void A_picture_left_to_the_next_frame_shows_there()
    {
        using var frames = new Frames(Stage, gpu: true);
        var screen = Show();
        var image = screen.Child("Picture").Get<Image>();
        var knob = SceneObject.Find("Knob")!.Get<Image>().Sprite!;
        var (encoded, size) = (knob.EncodePng(), knob.Size);

        // What the screen shows is decoded and made before, as it is when this runs after other tests.
        frames.Next("the screen before", []);
        Sprite.DecodesAside = true;
        try
        {
            // Another picture in the logo's place, decoded and drawn nowhere yet, so that only its texture is still to
            // be made.
            var again = new Sprite("Knob again", encoded, size);
            again.EncodePng();

            // The frame makes its first texture however late it is: that of a new image drawn before the picture.
            var ahead = new Sprite("Knob ahead", encoded, size);
            ahead.EncodePng();
            var missed = Check(frames, "a texture left to the next frame", () =>
            {
                screen.Add<Late>().Stage = Stage;
                var first = new SceneObject("Ahead", screen) { Size = new Vector2(60, 40), Position = new Vector2(-420, 150) };
                first.SiblingIndex = 1;
                first.Add<Image>().Sprite = ahead;
                image.Sprite = again;
                Stage.Step();
                frames.DrawKept();
            }, () => { });
            Assert.True(missed.Count == 0, string.Join('\n', missed));
        }
        finally
        {
            Sprite.DecodesAside = false;
        }
    }

    private bool _moving;

    private SceneObject Show()
    {
        var screen = Stage.Template(_moving ? Screen.Replace(Pulse, Mover + Pulse, StringComparison.Ordinal) : Screen).Instantiate();
        screen.FindChild("Mover")?.Add<Shuttle>();
        if (SceneObject.Find("Over") is null)
            Stage.Template(Over).Instantiate();
        screen.Child("Choice").Get<Dropdown>().Options = ["甲", "乙", "丙"];
        screen.Child("Field").Get<InputField>().Text = "甲乙";
        Stage.Step(2);
        return screen;
    }

    /// <summary>One object of each drawn type on the screen, the first met, and each of its settable properties.</summary>
    private static IEnumerable<(object Target, PropertyInfo Property)> DrawnProperties(SceneObject screen)
    {
        var engine = typeof(Component).Assembly;
        var found = new Dictionary<Type, object> { [typeof(SceneObject)] = screen.Child("Plain") };
        foreach (var component in Swept.SelectMany(name => screen.Child(name).Components).Concat(screen.GetInTree<Component>(includeInactive: true)))
            found.TryAdd(component.GetType(), component);
        foreach (var top in SceneObject.FindAll<Canvas>())
            found.TryAdd(typeof(Canvas), top);
        var kinds = engine.GetTypes().Where(type => type.IsPublic && !type.IsAbstract && type.IsSubclassOf(typeof(Component)));
        foreach (var kind in kinds.Where(kind => !UndrawnTypes.ContainsKey(kind)))
            Assert.True(found.ContainsKey(kind), $"The sweep's screen has no {kind.Name}: give it one, or say why it draws nothing.");

        foreach (var (kind, target) in found.Where(pair => pair.Key.Assembly == engine && !UndrawnTypes.ContainsKey(pair.Key)))
        {
            foreach (var property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0)
                    continue;
                if (Undrawn.ContainsKey($"{property.DeclaringType!.Name}.{property.Name}") || Undrawn.ContainsKey($"{kind.Name}.{property.Name}"))
                    continue;
                if (Array.Exists(Wiring, wired => wired.IsAssignableFrom(property.PropertyType)))
                    continue;
                yield return (target, property);
            }
        }
    }

    /// <summary>Tries the property's other values until one changes the whole frame, and checks every frame meanwhile.</summary>
    private List<string> Sweep(Frames frames, string name, object target, PropertyInfo property)
    {
        object? old = property.GetValue(target);
        foreach (var value in OtherValues(property.PropertyType, old))
        {
            property.SetValue(target, value);
            bool differs = !Equals(property.GetValue(target), old);
            property.SetValue(target, old);
            if (!differs)
                continue;
            var missed = Check(frames, name, () => property.SetValue(target, value), () => property.SetValue(target, old));
            if (missed is not [var nothing] || !nothing.EndsWith(NothingChanged, StringComparison.Ordinal))
                return missed;
        }
        return [$"{name}: no value tried changes the sweep's screen{NothingChanged}"];
    }

    private const string NothingChanged = " (give the screen what shows it, or name it among the undrawn)";

    /// <summary>
    /// Makes the change and then undoes it, a few frames each, and says which frames drawn from their damage differ
    /// from the whole frame, or that the change drew nothing.
    /// </summary>
    private List<string> Check(Frames frames, string name, Action change, Action undo)
    {
        var missed = new List<string>();
        var before = frames.Next(name, missed);
        bool changed = false;
        int partFrames = frames.PartFrames;
        change();
        for (int frame = 0; frame < 4; frame++)
            changed |= !frames.Next(name, missed).AsSpan().SequenceEqual(before);
        if (changed && frames.PartFrames == partFrames && !WholeScreen.ContainsKey(name))
            missed.Add($"{name}: every frame of the change was drawn whole, which shows nothing of where its damage lies");
        undo();
        for (int frame = 0; frame < 4; frame++)
            frames.Next(name, missed);
        if (!changed && missed.Count == 0)
            missed.Add($"{name}: the whole frame didn't change{NothingChanged}");
        return missed;
    }

    /// <summary>Values other than the present one, most telling first.</summary>
    private static IEnumerable<object?> OtherValues(Type type, object? old) => old switch
    {
        bool on => [!on],
        int count => [count + 1, count - 1],
        float number => [number * 0.5f, number + 10, number - 0.4f, 0.5f],
        Vector2 pair => [pair * 0.5f, pair + new Vector2(10, 6), pair + new Vector2(0.2f, 0.1f)],
        Color colour => [colour.A > 0 ? new Color(1 - colour.R, 1 - colour.G, 0.5f, colour.A) : Color.Red, colour with { A = colour.A / 2 }],
        Color[] colours => [colours.Length == 0 ? new[] { Color.Red, Color.Black } : Array.Empty<Color>()],
        string text => [text + "字"],
        Edges edges => [new Edges(edges.Left + 20, edges.Right, edges.Top + 10, edges.Bottom)],
        Enum value => Enum.GetValues(type).Cast<object?>().Where(other => !Equals(other, value)),
        _ when type == typeof(Sprite) => [SceneObject.Find("Knob")!.Get<Image>().Sprite],
        _ when type == typeof(Material) => [new Material("Additive", "Additive")],
        _ => throw new InvalidOperationException($"The sweep has no other value of {type.Name}: teach it one."),
    };

    /// <summary>Types into the field, so that its caret stands at the end, just after a blink.</summary>
    private static void Typed(Stage stage, SceneObject screen)
    {
        stage.Click(screen.Child("Field"));
        stage.Type("甲乙丙");
        stage.Wait(0.3f);
    }

    /// <summary>Moves its object to and fro by a few units in every frame.</summary>
    private sealed class Shuttle : Component
    {
        private int _frame;

        protected override void OnUpdate() => Owner.Position += new Vector2((_frame++ & 4) == 0 ? 3 : -3, 0);
    }

    /// <summary>A step that works long enough for the frame that follows to be late already, once.</summary>
    private sealed class Late : Component
    {
        public Stage? Stage { get; set; }

        protected override void OnUpdate()
        {
            Stage!.Work(TimeSpan.FromMilliseconds(30));
            Remove();
        }
    }
}
