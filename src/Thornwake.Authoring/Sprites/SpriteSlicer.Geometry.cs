namespace Thornwake.Authoring;

public static partial class SpriteSlicer
{
    // The least dot product of two directions that count as parallel.
    private const float Parallel = 0.998f;

    /// <inheritdoc cref="util.GetIntersectPoint"/>
    public static bool GetIntersectPoint(Vector2 A1, Vector2 A2, Vector2 B1, Vector2 B2, out Vector2 P) =>
        util.GetIntersectPoint(A1, A2, B1, B2, out P);

    public static bool checkVertex(Vector2 a, Vector2 b) => Plane2D.IsSamePlace(a, b);

    /// <summary>The first vertex at a place, or -1.</summary>
    public static int getvertexindex(List<Vector2> vertices, Vector2 point) =>
        vertices.FindIndex(vertex => checkVertex(vertex, point));

    /// <inheritdoc cref="getvertexindex"/>
    public static int getVertexIndex(Vector2 point, Vector2[] vertices) => getvertexindex([.. vertices], point);

    /// <summary>True when the segment between two vertices crosses no edge of an outline, its closing edge aside.</summary>
    public static bool checkIntersect(IReadOnlyList<ushort> outline, int a, int b, SheetData sheet) =>
        !Steps(outline, sheet).Any(edge => Plane2D.Crosses(sheet.vertices[a], sheet.vertices[b], edge.P, edge.Q));

    /// <summary>Half the size of the box around some vertices.</summary>
    public static Vector2 getbound<T>(IEnumerable<T> indices, SheetData sheet)
        where T : IBinaryInteger<T>
    {
        var places = Places(indices, sheet).DefaultIfEmpty().ToList();
        return (places.Aggregate(Vector2.Max) - places.Aggregate(Vector2.Min)) / 2f;
    }

    /// <summary>By the area between an open run of vertices and the x axis.</summary>
    public static bool isClockwise(IReadOnlyList<ushort> indices, SheetData sheet) =>
        Steps(indices, sheet).Sum(edge => (edge.Q.X - edge.P.X) * (edge.P.Y + edge.Q.Y)) >= 0f;

    /// <summary>By the area that an open run of vertices sweeps about the origin.</summary>
    public static bool isClockwise(IReadOnlyList<int> indices, SheetData sheet) =>
        Steps(indices, sheet).Sum(edge => maths.cross(edge.Q, edge.P)) >= 0f;

    /// <summary>Whether the way from p1 to p2 is nearly that from p3 to p4.</summary>
    public static bool lineIsParelle(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        Vector2.Dot((p2 - p1).Unit(), (p4 - p3).Unit()) >= Parallel;

    /// <inheritdoc cref="Polygon.getvisiblepoint"/>
    public static int getvisiblepoint(List<endpoint> ring, int start) => Polygon.getvisiblepoint(ring, start);

    public static int getVisibleEndPoint(List<endpoint> ring) => Polygon.getVisibleEndPoint(ring);

    private static IEnumerable<Vector2> Places<T>(IEnumerable<T> indices, SheetData sheet)
        where T : IBinaryInteger<T> => indices.Select(index => sheet.vertices[int.CreateChecked(index)]);

    private static IEnumerable<(Vector2 P, Vector2 Q)> Steps<T>(IReadOnlyList<T> indices, SheetData sheet)
        where T : IBinaryInteger<T> => Places(indices, sheet).Zip(Places(indices, sheet).Skip(1));
}
