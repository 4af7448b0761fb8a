namespace Thornwake.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, 0f, 0.25f)]
    [InlineData(1, -6.0206f, 0.125f)]
    [InlineData(1, -80f, 0f)]
    [InlineData(40, 21f, 0.97f)]
    public void Sources_are_summed_through_their_group_and_never_clip(int sources, float decibels, float peak)
    {
        Host.Current.Mixer.Group("effects").Decibels = decibels;
        for (int i = 0; i < sources; i++)
        {
            Tone(seconds: 1f).Play();
        }

        Assert.Equal(peak, Mix(512).Max(), 1e-3f);
    }

    [Fact]
    public void A_paused_source_is_silent_and_resumes_for_the_time_it_had_left()
    {
        var source = Tone(seconds: 1f);
        source.Play();
        host.StepFor(0.5f);

        source.Pause();
        host.StepFor(2f);
        Assert.Equal(0f, Mix(64).Max());

        source.Resume();
        host.StepFor(0.4f);
        Assert.True(source.IsPlaying);
        host.StepFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.25f)]
    public void Only_a_loop_sounds_past_its_end(bool loop, float last)
    {
        var source = Tone(seconds: 0.01f);
        source.Loop = loop;
        source.Play();

        Assert.Equal(last, Mix(4096)[^1], 1e-3f);
    }

    private static SoundSource Tone(float seconds) => new Node("tone").Add(new SoundSource
    {
        Clip = new SoundClip("tone", 1, [.. Enumerable.Repeat((short)8192, (int)(seconds * Mixer.SampleRate))]),
        Group = Host.Current.Mixer.Group("effects"),
    });

    private static float[] Mix(int samples)
    {
        float[] stereo = new float[samples];
        Host.Current.Mixer.Mix(stereo);
        return stereo;
    }
}
