namespace Thornwake.Authoring;

/// <summary>The geometry in a plane that outlines on the ground and sprite meshes share.</summary>
internal static class Plane2D
{
    /// <summary>Points that differ by no more than this in both coordinates are the same place.</summary>
    public const float Tolerance = 1e-4f;

    public static bool IsSamePlace(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance;

    /// <summary>Twice the area within a closed outline: positive when it runs clockwise.</summary>
    public static double Winding(params ReadOnlySpan<Vector2> outline)
    {
        double sum = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            sum += ((double)to.X - from.X) * ((double)from.Y + to.Y);
        }

        return sum;
    }

    /// <summary>Whether the segment a-b crosses an edge anywhere but at the edge's ends.</summary>
    /// <remarks>Ends are measured against the line: rounding makes collinear segments cross anywhere.</remarks>
    public static bool Crosses(Vector2 a, Vector2 b, Vector2 start, Vector2 end) =>
        MathF.Abs(RightOf(a, b, start)) > Tolerance && MathF.Abs(RightOf(a, b, end)) > Tolerance &&
        util.GetIntersectPoint(a, b, start, end, out _);

    /// <summary>Whether a clockwise triangle holds a point other than its corners, within it or on an edge.</summary>
    public static bool Holds(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        !IsSamePlace(point, a) && !IsSamePlace(point, b) && !IsSamePlace(point, c) &&
        MathF.Min(RightOf(a, b, point), MathF.Min(RightOf(b, c, point), RightOf(c, a, point))) >= -Tolerance &&
        IsSamePlace(point, Vector2.Clamp(point, Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))));

    /// <summary>How far a point is to the right of the line from a to b.</summary>
    private static float RightOf(Vector2 a, Vector2 b, Vector2 point) => maths.cross(point - a, (b - a).Unit());
}
