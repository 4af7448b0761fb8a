/*
 * Offers stateless vector and number helpers. The direction and quarter-turn methods treat x and z
 * as the ground and leave y as height, and the curves are built from repeated linear
 * interpolation.
 */
namespace Thornwake.Game;

/// <summary>Bases, Bézier curves and quarter turns.</summary>
public static class MathUtil
{
    public static void CalculateRightUpVectors(Vector3 forward, out Vector3 right, out Vector3 up)
    {
        var direction = forward.Unit();
        // A nearly vertical direction is almost parallel to the y axis, and their cross product
        // would be too close to zero to give a usable right vector, so the x axis stands in.
        var reference = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        right = Vector3.Cross(direction, reference).Unit();
        up = Vector3.Cross(right, direction).Unit();
    }

    /// <summary>
    /// Blends two overlapping quadratic curves; it starts at a for t = 0, ends at d for t = 1, and
    /// is only drawn towards b and c.
    /// </summary>
    public static Vector3 CubicCurve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        Vectors.Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);

    public static Vector3 QuadraticCurve(Vector3 a, Vector3 b, Vector3 c, float t) =>
        Vectors.Lerp(Vectors.Lerp(a, b, t), Vectors.Lerp(b, c, t), t);

    /// <summary>
    /// With a = 0, b = 10, c = 0 and t = 0.5, both inner steps give 5, so the result is 5, not b's
    /// 10.
    /// </summary>
    public static float QuadraticCurve(float a, float b, float c, float t) =>
        Maths.Lerp(Maths.Lerp(a, b, t), Maths.Lerp(b, c, t), t);

    /// <summary>Diagonals are not normalised.</summary>
    public static Vector3 Direction2Vector(Direction dir) => dir switch
    {
        Direction.D => new(0f, 0f, -1f),
        Direction.RD => new(1f, 0f, -1f),
        Direction.R => new(1f, 0f, 0f),
        Direction.UR => new(1f, 0f, 1f),
        Direction.U => new(0f, 0f, 1f),
        Direction.LU => new(-1f, 0f, 1f),
        Direction.L => new(-1f, 0f, 0f),
        Direction.LD => new(-1f, 0f, -1f),
        _ => Vector3.Zero,
    };

    /// <summary>A quarter turn to the left on the ground.</summary>
    public static Vector3 Perp(Vector3 v) => new(-v.Z, v.Y, v.X);

    /// <summary>A quarter turn to the right on the ground.</summary>
    public static Vector3 PerpSide(Vector3 v) => new(v.Z, v.Y, -v.X);

    /// <summary>
    /// Zero gives 0, and so does NaN, since both comparisons fail.
    /// </summary>
    public static float signum(float v) => v > 0f ? 1f : v < 0f ? -1f : 0f;
}
