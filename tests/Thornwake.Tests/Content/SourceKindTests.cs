/*
 * Checks what different kinds of source become: templates, materials, animation clips, actions,
 * tables and translations. Tests that need live nodes or playback add their sources to a TestHost
 * and load them as assets, while the others inspect the output or errors of TestContent.Build. The
 * last test reads the string literals of a compiled class, Sample, which exists for that purpose.
 */
using Thornwake.Content;

namespace Thornwake.Tests;

public sealed class SourceKindTests
{
    private const string Panel = """
        size: [400, 200]
        children:
          Bar: {anchor: fillTop, size: 40, inset: [10, 0, 30, 0], at: [0, -5], Image: {material: glow}}
          Switch:
            anchor: bottomRight
            size: [60, 20]
            Toggle: {whenOn: Tick, whenOff: ../Bar}
            children: {Tick: {active: false, inset: 2}}
        """;

    [Fact]
    public void A_template_places_its_rectangles_and_its_copies_refer_to_themselves()
    {
        using var host = new TestHost();
        host.AddSources(("ui/prefabs/panel.yaml", Panel), ("glow.mat.yaml", "blend: alpha"));

        var panel = Templates.Load("UI/Prefabs/Panel")!.Clone();

        // The panel is centred on the origin and spans -200 to 200 by -100 to 100. Insets of 10
        // and 30 leave a width of 360 from -190, and the top at 100 - 5 = 95 puts the lower edge
        // of a 40 high bar at 55.
        Assert.Equal(new Rect(-190f, 55f, 360f, 40f), Placed(panel.Child("Bar")));
        // Switch covers 140 to 200 by -100 to -80, and an inset of 2 on each side gives this
        // rectangle.
        Assert.Equal(new Rect(142f, -98f, 56f, 16f), Placed(panel.Child("Switch/Tick")));
        // The path ../Bar starts at Switch and must lead to the Bar of this clone, whereas the
        // material below is the shared asset itself.
        Assert.Same(panel.Child("Bar"), panel.Require<Toggle>("Switch").WhenOff);
        Assert.Same(Assets.Load<Material>("glow"), panel.Require<Image>("Bar").Material);

        static Rect Placed(Node node) => new(node.Position.XY() + node.Rect!.Bounds.Min, node.Rect.Size);
    }

    [Fact]
    public void A_clip_holds_a_late_value_at_its_start_and_then_moves_it()
    {
        using var host = new TestHost();
        host.AddSources(
            ("ui/prefabs/panel.yaml", "children: {A: , B: }"),
            ("ui/animations/in.yaml", "{template: ui/prefabs/panel, steps: [{for: 1, target: [A, B], stagger: 1, x: [50, 10]}]}"));
        var panel = Templates.Load("ui/prefabs/panel")!.Clone();
        var player = panel.Add<AnimationPlayer>();
        player.Load("ui/animations/in");
        player.Play("in", 0f);

        host.StepFor(0.55f);
        // A moves during the first second, so it is about halfway from 50 to 10. The stagger
        // delays B until 1 s, but B must already stand at its starting value of 50.
        Assert.Equal(30f, panel.Child("A").LocalPosition.X, 2f);
        Assert.Equal(50f, panel.Child("B").LocalPosition.X);

        // The total is now 2.15 s, past the end of B's move at 2 s.
        host.StepFor(1.6f);
        Assert.Equal(10f, panel.Child("B").LocalPosition.X);
    }

    [Fact]
    public void An_action_spells_out_its_events_and_clip_windows()
    {
        var content = TestContent.Build(
            ("Table/projectiles.yaml", "[{id: 7}, {id: 8}]"),
            ("Actions/toad.yaml", "spit: {length: 1, clip: a, steps: [{at: 0.6, projectile: 7, clip: b}, {do: LookTarget, projectile: 8}]}"));

        var action = AssetJson.Read<characterSOcontainer>(content.Read("Actions/toad/spit.json"));

        Assert.Equal(["OnSequences", "OnProjectile", "OnProjectile"], action.Events.Select(step => step.function));
        // Projectile 7 is written first but fires at 0.6, after the step that gives no time, so it
        // is the last event. The event's id is an index into the projectile sequences.
        Assert.Equal(7, action.ProjecTileSequences[action.Events[2].id].projectileID);
        Assert.Equal([("a", 0f), ("b", 0.6f)], action.Clipinfos.Select(clip => (clip.clipname, clip.time)));
    }

    [Theory]
    [InlineData("fx/a.yaml", "Lable: {}", "neither a component class")]
    [InlineData("a.mat.yaml", "shader: unlti", "unknown shader 'unlti'")]
    [InlineData("Actions/a.yaml", "glow: {length: 1, steps: [{material: {_Glow: [0, 1]}}]}", "needs a shader")]
    [InlineData("fx/a.yaml", "Label: {txt: 1}", "unknown Label field 'txt'")]
    [InlineData("fx/a.yaml", "Image: {sprite: no/such}", "there is no sprite 'no/such'")]
    [InlineData("fx/a.yaml", "Slider: {fill: .}", "has no UiRect")]
    [InlineData("fx/a.yaml", "children: {A: {Label: {text: 'x{0}'}}, B: {Label: {text: Go}}}", "no translation of 'Go'")]
    [InlineData("Table/guide.yaml", "[{index: 1}, {index: 1}]", "duplicate Index '1'")]
    [InlineData("Table/i18n.yaml", "[{English: A, Korean: 가}, {English: B, Korean: 가}]", "duplicate Korean")]
    [InlineData("Table/i18n.yaml", "[{English: 'A {0}', Korean: 가}]", "other placeholders")]
    [InlineData("a.clip.yaml", "{template: fx/a, steps: [{target: B, x: 1}]}", "there is no part of fx/a 'B'")]
    [InlineData("a.clip.yaml", "{player: AnimationPlayer, steps: [{call: OnEnd}]}", "has no callback 'OnEnd'")]
    [InlineData("Actions/a.yaml", "b: {length: 1, steps: [{projectile: 3}]}", "no record in Table/projectiles '3'")]
    [InlineData("stray.yaml", "a: 1", "no step builds")]
    public void Faults_are_reported(string file, string source, string reason) =>
        Assert.Contains(reason, Assert.Single(TestContent.Build((file, source)).Errors).Reason);

    [Fact]
    public void A_translation_that_nothing_shows_is_reported()
    {
        var content = TestContent.Build(
            ("fx/a.yaml", "Label: {text: Shown here}"),
            ("Table/i18n.yaml", "- {English: Shown here, Korean: 가}\n- {English: Shown nowhere, Korean: 나}"));

        // Only errors placed in the translation table matter here; its first entry is shown by the
        // label and must not be among them.
        var errors = new TranslationCheck().Run(content).Where(error => error.At.File == "Table/i18n.yaml");

        Assert.Equal(2, Assert.Single(errors).At.Line);
    }

    [Fact]
    public void Literals_are_traced_to_the_method_that_takes_them()
    {
        var literals = CodeLiterals.Of(typeof(Sample)).Select(literal => (literal.Text, literal.PassedTo?.Name));

        // Both branches of the conditional are traced to tr, while a literal that only goes into
        // an array has no receiver. Ordinal order puts capitals before small letters.
        Assert.Equal([("Lose", "tr"), ("Win", "tr"), ("kept", null)], literals.OrderBy(literal => literal.Text, StringComparer.Ordinal));
    }

    /// <summary>
    /// The expected list names each literal in this class, so a string added here changes the
    /// test's result.
    /// </summary>
    public static class Sample
    {
        public static string[] Texts(bool won) => [(won ? "Win" : "Lose").tr(), "kept"];
    }
}
