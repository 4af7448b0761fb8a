/*
 * Checks how AnimationPlayer runs a clip: its delay, its end, its callbacks and its handling of a
 * clip that is missing. Load stores a clip as JSON in the host's content and has the player read
 * it back under the last part of its path. The tests then play it, step frames and read the node's
 * X, which the slide clip moves from 0 to 10.
 */
namespace Thornwake.Tests;

public sealed class AnimationPlayerTests : IDisposable
{
    private static readonly Curve Straight = Curve.Linear((0f, 0f), (1f, 1f));

    private readonly TestHost host = new();
    private readonly Chaining player = new Node("screen").Add<Chaining>();

    private float X => player.Node.LocalPosition.X;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_waits_a_frame_and_its_delay_and_runs_while_the_game_is_paused()
    {
        Load("slide", Slide(at: 0f, seconds: 1f));
        // With game time stopped, the clip can move only if the player runs on unscaled time.
        Clock.Scale = 0f;
        player.Play("slide", 0.5f);

        // Three frames of 0.25 s are used up by the one frame of waiting and the 0.5 s of delay,
        // so the node has not moved yet.
        host.Step(3, 0.25f);
        Assert.Equal(0f, X);

        host.Step(2, 0.25f);
        Assert.Equal(5f, X);

        host.Step(1, 0.25f);
        Assert.Equal((10f, null), (X, player.currentclip));
    }

    /// <summary>
    /// The cases are a lerp that outlasts its one-second clip, one with no length, one that starts
    /// after the clip has ended, and a looping clip, which stays current after its pass while the
    /// others leave none.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(1.05f, 0.5f, false)]
    [InlineData(0f, 1f, true)]
    public void Every_lerp_is_at_its_end_value_after_one_pass(float at, float seconds, bool loop)
    {
        var clip = Slide(at, seconds);
        clip.isLoop = loop;
        Load("slide", clip);
        player.Play("slide");

        player.EndToPlay();

        Assert.Equal((10f, loop ? "slide" : null), (X, player.currentclip));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_clip_started_from_a_callback_plays_on(float at)
    {
        Load("slide", Slide(at: 0f, seconds: 1f));
        Load("first", new()
        {
            duration = 1f,
            Events = [new() { function = "NoSuchHandler" }, new() { time = at, function = "OnOnCallBack" }],
            CallbackSequence = [new() { func = nameof(Chaining.PlayNext) }],
        });
        player.Play("first");

        host.StepFor(at + 0.5f);
        // Half a second into the slide X would be 5; the range leaves room for the frames lost in
        // starting it.
        Assert.InRange(X, 3f, 6f);

        host.StepFor(1f);
        Assert.Equal(10f, X);
    }

    [Fact]
    public void A_colour_stops_at_its_end_value_and_hands_only_its_alpha_down()
    {
        var image = player.Node.Add<Image>();
        var label = new Node("label", player.Node).Add(new Label { Color = Color.Black });
        var to = new Color(1f, 0f, 0f, 0.5f);
        Load("fade", new()
        {
            duration = 1f,
            Events = [new() { function = "OnUIColor" }],
            UIColorSequences = [new() { curve = Curve.Constant(2f), isfromorigin = true, isInflueChild = true, to = to }],
        });
        player.Play("fade");

        host.Step(3);

        Assert.Equal((to, Color.Black.WithAlpha(0.5f)), (image.Color, label.Color));
    }

    [Fact]
    public void A_missing_clip_is_logged_and_playing_it_stops_the_player()
    {
        Load("slide", Slide(at: 0f, seconds: 1f));
        player.Load("clips/none");
        player.Play("slide");
        player.Play("none");
        host.StepFor(0.5f);

        // One line is expected, from loading; playing the missing clip adds no second one.
        Assert.Equal(["AnimationContainer is null,clips/none"], host.TakeErrors());
        Assert.Equal((0f, null), (X, player.currentclip));
    }

    // A clip of one second that moves the player's node to x = 10.
    private static AnimationSoContainer Slide(float at, float seconds) => new()
    {
        duration = 1f,
        Events = [new() { time = at, function = "OnPositionX" }],
        TransformSequences = [new() { time = at, duration = seconds, curve = Straight, to = 10f, isLocal = true }],
    };

    private void Load(string name, AnimationSoContainer clip)
    {
        host.Content.Files[$"clips/{name}.json"] = AssetJson.Write(clip);
        player.Load($"clips/{name}");
    }

    private sealed class Chaining : AnimationPlayer
    {
        public override void OnOnCallBack(int id) => RunCallback(id);

        public void PlayNext() => Play("slide");
    }
}
