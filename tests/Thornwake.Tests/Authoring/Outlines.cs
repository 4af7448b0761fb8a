using CsCheck;

namespace Thornwake.Tests;

/// <summary>Random simple polygons, and what is needed to judge triangles against them.</summary>
internal static class Outlines
{
    /// <summary>In either direction, with whole coordinates so close that many corners line up.</summary>
    public static readonly Gen<Vector2[]> Simple = Gen.Select(Gen.Int[0, 24], Gen.Int[0, 24], (x, y) => new Vector2(x, y))
        .ArrayUnique[3, 14].Select(Untangled).Where(IsSimple);

    /// <summary>Positive for a clockwise outline.</summary>
    public static float Area(IReadOnlyList<Vector2> outline) => outline
        .Select((point, i) => maths.cross(outline[(i + 1) % outline.Count] - outline[0], point - outline[0])).Sum() / 2f;

    /// <summary>The triangles are clockwise, add up to the outline's area, and each lies within it.</summary>
    public static void AssertCovers(Vector2[] outline, IEnumerable<Vector2> corners)
    {
        var triangles = corners.Chunk(3).ToList();
        Assert.Equal(MathF.Abs(Area(outline)), triangles.Sum(Area), 0.02f);
        foreach (var t in triangles)
        {
            Assert.True(Area(t) > -0.01f);
            for (int i = 0; i < 3 && Area(t) > 0.05f; i++)
            {
                Assert.True(Contains(outline, t[i] * 0.8f + t[(i + 1) % 3] * 0.11f + t[(i + 2) % 3] * 0.09f));
            }
        }
    }

    private static bool Contains(Vector2[] outline, Vector2 point) => Edges(outline).Count(edge =>
        edge.A.Y > point.Y != edge.B.Y > point.Y &&
        point.X < edge.A.X + (edge.B.X - edge.A.X) * (point.Y - edge.A.Y) / (edge.B.Y - edge.A.Y)) % 2 == 1;

    private static (Vector2 A, Vector2 B)[] Edges(Vector2[] outline) => [.. outline.Zip([.. outline[1..], outline[0]])];

    private static float Side((Vector2 A, Vector2 B) edge, Vector2 point) => maths.cross(edge.B - edge.A, point - edge.A);

    // Swapping the ends of two edges that cross shortens the outline, so this ends.
    private static Vector2[] Untangled(Vector2[] points)
    {
        var edges = Edges(points);
        for (int i = 0; i < points.Length; i++)
        {
            for (int j = i + 1; j < points.Length; j++)
            {
                var (p, q) = (edges[i], edges[j]);
                if (Side(p, q.A) * Side(p, q.B) < 0f && Side(q, p.A) * Side(q, p.B) < 0f)
                {
                    Array.Reverse(points, i + 1, j - i);
                    return Untangled(points);
                }
            }
        }

        return points;
    }

    private static bool IsSimple(Vector2[] outline) => !Edges(outline).Any(edge =>
        outline.Any(point => Side(edge, point) == 0f && Vector2.Dot(edge.A - point, edge.B - point) < 0f));
}
