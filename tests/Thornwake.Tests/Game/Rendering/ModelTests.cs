/*
 * Checks how a model's clip is drawn and how fog gathers around the model, reading the test host's
 * recorded draws and the painted pixels.
 */
namespace Thornwake.Tests;

public sealed class ModelTests : IDisposable
{
    private static readonly float[] Untinted = new float[8];

    private readonly TestHost host = new();
    private readonly AnimatorRenderer model = new();

    public ModelTests() => model.loadAnimations(0, "strawman", isFloor: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_model_is_drawn_in_the_pose_of_its_clip_and_starts_over_at_the_end()
    {
        host.Graphics.IsWatched = true;
        new Node("Camera") { Position = new(0f, 0f, -5f) }.Add<Camera>();
        model.setClipname("run");

        model.addDelta(0.2f);
        Assert.False(model.SampleAnimation(Untinted, null));
        host.Step();
        Assert.Contains(host.Graphics.Draws, draw => MathF.Abs(draw.Instances[0].Matrix.Translation.Y - 0.06f) < 0.001f);

        model.addDelta(0.2f);
        // 0.4 in total passes the clip's end, and the time goes back to 0 instead of keeping the
        // excess.
        Assert.Equal((true, 0f), (model.SampleAnimation(Untinted, null), model.getTime(0)));

        model.Release();
        host.Step(2);
        Assert.Empty(host.Graphics.Draws);
    }

    [Fact]
    public void Fog_gathers_around_a_model_and_fades_in_a_second_once_it_has_left()
    {
        var painted = new Node("Fog").Add(new fog { size = new(0f, 0f, 12.8f, 12.8f) }).tex;

        host.Step();
        // Four bytes make a pixel, so column * 4 + 3 picks the alpha in the first row.
        Assert.Equal([255, 128, 0], new[] { 16, 24, 32 }.Select(column => painted.Pixels[column * 4 + 3]));

        model.setPosition(new(100f, 0f, 0f));
        host.Step(30);
        Assert.Equal(0.5f, painted[16, 0].A, 0.01f);
        // The extra step goes past the sixtieth, so rounding cannot leave a faint rest.
        host.Step(31);
        Assert.Equal(0f, painted[16, 0].A);
    }
}
