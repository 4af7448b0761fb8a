/*
 * Checks built sounds by measuring their samples: pitch by counting cycles, level by mean power.
 * One test plays an effect through the game's mixer, and others read the samples of built or
 * shipped music directly. Samples are interleaved in stereo, so the helpers and tests take even
 * indexes for the left channel. Mistakes in a score are checked by the line and reason of the
 * build error.
 */
namespace Thornwake.Tests;

public sealed class SoundTests
{
    [Fact]
    public void An_effect_is_heard_at_its_pitch_and_level_and_builds_the_same_each_time()
    {
        var source = ("Sounds/sfx/test.yaml", "beep: {level: -20, layers: [{notes: A4, for: 1, noise: 0.001}]}");
        using var game = new TestGame();
        game.AddSources(source);

        gamemanager.Instance.PlayOneShot("beep");
        float[] left = MixLeft(seconds: 1f);

        // One second is mixed, so the number of cycles equals the frequency in hertz.
        Assert.Equal(440f, Cycles(left), 1.5f);
        Assert.Equal(-20f, Decibels(left), 1f);
        Assert.Equal(game.Content.Files["Sounds/sfx/beep.sound"], TestContent.Build(source).Read("Sounds/sfx/beep.sound"));
    }

    [Fact]
    public void A_line_repeats_under_the_chords_and_its_last_note_rings_on_into_the_loop()
    {
        using var host = new TestHost();
        host.AddSources(("Sounds/Bgm/test.yaml", """
            tempo: 240
            tracks: {bass: {level: 0, pitch: G2, hold: 1}}
            sections:
              - {chords: A | F#m, bass: . 10}
              - {chords: C, bass: A4 - - -}
            """));

        var clip = Assets.Load<SoundClip>("Sounds/Bgm/test")!;
        // At tempo 240 a bar of four beats lasts one second, so half a bar is Rate / 2 samples of
        // one channel, and three bars give six halves.
        float[][] halfBars = [.. clip.Samples.ToArray().Where((_, i) => i % 2 == 0).Select(sample => (float)sample).Chunk(clip.Rate / 2)];

        // C#4 and A4 are the tenths of A2 and F#3; the rests hold only the release of the note before.
        Assert.Equal(6, halfBars.Length);
        Assert.Equal(277f / 2f, Cycles(halfBars[1]), 1.5f);
        Assert.All([halfBars[3], halfBars[5]], half => Assert.Equal(440f / 2f, Cycles(half), 1.5f));
        // Half 0 is a rest at the very start, so the cycles heard there come from the last note,
        // carried round the loop.
        Assert.All([halfBars[0], halfBars[2]], rest => Assert.InRange(Cycles(rest), 5, 20));
    }

    [Theory]
    [InlineData("{chords: C, lead: C4 D4 E4}", "cannot share 16 steps")]
    [InlineData("{chords: C | F | G, lead: C4 | D4}", "2 bars do not fit a section of 3")]
    [InlineData("{chords: C, lead: H4}", "expected a note")]
    [InlineData("{chords: Cx, lead: C4}", "expected a chord")]
    [InlineData("{chords: C, lead: x}", "needs a track with a pitch")]
    [InlineData("{chords: C, led: C4}", "unknown track 'led'")]
    public void A_slip_in_a_score_is_reported_at_its_line(string section, string reason)
    {
        // The section under test stands on the fourth line of the score, which the error must
        // name.
        string score = $"tempo: 120\ntracks: {{lead: {{level: 0}}}}\nsections:\n  - {section}";

        var error = Assert.Single(TestContent.Build(("Sounds/Bgm/test.yaml", score)).Errors);

        Assert.Equal(4, error.At.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void Every_piece_is_long_never_falls_silent_and_loops_without_a_click()
    {
        using var game = new TestGame();
        var pieces = Assets.List(gamemanager.MusicFolder, SoundClip.Extension).Select(Assets.Load<SoundClip>).ToList();

        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece =>
        {
            short[] samples = [.. piece!.Samples];
            // Values two apart belong to the same channel. This is the largest step in the last
            // twentieth of a second, and the jump from end to start may not exceed it.
            int lastSteps = Enumerable.Range(1, piece.Rate / 10).Max(i => Math.Abs(samples[^i] - samples[^(i + 2)]));
            Assert.True(piece.Length >= 45f);
            Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, lastSteps);
            Assert.All(samples.Chunk(piece.Rate), halfSecond => Assert.True(halfSecond.Max() > 100));
        });
    }

    private static float[] MixLeft(float seconds)
    {
        float[] stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Host.Current.Mixer.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    /// <summary>
    /// A cycle rises through zero once, so neighbours that go from below zero to zero or above are
    /// counted.
    /// </summary>
    private static int Cycles(float[] wave) => wave.Zip(wave.Skip(1)).Count(pair => pair is ( < 0f, >= 0f));

    /// <summary>
    /// Ten times the logarithm of the mean square: 0.01 gives -20.
    /// </summary>
    private static float Decibels(float[] wave) => 10f * MathF.Log10(wave.Average(sample => sample * sample));
}
