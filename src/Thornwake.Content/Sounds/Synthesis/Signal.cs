namespace Thornwake.Content;

/// <summary>Measures, sums and packs runs of samples.</summary>
internal static class Signal
{
    /// <summary>Samples a second: enough for soft-edged sound, and a quarter smaller than the mixer's rate.</summary>
    public const int Rate = 32000;

    /// <summary>Added within feedback, it keeps a dying tail above the denormal numbers, which are slow.</summary>
    public const float Floor = 1e-15f;

    // The ear judges a short sound by about this much of it.
    private const float MomentSeconds = 0.1f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>The level of the loudest moment as the ear hears it, as a share of full scale.</summary>
    public static float LoudestMoment(float[] samples) => Loudness(samples, Frames(MomentSeconds));

    /// <summary>The level of the whole as the ear hears it, as a share of full scale.</summary>
    public static float Loudness(float[] samples) => Loudness(samples, samples.Length);

    public static float Peak(float[] samples) => MathF.Max(samples.Max(), -samples.Min());

    /// <summary>Adds a sound from a frame on; what runs past the end comes in again at the start, as in a loop.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> sound, float gain, int start = 0)
    {
        for (start %= target.Length; !sound.IsEmpty; start = 0)
        {
            var part = target.AsSpan(start, Math.Min(sound.Length, target.Length - start));
            for (int i = 0; i < part.Length; i++)
            {
                part[i] += sound[i] * gain;
            }

            sound = sound[part.Length..];
        }
    }

    /// <summary>The built file of one or two channels.</summary>
    public static byte[] Pack(float gain, params float[][] channels)
    {
        short[] samples = new short[channels.Length * channels[0].Length];
        for (int channel = 0; channel < channels.Length; channel++)
        {
            for (int i = 0; i < channels[channel].Length; i++)
            {
                samples[i * channels.Length + channel] = (short)MathF.Round(channels[channel][i] * gain * short.MaxValue);
            }
        }

        return new SoundClip("", channels.Length, samples, Rate).Write();
    }

    // The ear makes little of deep bass, and hears what is bright about 4 dB louder.
    private static float Loudness(float[] samples, int window)
    {
        var (bass, bright) = (new Filter(FilterKind.High, 80f, 0.5f), new Filter(FilterKind.High, 1500f, 0.5f));
        float[] recent = new float[window];
        double sum = 0, most = 0;
        for (int i = 0, oldest = 0; i < samples.Length; i++, oldest = oldest + 1 < window ? oldest + 1 : 0)
        {
            float heard = bass.Next(samples[i]) + 0.6f * bright.Next(samples[i]);
            sum -= recent[oldest];
            sum += recent[oldest] = heard * heard;
            most = Math.Max(most, sum);
        }

        return (float)Math.Sqrt(most / window);
    }
}
