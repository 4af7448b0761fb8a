namespace Thornwake.Engine;

/// <summary>Keeps the output under full scale without a sudden turn of its gain, by looking a little ahead.</summary>
/// <remarks>
/// The gain that each frame needs drops at once and recovers slowly; held at its least over the look-ahead and
/// averaged over as long again, it bends down smoothly before a peak and is never above what the peak needs.
/// </remarks>
internal sealed class Limiter
{
    private const float Ceiling = 0.97f;
    private const float LookAheadSeconds = 0.0015f;

    // The gain recovers with a time constant of a quarter of a second.
    private const float RecoverySeconds = 0.25f;

    private readonly float recovery;
    private readonly float[] delayed;
    private readonly float[] needed;
    private readonly float[] held;
    private double heldSum;
    private float gain = 1f;
    private int frame;

    public Limiter(int rate)
    {
        int ahead = Math.Max(1, (int)(LookAheadSeconds * rate));
        recovery = 1f / (RecoverySeconds * rate);
        (delayed, needed, held) = (new float[2 * ahead], new float[ahead + 1], new float[ahead]);
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
        heldSum = ahead;
    }

    /// <summary>Limits interleaved stereo frames in place; they come out later by the look-ahead.</summary>
    public void Apply(Span<float> stereo)
    {
        int ahead = held.Length;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            gain += (1f - gain) * recovery;
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak;
            }

            needed[frame % needed.Length] = gain;
            float least = Least(needed);
            int at = frame % ahead;
            heldSum += least - held[at];
            held[at] = least;
            float smooth = (float)(heldSum / ahead);

            (stereo[i], delayed[2 * at]) = (delayed[2 * at] * smooth, stereo[i]);
            (stereo[i + 1], delayed[2 * at + 1]) = (delayed[2 * at + 1] * smooth, stereo[i + 1]);
            frame = (frame + 1) % (ahead * needed.Length);
        }
    }

    private static float Least(ReadOnlySpan<float> values)
    {
        var lanes = new Vector<float>(float.MaxValue);
        int i = 0;
        for (; i + Vector<float>.Count <= values.Length; i += Vector<float>.Count)
        {
            lanes = Vector.Min(lanes, new Vector<float>(values[i..]));
        }

        float least = float.MaxValue;
        for (int lane = 0; lane < Vector<float>.Count; lane++)
        {
            least = MathF.Min(least, lanes[lane]);
        }

        for (; i < values.Length; i++)
        {
            least = MathF.Min(least, values[i]);
        }

        return least;
    }
}
