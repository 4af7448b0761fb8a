namespace Thornwake.Game;

/// <summary>Random directions and offsets on the ground.</summary>
public static class GroundRandom
{
    /// <summary>A unit vector toward a random point of a square, which slightly favours the diagonals.</summary>
    public static Vector3 Heading() => new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)).Unit();

    /// <summary>A unit vector at a uniform yaw.</summary>
    public static Vector3 Bearing()
    {
        var (sin, cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        return new Vector3(sin, 0f, cos);
    }

    /// <summary>An offset of uniform length and yaw.</summary>
    public static Vector3 Around(float nearest, float farthest) => Rng.Range(nearest, farthest) * Bearing();
}
