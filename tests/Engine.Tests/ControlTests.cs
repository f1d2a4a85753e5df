/*
 * Drives the engine's ready-made controls the way a player would and checks what they report. A
 * test shows a scrap of markup on the stage, sends pointer, wheel or key input, and lets frames
 * pass, since layout, hover and wrapping are read after a step. The outcome is then read from the
 * component itself, from a rendered pixel, or from Noted(), which holds what the markup's Probe
 * handlers were told, in order. Expected notes are compared whole, so a handler that fires once
 * too often fails a test as surely as one that stays silent.
 */
using SkiaSharp;

namespace DouDiZhu.Engine.Tests;

public sealed class ControlTests : StageTests
{
    /// <summary>
    /// A plain raw string, so each {i} is filled in by Repeat and not by C#: value="0.{i}" runs
    /// from 0.1 to 0.8. The &amp;lt; in the row's text is unescaped by the markup reader, which
    /// leaves the label a colour tag instead of opening an element.
    /// </summary>
    private const string Gallery = """
        <Canvas>
          <Backdrop />
          <Panel title="每日任务" close="Probe.Note(close)" body="900,460">
            <with.Probe />
            <Tabs anchor="top" at="0,-14"><Tab label="三人斗地主" isOn="true" /><Tab label="上海斗地主" /></Tabs>
            <List name="List" anchor="fill" inset="18,70,330,14">
              <Repeat as="i" each="1..8">
                <Row name="Row{i}" size="540,102">
                  <Avatar anchor="left" at="14,0" />
                  <Text text="完成{i}局 &lt;color=#d9640c>1000积分&lt;/color>" fontSize="22" align="left" anchor="left" at="104,20" size="270,30" />
                  <ProgressBar value="0.{i}" label="{i}/10" anchor="left" at="104,-18" size="260,20" />
                  <AmberButton label="领取" anchor="right" at="-16,0" size="140,56" clicked="Probe.Note({i})" />
                </Row>
              </Repeat>
            </List>
            <ColumnLayout anchor="fill-right" inset="0,70,0,0" at="-14,0" size="300,0" spacing="10">
              <Field name="Name" hint="请输入昵称" size="300,48" />
              <Choice name="City" options="上海,北京,杭州,南京,苏州,无锡,宁波,合肥,温州" size="300,46" />
              <SliderBar name="Volume" value="0.3" size="270,36" />
              <RowLayout size="300,40" spacing="6"><CheckBox label="同意" isOn="true" size="96,36" /><Radio label="男" isOn="true" size="80,36" /><Switch /></RowLayout>
              <Paragraph text="底分乘以倍数，就是这一局的输赢。A long English word breaks at blanks." size="290,0" />
              <RowLayout size="300,50" spacing="6">
                <GreenButton label="提示" size="96,48" /><BlueButton label="不出" size="96,48" />
                <AmberButton label="出牌" size="96,48"><with.Button interactable="false" /></AmberButton>
              </RowLayout>
            </ColumnLayout>
          </Panel>
        </Canvas>
        """;

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_kit_answers_the_pointer_and_the_keyboard_at_any_size(int width, int height)
    {
        // Set before the gallery is shown, so that it is laid out for this size. The controls
        // below are found by name or text, never by coordinates, which lets one script serve all
        // three shapes of screen.
        Stage.Host.SurfaceSize = new Vector2(width, height);
        Stage.Show(Gallery);
        Stage.Fill("请输入昵称", "小笼包");
        // The first click opens the choice; the second picks an entry that only the opened list
        // shows.
        Stage.Click("City");
        Stage.Click("合肥");
        Stage.Click("Volume");
        Stage.Screenshot($"kit-{width}x{height}");
        Assert.Equal(("小笼包", "合肥"), (Stage.See<InputField>().Text, Stage.See<Dropdown>().Text));
        // The slider starts at 0.3 and the click lands on its middle, hence 0.5. The tolerance
        // allows for the click falling on a whole pixel.
        Assert.Equal(0.5f, SceneObject.Find("Volume")!.Get<Slider>().Value, 0.01f);
        Stage.Click("Close");
        Assert.Equal("close", Noted());
    }

    [Fact]
    public void A_list_masks_scrolls_coasts_and_takes_a_drag_from_its_buttons()
    {
        Stage.Show(Gallery);
        var list = Stage.See<ScrollView>();
        var buttons = list.Owner.GetInTree<Button>();
        // The list is 460 - 70 - 14 = 376 high and a row 102, so the fifth row begins at 408 or
        // lower, under the mask. It exists but no pointer can reach it.
        Assert.Null(Player.Reach(buttons[4].Owner));

        var grip = buttons[2].Owner.WorldBounds.Centre;
        // The drag begins on the third row's button, yet must move the list and not count as a
        // click: a stray "3" would show up in the note checked at the end.
        Stage.Drag(grip, grip + new Vector2(0, 120), steps: 6);
        float released = list.VerticalPosition;
        Stage.Wait(1);
        // VerticalPosition is 1 at the top and 0 at the bottom. Being below 1 shows that the drag
        // moved the list; being lower still a second after the release shows that it coasted.
        Assert.True(list.VerticalPosition < released && released < 1);
        // Far more than the list has left to scroll, so it must stop at exactly 0. That also
        // brings the eighth button into view for the click that follows.
        Stage.Wheel(grip, -50);
        Assert.Equal(0, list.VerticalPosition);
        Stage.Click(buttons[7]);
        Assert.Equal("8", Noted());
    }

    [Fact]
    public void Toggles_report_real_changes_at_once_and_off_before_on()
    {
        var tabs = Stage.Show("""
            <Tabs><Repeat as="n|on" each="A|true;B|false"><Tab name="{n}" isOn="{on}" changed="Probe.Switched"><with.Probe /></Tab></Repeat></Tabs>
            """);
        // A is on already, so neither setting it again nor clicking it is a change, and nothing
        // may be noted.
        tabs.Child("A").Get<Toggle>().IsOn = true;
        Stage.Click("A");
        Assert.Equal("", Noted());
        // No step follows: the setter itself must turn A off, report that, and then report B, so
        // that no handler sees two tabs on at once.
        tabs.Child("B").Get<Toggle>().IsOn = true;
        Assert.Equal("A=False B=True", Noted());
    }

    [Theory]
    [InlineData("alpha=\"0\"", "front")]
    [InlineData("blocksTouches=\"false\"", "back")]
    [InlineData("interactable=\"false\"", "")]
    public void A_canvas_groups_three_settings_are_independent(string setting, string clicked)
    {
        // Neither button has a place of its own, so both lie on the same spot with the group's in
        // front. A transparent group still takes the click, one that doesn't block lets it through
        // to the back, and one that isn't interactable swallows it, so neither button is clicked.
        Stage.Show($"""
            <Probe><AmberButton clicked="Probe.Note(back)" /><CanvasGroup {setting}><AmberButton clicked="Probe.Note(front)" /></CanvasGroup></Probe>
            """);
        Stage.ClickAt(Vector2.Zero);
        Assert.Equal(clicked, Noted());
    }

    [Fact]
    public void A_resting_pointer_lights_what_comes_under_it_and_nothing_that_is_covered()
    {
        var button = Stage.Show("""<Probe><AmberButton name="Go" size="240,90" /></Probe>""").Child("Go");
        // A point 30 in from the button's left edge. The shifts of 300 below exceed the button's
        // width of 240, so they take it wholly off this point, and put the same part of it under
        // the point 300 to the left.
        var spot = button.WorldBounds.Min + new Vector2(30, 20);
        var pixel = Display.ToPixel(spot);
        // The unlit colour, taken before the pointer is sent anywhere; Lit() means only that the
        // pixel now differs from it.
        var plain = Look();
        bool Lit() => Look() != plain;
        SKColor Look(Vector2? at = null)
        {
            var point = at ?? pixel;
            using var frame = Stage.Render();
            return frame.GetPixel((int)point.X, (int)point.Y);
        }

        // The pointer rests beside the button, which then slides under it.
        button.Position -= new Vector2(300, 0);
        Stage.Send(new InputEvent(InputKind.PointerMove, pixel));
        button.Position += new Vector2(300, 0);
        Stage.Step();
        Assert.True(Lit());

        // Its holder takes no touches itself, but carries it under the pointer resting elsewhere.
        var lit = Look();
        var aside = Display.ToPixel(spot - new Vector2(300, 0));
        Stage.Send(new InputEvent(InputKind.PointerMove, aside));
        Stage.Step();
        button.Parent!.Position -= new Vector2(300, 0);
        Stage.Step();
        Assert.Equal(lit, Look(aside));
        Stage.Send(new InputEvent(InputKind.PointerMove, pixel));
        button.Parent.Position += new Vector2(300, 0);
        Stage.Step();
        Assert.True(Lit());

        // Larger than the button on every side. Its image has no sprite and leaves the pixel
        // unchanged, so the colour read still tells the state of the button beneath.
        var cover = new SceneObject("Cover", button.Parent) { Size = new Vector2(400, 200) };
        var image = cover.Add<Image>();
        Stage.Step();
        Assert.False(Lit());
        var group = cover.Add<CanvasGroup>();
        Stage.Step();
        Assert.False(Lit());
        // Either switch alone opens the cover to the pointer: first the group's, then, with the
        // group blocking again, the image's own.
        group.BlocksTouches = false;
        Stage.Step();
        Assert.True(Lit());
        group.BlocksTouches = true;
        Stage.Step();
        Assert.False(Lit());
        image.BlocksTouches = false;
        Stage.Step();
        Assert.True(Lit());
        button.Get<Button>().Enabled = false;
        Stage.Step();
        Assert.False(Lit());
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_polled_as_two()
    {
        Stage.Host.Input.Enqueue(new InputEvent(InputKind.PointerDown));
        Stage.Host.Input.Enqueue(new InputEvent(InputKind.PointerUp));
        // Select is lazy: the three steps run only when ToList walks the sequence in the
        // assertion. Walking it a second time would step the stage further.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            Stage.Step();
            return Touches.Count > 0 ? Touches.Phase : (TouchPhase?)null;
        });
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null], seen.ToList());
    }

    [Fact]
    public void A_field_edits_composes_checks_and_hands_on()
    {
        var form = Stage.Show("""
            <Probe>
              <Field name="First" changed="Probe.Note" editEnded="Probe.Note(ended)" maxLength="5" at="0,60" />
              <Field name="Secret" content="password" />
            </Probe>
            """);
        // Refuses one character, to be met in the paste below.
        form.Child("First").Get<InputField>().AcceptsCharacter = (_, character) => character != '!';
        Stage.Click("First");
        // Text still being composed is shown in the field but is not yet its value, so "shang"
        // must be missing from the notes.
        Stage.Send(new InputEvent(InputKind.Composition) { Text = "shang" });
        Assert.True(Stage.Sees("shang") && Stage.Host.Caret is not null);
        Stage.Type("上海");
        Stage.Press(Key.Left, shift: true);
        // Pasted over the selected 海. The "!" is refused and the line break dropped; 上, a, the
        // emoji's two UTF-16 units and b make up the maxLength of 5, so c and d are cut off.
        Stage.Host.Clipboard = "a!\n😀bcd";
        Stage.Press(Key.Paste);
        // Moves the caret to before the b, so that Backspace must delete the emoji whole, both
        // units, leaving 上ab.
        Stage.Press(Key.Left);
        Stage.Press(Key.Backspace);
        Stage.Press(Key.Tab);
        Assert.Equal("上海 上a😀b 上ab ended", Noted());

        // Nothing is clicked first: Tab has ended the first field's editing and handed the
        // keyboard to the second.
        Stage.Type("hunter2");
        Stage.Press(Key.SelectAll);
        Stage.Press(Key.Copy);
        Assert.True(Stage.Sees("*******") && !Stage.Sees("hunter2") && Stage.Host.Clipboard != "hunter2");
        Stage.Press(Key.Enter);
        Assert.Null(Stage.Host.Caret);
    }

    // At size 20 a Chinese character is 20 wide, and with this spacing a line is 20 high.
    [Theory]
    [InlineData("一二三四五六", 100, 100, 2)]
    [InlineData("一二三四五，六", 100, 80, 2)]
    [InlineData("一二三四（五）", 100, 80, 2)]
    [InlineData("<color=#f00>一</color>二<size=40>三</size>", 100, 80, 2)]
    [InlineData("<color=red>一二", 100, 40, 1)]
    [InlineData("一\n\n二", 100, 20, 3)]
    public void Lines_break_by_the_rules_of_Chinese_and_tags_take_no_room(string text, int room, int width, int lines)
    {
        var label = Stage.Show($"""<Label overflow="grow-down" align="left" lineSpacing="1" size="{room},0" />""").Get<Label>();
        label.Text = text;
        Stage.Step();
        Assert.Equal((width, lines * 20), (MathF.Round(label.TextSize.X), label.Owner.Size.Y));
    }

    // The room holds the text up to a letter past the mark, so a break in the word would come a letter late.
    [Theory]
    [InlineData("/tmp/players/|one", true)]
    [InlineData("文件夹 /home/long-|named", true)]
    [InlineData("C:\\Games\\|Data", true)]
    [InlineData("at 1/|3456789", false)]
    public void A_path_breaks_after_a_separator_that_no_digit_follows(string marked, bool breaksAtMark)
    {
        // With the bar removed, its index is that of the character just after the separator.
        int mark = marked.IndexOf('|', StringComparison.Ordinal);
        string text = marked.Remove(mark, 1);
        var measure = Stage.Show("""<Label overflow="grow-across" lineSpacing="1" size="0,20" />""").Get<Label>();
        // Two characters past the mark, less a pixel: for "/tmp/players/|one" the room takes
        // "/tmp/players/o" but not the n. A break inside the word would put the o on the first
        // line, while a break at the separator starts the second line with it.
        measure.Text = text[..(mark + 2)];
        Stage.Step();
        float room = measure.TextSize.X - 1;

        var label = Stage.Show($"""<Label overflow="grow-down" align="left" lineSpacing="1" size="{room},0" />""").Get<Label>();
        label.Text = text;
        Stage.Step();
        var caret = label.Layout.CaretAt(mark);
        Assert.True(label.Owner.Size.Y > 20);
        // The caret before the marked character stands at the left of a lower line only if the
        // line broke exactly there.
        Assert.Equal(breaksAtMark, caret.Left == 0 && caret.Top > 0);
    }

    [Theory]
    [InlineData("</color><size=x>名字<color=>很长很长<")]
    [InlineData("<color=#ff0000>一个长得不能再长的名字</size>")]
    public void Any_nickname_stays_inside_its_label(string nickname)
    {
        var label = Stage.Show("""<Label size="120,30" />""").Get<Label>();
        label.Text = nickname;
        Stage.Render().Dispose();
        Stage.Step();
        // The lower bound makes sure that some of the name is still shown; the upper one is the
        // label's width with half a unit for rounding.
        Assert.InRange(label.TextSize.X, 1, 120.5f);
    }

    /// <summary>
    /// A click on the first button puts the second in its place. A second press follows, after the gap and at the
    /// offset from the first: only a double click's, on the spot, within a moment of the button showing, is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, 0, false)]
    [InlineData(true, 0.15, 0, false)]
    [InlineData(true, 0.15, 5, false)]
    [InlineData(true, 0.4, 0, true)]
    [InlineData(true, 0.55, 0, true)]
    [InlineData(true, 0.0, 30, true)]
    [InlineData(false, 0.0, 0, true)]
    public void A_button_that_appears_under_a_double_click_ignores_its_second_press(
        bool ignores, double gap, float offset, bool clicked)
    {
        var row = Stage.Show("""
            <Node>
              <AmberButton name="First" size="140,56" />
              <AmberButton name="Next" size="140,56" active="false" />
            </Node>
            """);
        var (first, next) = (row.Child("First").Get<Button>(), row.Child("Next").Get<Button>());
        next.IgnoresUnseenPress = ignores;
        // Both buttons share one place, so after this swap the same point hits Next.
        first.Clicked += () => (first.Owner.Active, next.Owner.Active) = (false, true);
        int clicks = 0;
        next.Clicked += () => clicks++;

        var at = first.Owner.WorldBounds.Centre;
        Stage.ClickAt(at);
        Stage.Wait((float)gap);
        // An offset of 30 still falls on the button, which reaches 70 to either side of its
        // centre, so that case tests the distance between the presses and not a miss.
        Stage.ClickAt(at + new Vector2(offset, 0));
        Assert.Equal(clicked ? 1 : 0, clicks);
    }
}
