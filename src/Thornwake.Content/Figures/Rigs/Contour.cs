/*
 * Keeps a closed polygon's corners and box, and in one walk round its edges finds both how near a
 * point lies and whether it is inside.
 */
namespace Thornwake.Content;

/// <summary>A closed flat outline, known by its signed distance.</summary>
internal sealed class Contour(Vector2[] corners)
{
    public Vector2 Min { get; } = corners.Aggregate(Vector2.Min);

    public Vector2 Max { get; } = corners.Aggregate(Vector2.Max);

    /// <summary>Closes the right half of an outline with its mirror image.</summary>
    public static Vector2[] Mirrored(Vector2[] half) =>
        [.. half, .. from corner in Enumerable.Reverse(half) where corner.X != 0f select corner with { X = -corner.X }];

    public float Distance(Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        // Beginning at the last corner makes the first edge the one that closes the outline.
        var from = corners[^1];
        foreach (var to in corners)
        {
            var edge = to - from;
            var offset = point - from;
            var gap = offset - edge * Maths.Clamp01(Vector2.Dot(offset, edge) / edge.LengthSquared());
            nearest = MathF.Min(nearest, gap.LengthSquared());
            // An edge flips the side if it crosses the point's height to the right of it, so an
            // odd count means inside. Level edges fail the first test, which keeps the division
            // from a zero Y.
            if (from.Y > point.Y != to.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y)
            {
                inside = !inside;
            }

            from = to;
        }

        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }
}
