namespace Thornwake.Engine;

/// <summary>The game's one random source: a seed and a list of inputs replay a run.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    [PerRun] private static ulong state;

    /// <summary>Uniform from 0 to 1, both included.</summary>
    public static float Value => (Next() >> 40) / (float)(FloatSteps - 1);

    public static void Seed(int seed) => state = (ulong)seed * 0xD1342543DE82EF95UL;

    /// <summary>Uniform with both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform with the upper end left out; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)((Next() >> 32) * (ulong)((long)max - min) >> 32));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // SplitMix64.
    private static ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ z >> 27) * 0x94D049BB133111EBUL;
        return z ^ z >> 31;
    }
}
