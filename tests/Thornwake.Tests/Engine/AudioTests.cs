/*
 * Plays generated clips through the mixer and inspects the samples that come out. Mix pulls
 * samples straight from the mixer, while host.StepFor lets game time pass, so a test chooses which
 * of the two moves on. Volume is set on the shared "effects" group of the current host, and each
 * test case has a new host. Tones are held at 8192, a quarter of the 16-bit full scale, which is
 * where the expected 0.25 comes from.
 */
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
        Effects.Decibels = decibels;
        for (int i = 0; i < sources; i++)
        {
            Tone(seconds: 1f).Play();
        }

        // At -6.0206 dB the gain is one half, so 0.25 becomes 0.125. Forty tones at +21 dB would
        // add up to more than 100 times full scale, and must be held at 0.97.
        Assert.Equal(peak, Mix(512).Max(), 1e-3f);
    }

    [Fact]
    public void A_crowd_of_sharp_edges_does_not_clip_once_brought_to_the_device_rate()
    {
        // A square wave starting from silence: each edge rings once it is band-limited.
        short[] square = [0, .. Enumerable.Range(0, Mixer.SampleRate).Select(i => (short)(i % 32 < 16 ? 8192 : -8192))];
        // The output rate is set before anything is mixed, so the whole wave passes through the
        // conversion.
        Host.Current.Mixer.OutputRate = 44100;
        Effects.Decibels = 21f;
        var clip = new SoundClip("square", 1, square);
        for (int i = 0; i < 10; i++)
        {
            new Node("square").Add(new SoundSource { Clip = clip, Group = Effects }).Play();
        }

        // The wave swings both ways, so the size of each sample counts. The lower bound guards
        // against passing by merely being too quiet.
        Assert.InRange(Mix(44100).Max(sample => Math.Abs(sample)), 0.9f, 0.97f);
    }

    [Fact]
    public void A_paused_source_is_silent_and_resumes_for_the_time_it_had_left()
    {
        var source = Tone(seconds: 1f);
        source.Play();
        host.StepFor(0.5f);

        source.Pause();
        // Of the 1 s tone 0.5 s has been played. If the pause counted, the tone would be over
        // after these 2 s; instead it must still play at 0.9 s and have ended at 1.1 s.
        host.StepFor(2f);
        Assert.Equal(0f, Mix(64).Max());

        source.Resume();
        host.StepFor(0.4f);
        Assert.True(source.IsPlaying);
        host.StepFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0.25f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, true, 0.25f)]
    public void Only_a_loop_sounds_past_its_end_heard_or_muted(bool loop, bool muted, float last)
    {
        var source = Tone(seconds: 0.01f);
        source.Loop = loop;
        source.Play();
        Effects.Decibels = muted ? -80f : 0f;
        // The source must move on even while muted: here a tone that does not loop runs out
        // unheard, and a loop carries on to be heard once the volume is back.
        Mix(4096);

        Effects.Decibels = 0f;
        // The last sample is taken, so the fade that follows unmuting has time to finish.
        Assert.Equal(last, Mix(4096)[^1], 1e-3f);
    }

    [Theory]
    [InlineData("play", 0.25f)]
    [InlineData("play again", 0.25f)]
    [InlineData("stop", 0f)]
    [InlineData("pause", 0f)]
    [InlineData("resume", 0.25f)]
    [InlineData("mute", 0f)]
    [InlineData("unmute", 0.25f)]
    [InlineData("leave the scene", 0f)]
    [InlineData("close", 0f)]
    public void Every_change_fades_rather_than_clicks(string change, float level)
    {
        var source = Tone(seconds: 1f);
        // Delegates joined with + run from left to right, so "resume" is set up by playing and
        // then pausing.
        Action play = source.Play, mute = () => Effects.Decibels = -80f;
        (Action SetUp, Action Act) steps = change switch
        {
            "play" => (() => { }, play),
            "play again" => (play, play),
            "stop" => (play, source.Stop),
            "pause" => (play, source.Pause),
            "resume" => (play + source.Pause, source.Resume),
            "mute" => (play, mute),
            "unmute" => (play + mute, () => Effects.Decibels = 0f),
            "leave the scene" => (play, () => source.Node.Active = false),
            _ => (play, Host.Current.Mixer.FadeOut),
        };

        steps.SetUp();
        // Mixing before the change lets the set-up's own fade finish, so the change starts from a
        // steady level.
        float[] before = Mix(2048);
        steps.Act();
        float[] wave = [.. before, .. Mix(2048)];

        // Full scale over the fade's frames, with a little to spare.
        float mostStep = 1.1f * 0.25f / (Mixer.FadeSeconds * Mixer.SampleRate);
        // Left and right samples alternate, so skipping two compares the same channel in
        // neighbouring frames. An unfaded start would show up as a step of 0.25.
        Assert.All(wave.Zip(wave.Skip(2)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0f, mostStep));
        Assert.Equal(level, wave[^1], 1e-4f);
    }

    [Fact]
    public void A_sound_that_starts_from_silence_starts_as_it_was_made()
    {
        // The clip itself begins at 0, so the jump to 8192 is part of the sound. A fade-in would
        // make the first audible sample smaller than 0.25.
        short[] click = [0, .. Enumerable.Repeat((short)8192, Mixer.SampleRate)];
        new Node("click").Add(new SoundSource { Clip = new SoundClip("click", 1, click), Group = Effects }).Play();

        float[] wave = Mix(256);
        Assert.Equal(0.25f, wave.First(sample => sample != 0f));
    }

    [Theory]
    [InlineData(32000, 5000)]
    [InlineData(44100, 5000)]
    [InlineData(44100, 8000)]
    [InlineData(44100, 14000)]
    [InlineData(48000, 8000)]
    [InlineData(22050, 8000)]
    public void A_pure_tone_comes_out_pure_at_any_rate_of_the_device(int rate, float hertz)
    {
        Host.Current.Mixer.OutputRate = rate;
        // The clip is made at the mixer's rate but measured at the device's, so the angle per
        // frame is worked out again for the fit below. Each tone lies under half the device rate,
        // as it must to be representable.
        double radiansPerFrame = Math.Tau * hertz / Mixer.SampleRate;
        short[] tone = [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => Sample(radiansPerFrame * i))];
        new Node("tone").Add(new SoundSource { Clip = new SoundClip("tone", 1, tone), Group = Effects }).Play();

        // A tenth of a second in, past the start, whose sudden edge no filter can pass unchanged.
        double[] left = [.. Mix(rate).Where((_, i) => i % 2 == 0).Skip(rate / 10).Select(sample => (double)sample)];

        // -70 dB means that at most a ten-millionth of the energy is anything but the tone. A
        // perfect fit gives negative infinity, hence the lower bound.
        Assert.InRange(Residue(left, Math.Tau * hertz / rate), double.NegativeInfinity, -70.0);
    }

    private static MixerGroup Effects => Host.Current.Mixer.Group("effects");

    private static short Sample(double radians) => (short)Math.Round(8192 * Math.Sin(radians));

    /// <summary>What is left beside the tone, in decibels of the whole, once its least-squares fit is gone.</summary>
    private static double Residue(double[] wave, double radiansPerFrame)
    {
        // Fitting a sine and a cosine together matches the tone at any phase, so a delay in the
        // resampler does not count as an error.
        double[] sine = [.. wave.Select((_, i) => Math.Sin(radiansPerFrame * i))];
        double[] cosine = [.. wave.Select((_, i) => Math.Cos(radiansPerFrame * i))];
        double ss = Dot(sine, sine), cc = Dot(cosine, cosine), sc = Dot(sine, cosine);
        double ws = Dot(wave, sine), wc = Dot(wave, cosine), determinant = ss * cc - sc * sc;
        // Cramer's rule solves the two normal equations for the amplitudes a and b.
        double a = (ws * cc - wc * sc) / determinant, b = (wc * ss - ws * sc) / determinant;
        double rest = wave.Select((sample, i) => sample - a * sine[i] - b * cosine[i]).Sum(left => left * left);
        // These are sums of squares, so the factor is 10 and not the 20 used for amplitudes.
        return 10.0 * Math.Log10(rest / Dot(wave, wave));
    }

    private static double Dot(double[] a, double[] b) => a.Zip(b).Sum(pair => pair.First * pair.Second);

    private static SoundSource Tone(float seconds) => new Node("tone").Add(new SoundSource
    {
        Clip = new SoundClip("tone", 1, [.. Enumerable.Repeat((short)8192, (int)(seconds * Mixer.SampleRate))]),
        Group = Effects,
    });

    /// <summary>
    /// The count is of single samples, two to a frame: Mix(512) moves the sound on by 256 frames.
    /// </summary>
    private static float[] Mix(int samples)
    {
        float[] stereo = new float[samples];
        Host.Current.Mixer.Mix(stereo);
        return stereo;
    }
}
