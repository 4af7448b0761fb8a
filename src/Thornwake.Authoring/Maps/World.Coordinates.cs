namespace Thornwake.Authoring;

public sealed partial class World
{
    private const float CursorReach = 1000f;

    private static readonly Vector3 HalfTile = new(TileGrid.Width / 2f, 0f, -TileGrid.Depth / 2f);

    /// <summary>The x and z of the map's left top corner; its centre is the origin.</summary>
    public Vector2 lefttop => new Vector2(-worldX * TileGrid.Width, worldZ * TileGrid.Depth) / 2f;

    /// <summary>Pairs of cells that are shown as arrows.</summary>
    public List<Point> RoadTest { get; } = [];

    /// <summary>The point on the ground at which the game's camera sees a point given along its own axes.</summary>
    public static Vector3 getTilePos(Vector3 local) => TiltedView.Project(gameSetting.defaultAngle.Rotate(local));

    /// <inheritdoc cref="CameraParent.Plane3Intersect"/>
    public static Vector3 Plane3Intersect(Plane p1, Plane p2, Plane p3) => CameraParent.Plane3Intersect(p1, p2, p3);

    /// <summary>A flat diamond cut from the lower left 56 by 27 pixels of a sprite.</summary>
    public static Mesh SpriteToTileMesh(Sprite sprite)
    {
        const float Half = TileGrid.Width / 2f;
        Vector2[] pixels = [new(28f, 27f), new(1f, 13.5f), new(55f, 13.5f), new(28f, 0f)];
        var mesh = new Mesh();
        mesh.SetVertices(
            [Vector3.UnitZ * Half, Vector3.UnitX * -Half, Vector3.UnitX * Half, Vector3.UnitZ * -Half],
            Array.ConvertAll(pixels, pixel => (sprite.Rect.Min + pixel) / sprite.Texture.Size));
        mesh.SetTriangles([0, 2, 1, 1, 2, 3]);
        return mesh;
    }

    /// <summary>Whether a cell of a grid is anything but a plain stretch of a line, judged by its four neighbours.</summary>
    public static bool checkLine(int[,] grid, int x, int y)
    {
        var (right, up, down) = (grid[x + 1, y] >= 1, grid[x, y - 1] >= 1, grid[x, y + 1] >= 1);
        return grid[x - 1, y] >= 1 ? !right || up || down : right || !up || !down;
    }

    /// <summary>How far it is from p3 to the line through p1 and p2, at the slope -(p1.y + p2.y) / (p2.x - p1.x).</summary>
    /// <returns>Infinity when that way runs parallel to the line.</returns>
    public static float getdistnace(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var (line, way) = (p2 - p1, new Vector2(p2.X - p1.X, -(p1.Y + p2.Y)));
        float approach = maths.cross(way, line);
        return approach == 0f ? float.PositiveInfinity : MathF.Abs(maths.cross(p1 - p3, line) / approach) * way.Length();
    }

    /// <summary>The corner of the block that the pointer is on; (-1, -1, -1) when it is on none.</summary>
    /// <param name="offset">Pixels that are added to the pointer.</param>
    public static Vector3 ReplaceBlockCursor(Vector2 offset)
    {
        if (Camera.Main?.ScreenToRay(Input.Pointer + offset) is not { } ray ||
            !Physics.Raycast(ray, CursorReach, 1 << Layers.Chunk, out var hit))
        {
            return -Vector3.One;
        }

        var (p, q, r) = hit.Triangle;
        var normal = Vector3.Cross(p - q, p - r).Unit();
        Log.Trace($"A:{normal}");
        var low = Vector3.Min(p, Vector3.Min(q, r)) - Vector3.Max(normal, Vector3.Zero);
        return low.WithY(MathF.Max(p.Y, MathF.Max(q.Y, r.Y)) + MathF.Max(-normal.Y, 0f));
    }

    public Point getTilePoint(Vector3 position) =>
        Floor((position.XZ() - lefttop) / new Vector2(TileGrid.Width, -TileGrid.Depth));

    public Point3 getTilePoint3(Vector3 position)
    {
        // The height of a level may come out a hair below it when it is divided again.
        const float Slack = 1e-4f;
        var (x, z) = getTilePoint(position);
        return new(x, Maths.FloorToInt(position.Y / TileGrid.Level + Slack), z);
    }

    public Vector3 getTilePosition(Point3 cell) => lefttop.OnGround() + TileGrid.Corner(cell.x, cell.y, cell.z);

    public Vector3 getTilePosition(Point cell) => getTilePosition(new Point3(cell.x, 0, cell.y));

    public Vector3 getTilePositionCenter(Point3 cell) => getTilePosition(cell) + HalfTile;

    public Vector3 getTilePositionCenter(Point cell) => getTilePosition(cell) + HalfTile;

    public Vector3 getTileHalfPositionCenter(Point3 cell) => lefttop.OnGround() + TileGrid.HalfCenter(cell);

    public Vector3 getTileHalfPositionCenter(Point cell) => getTileHalfPositionCenter(new Point3(cell.x, 0, cell.y));

    protected override void OnLateUpdate()
    {
        for (int i = 0; i + 1 < RoadTest.Count; i += 2)
        {
            Guides.Arrow(getTilePosition(RoadTest[i]), getTilePosition(RoadTest[i + 1]), Guides.Yellow);
        }
    }

    private static Point Floor(Vector2 place) => new(Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
}
