namespace Thornwake.Authoring;

// A vertex shows the pixel of the picture on the ground that the camera sees behind it.
public static partial class Polygon
{
    private const float RayReach = 1000f;
    private const float TargetRayHeight = 10f;
    private const float FloorRayLead = 0.01f;

    // What a wall's hit on the picture is rounded to before the picture is read.
    private static readonly Vector3 WallSampleGrid = new(0.005f, 0.00551689f, 0.011831005f);

    /// <summary>Gives the target a floor through the points, measured from the pivot.</summary>
    /// <returns>False, with the target untouched, when the outline makes no triangle.</returns>
    public static bool makeMesh(List<EdgePoint> pointsOfLine, Node targetObject, Vector3 pivot)
    {
        if (Triangulate(pointsOfLine, TiltedView.Project) is not var (points, triangles))
        {
            return false;
        }

        SetMesh(targetObject, Positions(points), pivot, [.. points.Select(FloorUv)], triangles);
        return true;
    }

    /// <summary>Gives the target walls that stand on the points and a roof over them, measured from the pivot.</summary>
    /// <param name="topscale">Scales the roof about the pivot, its height included.</param>
    /// <inheritdoc cref="makeMesh" path="/returns"/>
    public static bool makeWallNRoofMesh(
        List<EdgePoint> pointsOfLine, float height, float topscale, Node targetObject, Vector3 pivot)
    {
        if (Triangulate(pointsOfLine, FromAbove) is not var (points, triangles))
        {
            return false;
        }

        var bottom = Positions(points);
        var roof = Array.ConvertAll(bottom, point => pivot + (point + Vector3.UnitY * height - pivot) * topscale);
        for (int edge = 0, n = points.Length; edge < n; edge++)
        {
            var (low, high) = (n + 2 * edge, 3 * n + 2 * edge);
            triangles.AddRange([high + 1, high, low, low, low + 1, high + 1]);
        }

        Vector3[] vertices = [.. roof, .. EdgeEnds(bottom), .. EdgeEnds(roof)];
        SetMesh(targetObject, vertices, pivot, [.. vertices.Select(WallUv)], triangles);
        return true;
    }

    /// <summary>The corners of the outline's triangles, three for each; null when there are none.</summary>
    public static Vector3[]? makePoygon(List<EdgePoint> ptes) =>
        Corners(Triangulate(ptes, FromAbove, retries: false, fans: true));

    /// <summary>Like <see cref="makePoygon"/>, for the outline as the camera sees it.</summary>
    /// <param name="uves">Left as it is.</param>
    public static Vector3[]? makePoygonfromunderplane(List<EdgePoint> ptes, List<Vector2>? uves = null) =>
        Corners(Triangulate(ptes, TiltedView.Project, retries: false));

    /// <summary>The six corners of the wall on each edge but the closing one.</summary>
    public static Vector3[]? makeWall(List<EdgePoint> ptes, float height)
    {
        var foot = Positions(isClockwise(ptes) ? ptes : Enumerable.Reverse(ptes));
        var up = Vector3.UnitY * height;
        return ptes.Count < 3
            ? null
            : [.. foot.Zip(foot.Skip(1), (a, b) => new[] { a, a + up, b + up, a, b + up, b }).SelectMany(wall => wall)];
    }

    /// <summary>Gives the target a closed band of walls, measured from the outline's centre.</summary>
    public static void makeWallMesh(List<EdgePoint> ptes, float height, float topscale, Node targetObject)
    {
        if (ptes.Count >= 2)
        {
            SetWalls(targetObject, ptes, height, topscale, Mean(ptes));
        }
    }

    /// <summary>A new node with a closed band of walls, whose vertices are world positions.</summary>
    public static Node? makeWallMesh(List<EdgePoint> ptes, float height, float topscale) =>
        ptes.Count < 2 ? null : SetWalls(new Node("Wall"), ptes, height, topscale, Vector3.Zero);

    /// <summary>Raises the points, and makes a node at their centre with an untextured roof through them.</summary>
    /// <param name="upflag">They rise straight up rather than along the line of sight.</param>
    public static Node? makeRoofMesh(List<EdgePoint> pointsOfLine, int floorCount, float height, bool upflag)
    {
        if (Triangulate(pointsOfLine, FromAbove) is not var (points, triangles))
        {
            return null;
        }

        pointsOfLine.ForEach(point =>
            point.position = upflag ? point.position + Vector3.UnitY * height : TiltedView.Lifted(point.position, height));
        var centre = Mean(pointsOfLine);
        return SetMesh(new Node("Roof") { Position = centre }, Positions(points), centre, [], triangles);
    }

    internal static Vector3 Mean(List<EdgePoint> points) => Positions(points).Aggregate(Vector3.Add) / points.Count;

    private static Vector3 FromAbove(Vector3 point) => point.WithY(0f);

    private static Vector3[]? Corners((EdgePoint[] Points, List<int> Triangles)? cut) =>
        cut is var (points, triangles) ? [.. triangles.Select(index => points[index].position)] : null;

    private static IEnumerable<Vector3> EdgeEnds(Vector3[] ring) =>
        ring.SelectMany((point, i) => new[] { point, ring[(i + 1) % ring.Length] });

    private static Node SetWalls(Node target, List<EdgePoint> points, float height, float topscale, Vector3 origin)
    {
        var centre = Mean(points);
        Vector3[] vertices = [.. EdgeEnds(Positions(Clockwise(points, FromAbove))).Chunk(2)
            .SelectMany(edge => new[] { edge[0], Top(edge[0]), Top(edge[1]), edge[1] })];
        var triangles = Enumerable.Range(0, points.Count).Select(edge => 4 * edge)
            .SelectMany(first => new[] { first + 2, first + 1, first, first, first + 3, first + 2 });
        return SetMesh(
            target, vertices, origin, [.. vertices.Select(vertex => Behind(vertex).TextureCoordinate)], triangles);

        Vector3 Top(Vector3 point) => centre + (point - centre) * topscale + Vector3.UnitY * height;
    }

    private static Node SetMesh(Node target, Vector3[] vertices, Vector3 origin, Vector2[] uvs, IEnumerable<int> triangles)
    {
        var mesh = target.GetOrAdd<MeshRenderer>().Mesh = new Mesh();
        mesh.SetVertices(Array.ConvertAll(vertices, vertex => vertex - origin), uvs);
        mesh.SetTriangles([.. triangles]);
        return target;
    }

    private static Vector2 FloorUv(EdgePoint point) => (point.hasTargetUV
        ? Below(point.UVTargetposition, TargetRayHeight)
        : Behind(TiltedView.Project(point.position), FloorRayLead)).TextureCoordinate;

    private static Vector2 WallUv(Vector3 vertex)
    {
        var seen = Behind(vertex);
        return seen.Collider is not null && Below(Grids.Snap(seen.Point, WallSampleGrid)) is { Collider: not null } snapped
            ? snapped.TextureCoordinate
            : seen.TextureCoordinate;
    }

    private static RayHit Behind(Vector3 point, float lead = 1f) => Cast(point, TiltedView.Direction, lead);

    private static RayHit Below(Vector3 point, float lead = 1f) => Cast(point, -Vector3.UnitY, lead);

    /// <summary>Casts through a point from some way before it; a miss is all zeros.</summary>
    private static RayHit Cast(Vector3 point, Vector3 direction, float lead) =>
        Physics.Raycast(new Ray(point - direction * lead, direction), RayReach, 1 << Layers.Default, out var hit)
            ? hit
            : default;
}
