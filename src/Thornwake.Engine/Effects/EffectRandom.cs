namespace Thornwake.Engine;

/// <summary>Randomness for what is only seen, kept apart from <see cref="Rng"/> so that it never alters a run.</summary>
internal static class EffectRandom
{
    [PerRun] private static ulong state;

    /// <summary>Uniform in [0, 1), from the top bits of a linear congruential step.</summary>
    public static float Value => ((state = state * 6364136223846793005UL + 1442695040888963407UL) >> 40) / 16777216f;

    /// <summary>Uniform in [-1, 1).</summary>
    public static float Signed => Value * 2f - 1f;

    public static float Draw(this FloatRange range) => range.Min + (range.Max - range.Min) * Value;

    /// <summary>A unit vector within an angle, in degrees, of a unit axis.</summary>
    public static Vector3 InCone(Vector3 axis, float degrees)
    {
        float along = 1f - Value * (1f - MathF.Cos(degrees * Maths.DegreesToRadians));
        float across = MathF.Sqrt(MathF.Max(1f - along * along, 0f));
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var side = Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY).Unit();
        return axis * along + (side * cos + Vector3.Cross(axis, side) * sin) * across;
    }
}
