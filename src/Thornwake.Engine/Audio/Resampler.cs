namespace Thornwake.Engine;

/// <summary>Brings the mix from its own rate to the device's, without the mirror images of the band above it.</summary>
/// <remarks>A windowed-sinc filter, with taps for each place of an output frame between two input ones.</remarks>
internal sealed class Resampler
{
    // The clips' band passes whole up to 15 kHz, and what would mirror above 16.5 kHz is 80 dB down.
    private const double PassHertz = 15000;
    private const double StopHertz = 16500;
    private const double StopDecibels = 80;

    private const int BlockFrames = 256;

    private readonly Mixer mixer;
    private readonly int up;
    private readonly int down;
    private readonly float[][] taps;
    private readonly float[] block = new float[2 * BlockFrames];
    private readonly float[] left;
    private readonly float[] right;
    private int held;

    // The first input frame under the next output frame's taps, and which of the up places between frames it is at.
    private int first;
    private int phase;

    public Resampler(Mixer mixer, int inRate, int outRate)
    {
        int common = (int)BigInteger.GreatestCommonDivisor(inRate, outRate);
        (this.mixer, up, down) = (mixer, outRate / common, inRate / common);

        // Scaled to the narrower of the two bands, so that a slower device gets no aliases either.
        double scale = Math.Min(1.0, (double)outRate / inRate);
        double pass = PassHertz * scale / inRate, stop = StopHertz * scale / inRate;
        int half = (int)Math.Ceiling((StopDecibels - 8.0) / (2.285 * 2.0 * Math.PI * (stop - pass)) / 2.0);
        int width = (2 * half + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
        taps = [.. Enumerable.Range(0, up).Select(place => Taps((double)place / up, half, width, pass + stop))];
        (left, right) = (new float[width + BlockFrames], new float[width + BlockFrames]);

        // The frames before the first are silence.
        held = half - 1;
    }

    /// <summary>Fills a buffer with interleaved stereo frames at the output's rate.</summary>
    public void Read(Span<float> stereo)
    {
        int width = taps[0].Length;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (first + width > held)
            {
                Refill();
            }

            var weights = taps[phase];
            stereo[i] = Dot(weights, left.AsSpan(first, width));
            stereo[i + 1] = Dot(weights, right.AsSpan(first, width));
            phase += down;
            first += phase / up;
            phase %= up;
        }
    }

    /// <summary>The taps for an output frame a fraction of a frame after the middle one; they sum to 1.</summary>
    private static float[] Taps(double fraction, int half, int width, double cutoffTwice)
    {
        double beta = 0.1102 * (StopDecibels - 8.7);
        double[] weights = new double[width];
        for (int tap = 0; tap < 2 * half; tap++)
        {
            double from = tap - (half - 1) - fraction;
            double edge = from / half;
            double window = Math.Abs(edge) < 1.0 ? Bessel(beta * Math.Sqrt(1.0 - edge * edge)) / Bessel(beta) : 0.0;
            double sinc = from == 0.0 ? 1.0 : Math.Sin(Math.PI * cutoffTwice * from) / (Math.PI * cutoffTwice * from);
            weights[tap] = cutoffTwice * sinc * window;
        }

        double sum = weights.Sum();
        return [.. weights.Select(weight => (float)(weight / sum))];
    }

    /// <summary>The modified Bessel function of the first kind and order 0, by its series.</summary>
    private static double Bessel(double x)
    {
        double sum = 1.0, term = 1.0;
        for (int k = 1; term > 1e-12 * sum; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }

        return sum;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        for (int i = 0; i < a.Length; i += Vector<float>.Count)
        {
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        }

        return Vector.Sum(sum);
    }

    /// <summary>Drops the frames that no output needs any more and mixes the next block after the rest.</summary>
    private void Refill()
    {
        held -= first;
        left.AsSpan(first, held).CopyTo(left);
        right.AsSpan(first, held).CopyTo(right);
        first = 0;

        mixer.Sum(block);
        for (int frame = 0; frame < BlockFrames; frame++, held++)
        {
            (left[held], right[held]) = (block[2 * frame], block[2 * frame + 1]);
        }
    }
}
