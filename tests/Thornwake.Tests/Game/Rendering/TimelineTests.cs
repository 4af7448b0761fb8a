/*
 * Checks that timeline containers keep their data through saving, loading and conversion, and how
 * a sequence names the node it is bound to. The tests on documents write to a temporary file,
 * created when xUnit builds the class for a test and deleted in Dispose.
 */
namespace Thornwake.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string file = Path.GetTempFileName();

    public void Dispose()
    {
        File.Delete(file);
        host.Dispose();
    }

    [Fact]
    public void An_action_survives_saving_loading_and_conversion()
    {
        new charactercontainer
        {
            length = 1.5f,
            EffectSequences = [new() { time = 1f, effectfilename = "fx/slash.prefab", localposition = new(1f, 2f, 3f) }],
            AttackSequences = [new() { boundList = [new(AttackBound.AttackBoundType.Arc)], hitintocolor = Color.White }],
            RayCheckSequences = [new() { fromtransformpath = ["hand/tip"] }],
            VibrateSequences = [new() { Strength = 120, duration = 0.2f }],
            CameraAnimations = [Curve.Linear((0f, 0f), (1f, 4f))],
        }.Save(file);
        byte[] first = File.ReadAllBytes(file);
        charactercontainer.Load(file)!.Save(file);

        var action = characterSOcontainer.charactercontainerFrom(charactercontainer.Load(file)!);

        // Saving what was loaded must give the same bytes, so nothing is lost or reordered on the
        // way.
        Assert.Equal(first, File.ReadAllBytes(file));
        Assert.Equal([0xEF, 0xBB, 0xBF], first[..3]);
        var effect = action.EffectSequences.Single();
        // Conversion cuts folder and extension from the effect's name and turns its time of 1 into
        // 0.
        Assert.Equal(("slash", new Vector3(1f, 2f, 3f), 0f), (effect.effectfilename, effect.localposition, effect.time));
        // The test never sets 90; it comes with an Arc bound.
        Assert.Equal((90f, Color.White), (action.AttackSequences[0].boundList[0].angle, action.AttackSequences[0].hitintocolor));
        Assert.Equal(["hand/tip"], action.RayCheckSequences[0].fromtransformpath!);
        Assert.Equal((120, 0.2f), (action.VibrateSequences[0].Strength, action.VibrateSequences[0].duration));
        Assert.Equal(1f, action.CameraAnimations[0].Evaluate(0.25f));
    }

    [Fact]
    public void Each_form_loads_its_own_documents_and_no_others()
    {
        new animationcontainer { Duration = 2f, CallbackSequence = [new() { func = "OnEnd" }] }.Save(file);

        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(file)[..2]);
        Assert.Equal("OnEnd", animationcontainer.Load(file)!.CallbackSequence[0].func);
        // A document of another form and a file that is absent both load as null.
        Assert.Null(sequencecontainer.Load(file));
        Assert.Null(effectcontainer.Load(file + ".missing"));

        host.Content.Files["ED/clip.txt"] = System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(file));
        // The resource is stored as .txt in UTF-8 and still found under its .xml name.
        Assert.Equal(2f, animationcontainer.LoadFromResource("ED/clip.xml")!.Duration);
    }

    [Fact]
    public void A_bound_node_is_stored_as_a_path()
    {
        var body = new Node("body");
        var tip = new Node("tip", new Node("hand", body));
        var other = new Node("other");

        Assert.Equal("", new TransformSequence { _parentObject = body, obj = body }.objectpath);
        Assert.Equal("tip", new TransformSequence { _parentObject = tip.Parent, obj = tip }.objectpath);
        // This node is not below body, so a transform sequence stores its bare name and a colour
        // sequence stores nothing.
        Assert.Equal("other", new TransformSequence { _parentObject = body, obj = other }.objectpath);
        Assert.Equal("", new UIColorSequence { _parentObject = body, obj = other }.objectpath);
        // Without a parent the path leaves out the root, body.
        Assert.True(new UIColorSequence { obj = tip } is { objectpath: "hand/tip", isHierarchy: true });
    }
}
