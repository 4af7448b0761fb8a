namespace Thornwake.Authoring;

/// <summary>Cuts outlines on the ground into triangles and builds meshes of them; heights are only carried along.</summary>
public static partial class Polygon
{
    /// <summary>As seen from above with z up the screen; an outline without area counts as clockwise.</summary>
    public static bool isClockwise(IEnumerable<Vector3> points) => Plane2D.Winding([.. points.Select(Vectors.XZ)]) >= 0;

    /// <inheritdoc cref="isClockwise(IEnumerable{Vector3})"/>
    public static bool isClockwise(IEnumerable<EdgePoint> points) => isClockwise(Positions(points));

    /// <inheritdoc cref="isClockwise(IEnumerable{Vector3})"/>
    public static bool isClockwise(Vector3 a, Vector3 b, Vector3 c) => Plane2D.Winding(a.XZ(), b.XZ(), c.XZ()) >= 0;

    /// <inheritdoc cref="util.GetIntersectPoint"/>
    public static bool GetIntersectPoint(Vector3 AP1, Vector3 AP2, Vector3 BP1, Vector3 BP2, out Vector3 IP)
    {
        bool crosses = util.GetIntersectPoint(AP1.XZ(), AP2.XZ(), BP1.XZ(), BP2.XZ(), out var point);
        IP = point.OnGround();
        return crosses;
    }

    public static bool checkVertex(Vector3 a, Vector3 b) => Plane2D.IsSamePlace(a.XZ(), b.XZ());

    /// <summary>True when the segment between two vertices crosses no edge of a closed outline.</summary>
    public static bool checkIntersect(IReadOnlyList<ushort> points, int a, int b, IReadOnlyList<Vector3> vertices) =>
        !points.Where((start, i) => Plane2D.Crosses(
            vertices[a].XZ(), vertices[b].XZ(), vertices[start].XZ(), vertices[points[(i + 1) % points.Count]].XZ())).Any();

    /// <inheritdoc cref="checkIntersect(IReadOnlyList{ushort}, int, int, IReadOnlyList{Vector3})"/>
    public static bool checkIntersect(IReadOnlyList<ushort> points, int a, int b, IReadOnlyList<EdgePoint> vertices) =>
        checkIntersect(points, a, b, Positions(vertices));

    /// <summary>The first visible entry from an index on, round the ring; -1 when there is none.</summary>
    public static int getvisiblepoint(List<endpoint> ring, int currentIndex) => Enumerable.Range(currentIndex, ring.Count)
        .Select(i => i % ring.Count).FirstOrDefault(i => ring[i].visible, -1);

    public static int getVisibleEndPoint(List<endpoint> ring) => ring.Count(entry => entry.visible);

    /// <summary>The first three visible entries from an index on.</summary>
    internal static (int First, int Tip, int Last) CornerFrom(List<endpoint> ring, int start)
    {
        int first = getvisiblepoint(ring, start);
        int tip = getvisiblepoint(ring, first + 1);
        return (first, tip, getvisiblepoint(ring, tip + 1));
    }

    private static Vector3[] Positions(IEnumerable<EdgePoint> points) => [.. points.Select(point => point.position)];

    /// <summary>The points in clockwise order from the first, judged by where they lie on the ground.</summary>
    private static EdgePoint[] Clockwise(List<EdgePoint> points, Func<Vector3, Vector3> flatten) =>
        isClockwise(Positions(points).Select(flatten)) ? [.. points] : [points[0], .. points.Skip(1).Reverse()];

    /// <summary>The points in the order they were cut in, and the triangles over them; null for none.</summary>
    private static (EdgePoint[] Points, List<int> Triangles)? Triangulate(
        List<EdgePoint> points, Func<Vector3, Vector3> flatten, bool retries = true, bool fans = false)
    {
        if (points.Count < 3)
        {
            return null;
        }

        var first = Clockwise(points, flatten);
        EdgePoint[] opposite = first.SequenceEqual(points) ? [.. Enumerable.Reverse(points)] : [.. points];
        foreach (var order in retries ? [first, opposite] : new[] { first })
        {
            if (ClipEars([.. Positions(order).Select(flatten)], fans) is [_, ..] triangles)
            {
                return (order, triangles);
            }
        }

        return null;
    }

    /// <param name="fans">After an ear, the next is sought from the same corner rather than from the ear's last.</param>
    private static List<int> ClipEars(Vector3[] vertices, bool fans)
    {
        ushort[] outline = [.. Enumerable.Range(0, vertices.Length).Select(index => (ushort)index)];
        List<endpoint> ring = [.. outline.Select(index => new endpoint(index))];
        List<int> triangles = [];
        for (int start = 0, wraps = 0; wraps < ring.Count && getVisibleEndPoint(ring) > 2;)
        {
            var (a, b, c) = CornerFrom(ring, start);
            if (IsEar(a, b, c))
            {
                triangles.AddRange([a, b, c]);
                ring[b].visible = false;
                start = fans ? start : c;
            }
            else
            {
                wraps += b < start ? 1 : 0;
                start = b;
            }
        }

        return triangles;

        bool IsEar(int a, int b, int c) => isClockwise(vertices[a], vertices[b], vertices[c]) &&
            checkIntersect(outline, a, b, vertices) && checkIntersect(outline, b, c, vertices) &&
            checkIntersect(outline, c, a, vertices) && !ring.Exists(other => other.visible &&
                Plane2D.Holds(vertices[a].XZ(), vertices[b].XZ(), vertices[c].XZ(), vertices[other.index].XZ()));
    }
}
