/*
 * Drives the user interface through TestHost with taps, drags, wheel turns and key events, and
 * checks what the widgets report and where their rectangles end up. Tests of input and layout add
 * rectangles with AddRect, let the host run some frames and read the result back. The tests of
 * wrapping and cutting read a Label or TextLayout at once, without a step.
 */
namespace Thornwake.Tests;

public sealed class UiTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_topmost_target_takes_a_click_unless_a_mask_hides_it()
    {
        List<string> clicks = [];
        var mask = host.AddRect("Mask", new(100f)).Add<Mask>().Node;
        var back = host.AddRect("Back", new(400f));
        // Back was added after Mask and would cover it; index 0 moves it behind.
        back.SiblingIndex = 0;
        foreach (var node in (Node[])[back, host.AddRect("Front", new(400f), mask)])
        {
            node.Add(new Button { Clicked = () => clicks.Add(node.Name) });
        }

        host.AddRect("Decoration", new(400f)).Add(new Label { Text = "No target" });
        host.Step();

        host.TapAt(Viewport.Size / 2f);
        // 100 right of the centre is outside the mask's half width of 50 but inside Back's 200, so
        // Back gets this tap.
        host.TapAt(Viewport.Size / 2f + new Vector2(100f, 0f));
        // Front no longer reacts but still covers Back, so the third tap adds nothing to the list.
        host.Shown("Front").Require<Button>().Interactable = false;
        host.TapAt(Viewport.Size / 2f);

        Assert.Equal(["Front", "Back"], clicks);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_without_pressing_it_and_a_flick_coasts_to_rest()
    {
        var window = host.AddRect("Window", new(400f));
        var content = host.AddRect("Content", new(400f, 4000f), window);
        var view = window.Add(new ScrollView { Content = content.Rect! });
        content.Add(new Button { Clicked = () => Assert.Fail("The button was pressed.") });
        host.Step();

        host.Drag("Content", new(0f, 90f));
        host.StepFor(1f);
        Assert.Equal(100f, content.LocalPosition.Y, 0.1f);

        host.Drag("Content", new(0f, 90f), flick: true);
        host.StepFor(3f);
        // A plain drag would take the content from 100 to about 200; resting at 300 or beyond
        // shows that it coasted on.
        Assert.InRange(content.LocalPosition.Y, 300f, 600f);

        host.Wheel("Window", 100f);
        host.StepFor(1f);
        Assert.Equal(1f, view.Position.Y, 0.001f);
    }

    [Fact]
    public void Rectangles_follow_their_anchors_and_layouts_skip_hidden_children()
    {
        var grid = host.AddRect("Grid", new(220f, 0f)).Add(new GridLayout { Spacing = new(20f), Fit = true }).Node;
        Node[] cells = [.. Enumerable.Range(0, 4).Select(i => host.AddRect($"{i}", new(100f), grid))];
        var half = host.AddRect("Half", Vector2.Zero, cells[0]).Rect!;
        (half.AnchorMin, half.AnchorMax) = (Vector2.Zero, new(0.5f, 1f));
        cells[1].Active = false;
        cells[0].Rect!.Size = new(80f);
        host.Step();

        // Two cells of 100 and a gap of 20 fill the width of 220. With cell 1 hidden, three cells
        // still need two rows, so the height becomes 220 as well.
        Assert.Equal(new Vector2(220f), grid.Rect!.Size);
        Assert.Equal([new(-60f, 60f), new(60f, 60f), new(-60f, -60f)],
            cells.Where(cell => cell.Active).Select(cell => cell.LocalPosition.XY()));
        // Cell 0 is 80 square and Half is anchored to its left half: 40 by 80, centred 20 left of
        // the middle.
        Assert.Equal((new Vector2(40f, 80f), -20f), (half.Size, half.Node.LocalPosition.X));
    }

    /// <summary>
    /// MinSize limits the shrinking: the long text fails at 24 on one line but fits at 16, or at 24
    /// when wrapped. Colour tags take no room, and a single long word has no place to wrap.
    /// </summary>
    [Theory]
    [InlineData("Short", false, 24f, true)]
    [InlineData("<color=#ff0000>Short</color>", false, 24f, true)]
    [InlineData("Too long for a line", false, 24f, false)]
    [InlineData("Too long for a line", false, 16f, true)]
    [InlineData("Too long for a line", true, 24f, true)]
    [InlineData("한 줄에 담기에는 긴 글", true, 24f, true)]
    [InlineData("Unbreakablylongword", true, 24f, false)]
    public void A_label_wraps_between_words_and_shrinks_to_fit(string text, bool wraps, float smallest, bool fits)
    {
        var label = host.AddRect("Label", new(160f, 60f)).Add(new Label { Text = text, Wrap = wraps, MinSize = smallest });

        Assert.Equal(fits, label.Fits);
    }

    /// <summary>
    /// A line does not end just before a number or its sign if an earlier break will do: "Critical
    /// Damage + 2%" breaks after Critical. "Attack 12" has no earlier break, so it parts before the
    /// 12.
    /// </summary>
    [Theory]
    [InlineData("Critical Damage + 2%", 9f, "Critical|Damage + 2%")]
    [InlineData("치명타 피해 + 2%", 6f, "치명타|피해 + 2%")]
    [InlineData("레벨마다 번개·연쇄 +1", 6f, "레벨마다|번개·연쇄 +1")]
    [InlineData("Every 3s, deals 250% damage", 9f, "Every 3s,|deals 250% damage")]
    [InlineData("Cooldown - 5 s", 5f, "Cooldown|- 5 s")]
    [InlineData("Attack 12", 3f, "Attack|12")]
    [InlineData("HP + 8", 9f, "HP + 8")]
    public void A_number_and_its_sign_keep_to_the_word_before_them_where_a_line_ends(string text, float width, string lines)
    {
        var layout = new TextLayout();
        layout.Read(text, Font.Display, colorTags: false);
        layout.Break(width);

        // The space at a break belongs to neither line, so the expected text leaves it out.
        string Line(TextLayout.Line line) =>
            string.Concat(layout.Letters[line.Range].ToArray().Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
        Assert.Equal(lines, string.Join('|', layout.Lines.ToArray().Select(Line)));
    }

    /// <summary>
    /// The cut may fall inside a word but not inside the surrogate pair of an emoji, and spaces
    /// left at the cut are dropped before the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("Wren", "Wren")]
    [InlineData("WWWWWWWWWWWW", "WWWWWW\u2026")]
    [InlineData("WW WWWWWWWWWW", "WW WWWW\u2026")]
    [InlineData("가나다라마바사아자차카타파", "가나다라마바사\u2026")]
    [InlineData("🌿🌿🌿🌿🌿🌿🌿🌿🌿🌿🌿🌿", "🌿🌿🌿🌿🌿🌿\u2026")]
    [InlineData("WWWWWW            W", "WWWWWW\u2026")]
    public void A_name_too_long_for_its_box_is_cut_after_a_whole_letter(string name, string shown)
    {
        var label = host.AddRect("Label", new(120f, 24f)).Add(new Label { Size = 20f, MinSize = 16f });

        label.SetTextCut(name);

        Assert.Equal((shown, true), (label.Text, label.Fits));
    }

    [Fact]
    public void A_name_of_any_length_is_cut_in_about_the_time_that_laying_it_out_once_takes()
    {
        var label = host.AddRect("Label", new(120f, 24f)).Add(new Label { Size = 20f, MinSize = 16f });
        var watch = System.Diagnostics.Stopwatch.StartNew();

        label.SetTextCut(new string('W', 100_000));

        // Cut a letter at a time, this took minutes.
        Assert.Equal("WWWWWW\u2026", label.Text);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_shows_what_the_input_method_is_composing()
    {
        var node = host.AddRect("Field", new(300f, 60f));
        var field = node.Add(new TextField { Label = node.Add<Label>(), MaxLength = 4 });
        host.Type("Field", "ab");
        host.Press(Key.Left);

        host.Input.Send(new(InputKind.Composition, Text: "하"));
        host.Press(Key.Backspace);
        // The composed letter shows at the caret but is not yet part of Text, and a Backspace
        // during composition leaves the "ab" whole.
        Assert.Equal(("a하b", "ab"), (host.Text("Field"), field.Text));

        host.Input.Send(new(InputKind.Text, Text: "한글날"));
        host.Press(Key.Delete, Key.Enter);
        // MaxLength 4 leaves room for two of the three letters, giving "a한글b". Delete then takes
        // the b after the caret, and Enter gives up the focus.
        Assert.Equal(("a한글", null), (field.Text, TextField.Focused));
    }

    [Theory]
    [InlineData(Key.A, "xyz")]
    [InlineData(Key.Backspace, "")]
    [InlineData(Key.Home, "yzabc")]
    public void Control_A_selects_the_whole_text_for_what_comes_next(Key next, string text)
    {
        var node = host.AddRect("Field", new(300f, 60f));
        var field = node.Add(new TextField { Label = node.Add<Label>() });
        host.Type("Field", "abc");
        host.Input.Send(new(InputKind.KeyDown, Key: Key.Control));
        host.Input.Send(new(InputKind.KeyDown, Key: Key.A));
        host.Step();
        host.Input.Send(new(InputKind.KeyUp, Key: Key.A));
        host.Input.Send(new(InputKind.KeyUp, Key: Key.Control));
        // The selection outlasts letting go of the keys. Typed text replaces all of "abc" and
        // Backspace removes it, while Home drops the selection and puts the caret first, so "yz"
        // goes in front.
        host.Input.Send(new(InputKind.KeyDown, Key: next));

        host.Input.Send(new(InputKind.Text, Text: next switch { Key.A => "xyz", Key.Home => "yz", _ => "" }));
        host.Step();
        Assert.Equal(text, field.Text);
    }

    [Fact]
    public void Control_A_pressed_and_let_go_within_one_frame_still_selects_the_whole_text()
    {
        var node = host.AddRect("Field", new(300f, 60f));
        var field = node.Add(new TextField { Label = node.Add<Label>() });
        host.Type("Field", "abc");
        var chord = new[] { (InputKind.KeyDown, Key.Control), (InputKind.KeyDown, Key.A), (InputKind.KeyUp, Key.A), (InputKind.KeyUp, Key.Control) };
        // No step comes in between. When the frame runs both keys are up again, so the field has
        // to go by the order of events, not by the keys held at the end.
        foreach (var (kind, key) in chord)
        {
            host.Input.Send(new(kind, Key: key));
        }

        host.Input.Send(new(InputKind.Text, Text: "x"));
        host.Step();
        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_changes_from_code_too()
    {
        List<float> values = [];
        var slider = host.AddRect("Slider", new(200f, 40f)).Add(new Slider { Changed = values.Add });

        // Pressing at the middle reports 0.5; the pointer then goes 400 along a slider 200 wide
        // and the value stops at 1. Show does not report, so its 0 is missing from the list.
        host.Drag("Slider", new(400f, 0f), frames: 1);
        slider.Value = 0.25f;
        slider.Show(0f);

        Assert.Equal([0.5f, 1f, 0.25f], values);
    }

    [Fact]
    public void Opacity_fades_a_tree_on_top_of_its_own_colours()
    {
        var group = host.AddRect("Group", new(100f)).Add(new Opacity { Value = 0.5f }).Node;
        host.AddRect("Tinted", new(100f), group).Add(new Image { Box = new(), Color = Color.White.WithAlpha(0.5f) });

        var corner = new UiPainter(new NullGlyphs()).Paint().Vertices[0];

        // The group's 0.5 times the image's 0.5; the tolerance covers rounding to eight bits.
        Assert.Equal(0.25f, Color.FromRgba32(corner.Color).A, 0.01f);
    }
}
