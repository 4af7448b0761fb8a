namespace Thornwake.Content;

/// <summary>Adds the reverberation and the echoes of a sound to two channels.</summary>
internal static class Room
{
    /// <summary>The reverberation dies away by 60 dB in this time.</summary>
    public const float ReverbSeconds = 1.6f;

    private const float ReverbGain = 0.5f;
    private const float EchoFeedback = 0.45f;
    private const float LowestReflected = 220f;

    // A loop is heard after its own end, so that much of its end goes through the room first.
    private const float LeadInSeconds = 4f;

    // In seconds. No two share a rhythm, or the room would ring.
    private static readonly float[] Walls = [0.0297f, 0.0371f, 0.0411f, 0.0479f, 0.0563f, 0.0677f, 0.0791f, 0.0937f];

    public static void Reverberate(float[] sound, float[] left, float[] right, bool loops)
    {
        var lines = Array.ConvertAll(Walls, seconds => new DelayLine(seconds));
        float[] kept = Array.ConvertAll(Walls, seconds => Signal.Gain(-60f * seconds / ReverbSeconds));
        float[] heard = new float[lines.Length];
        var thinner = new Filter(FilterKind.High, LowestReflected);
        for (int i = loops ? -LeadIn(sound) : 0; i < sound.Length; i++)
        {
            float input = thinner.Next(sound[i < 0 ? i + sound.Length : i]);
            float even = 0f, odd = 0f;
            for (int line = 0; line < lines.Length; line += 2)
            {
                even += heard[line] = lines[line].Output * kept[line];
                odd += heard[line + 1] = lines[line + 1].Output * kept[line + 1];
            }

            // Reflecting every line about the mean scatters each into all the others, and neither gains nor loses.
            float scattered = 2f * (even + odd) / lines.Length;
            for (int line = 0; line < lines.Length; line++)
            {
                lines[line].Feed(heard[^(line + 1)] - scattered + ((line & 2) == 0 ? input : -input));
            }

            if (i >= 0)
            {
                left[i] += ReverbGain * even;
                right[i] += ReverbGain * odd;
            }
        }
    }

    /// <summary>Repeats a loop to the left and the right in turn.</summary>
    public static void Echo(float[] sound, float[] left, float[] right, float seconds)
    {
        var (first, second) = (new DelayLine(seconds), new DelayLine(seconds));
        for (int i = -LeadIn(sound); i < sound.Length; i++)
        {
            var (near, far) = (first.Output, second.Output);
            first.Feed(sound[i < 0 ? i + sound.Length : i] + far * EchoFeedback);
            second.Feed(near * EchoFeedback);
            if (i >= 0)
            {
                left[i] += near;
                right[i] += far;
            }
        }
    }

    private static int LeadIn(float[] sound) => Math.Min(sound.Length, Signal.Frames(LeadInSeconds));
}
