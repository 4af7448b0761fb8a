/*
 * Works out on the ground where monsters may enter around the camera's view. Edge turns a side
 * into its two corners, and the normals, line points and entrances build on it. Battle.world's
 * size, width along X and height along Z, bounds an entrance where it is above zero. Only
 * disableSides is stored, so generateDisableSide must run again once the camera has moved.
 */
using static Thornwake.Game.CameraParent;

namespace Thornwake.Game;

// The edges of the ground that the camera sees, and where they lie against a bounded arena.
public sealed partial class WaveGenerator
{
    /// <summary>
    /// The order must match that of the corners, as a side's index is also its first corner's: UP
    /// runs from corner 0 to 1, LEFT from 3 back to 0.
    /// </summary>
    private static readonly CameraSide[] Clockwise = [CameraSide.UP, CameraSide.RIGHT, CameraSide.DOWN, CameraSide.LEFT];

    private readonly List<CameraSide> disableSides = [];

    public enum CameraSide
    {
        NONE,
        LEFT,
        RIGHT,
        UP,
        DOWN,
    }

    private static Vector3 Rig => CameraParent.Instance.Node.Position;

    private static Vector3[] Corners => CameraParent.Instance.worldCorners;

    private static float NearEdgeLength => Vector3.Distance(Corners[NearLeft], Corners[NearRight]);

    private static float FarthestCornerDistance
    {
        get
        {
            float farthest = 0f;
            foreach (var corner in Corners)
            {
                farthest = MathF.Max(farthest, Vector3.Distance(Rig, corner));
            }

            return farthest;
        }
    }

    /// <summary>The corners of a side, taken clockwise.</summary>
    private static (Vector3 From, Vector3 To) Edge(CameraSide side)
    {
        // NONE is not in Clockwise, and its index of -1 would throw below, so callers need a real
        // side.
        int first = Array.IndexOf(Clockwise, side);
        return (Corners[first], Corners[(first + 1) % Corners.Length]);
    }

    private static Vector3 Outward(CameraSide side) =>
        side == CameraSide.NONE ? Vector3.Zero : MathUtil.Perp((Edge(side).To - Edge(side).From).Unit());

    private static bool IsBeyond(CameraSide side, Vector3 point) =>
        Vector3.Dot(Outward(side), point - Edge(side).From) >= 0f;

    /// <summary>The point of a side's endless line that has a given coordinate along the side.</summary>
    private static Vector3 PointOnEdge(CameraSide side, float coordinate)
    {
        // The share may leave 0 to 1: on a top edge from X -10 to 10, coordinate 15 gives 1.25, a
        // point past the corner.
        var (from, to) = Edge(side);
        return from + (to - from) * (IsUpright(side)
            ? (coordinate - from.Z) / (to.Z - from.Z)
            : (coordinate - from.X) / (to.X - from.X));
    }

    private static bool IsUpright(CameraSide side) => side is CameraSide.LEFT or CameraSide.RIGHT;

    /// <summary>The stretch of a side's line where monsters may enter: across a bounded arena, or else the edge.</summary>
    private static (Vector3 Start, Vector3 End) Entrance(CameraSide side, float margin)
    {
        float extent = IsUpright(side) ? Battle.world.height : Battle.world.width;
        if (extent > 0f)
        {
            return (PointOnEdge(side, -extent / 2f), PointOnEdge(side, extent / 2f));
        }

        var (from, to) = Edge(side);
        var inset = (to - from).Unit() * margin;
        return (from + inset, to - inset);
    }

    private static Vector3 KeepToEntrance(CameraSide side, Vector3 point, float margin)
    {
        var (start, end) = Entrance(side, margin);
        // Measured from start to end, because an arena's entrance runs towards rising coordinates,
        // which on RIGHT and DOWN is anticlockwise. With ends at 0 and 20 and a margin of 1, -3
        // becomes 1, while 0.5 stays.
        var along = (end - start).Unit();
        return Vector3.Dot(point - start, along) < 0f ? start + along * margin
            : Vector3.Dot(point - end, along) > 0f ? end - along * margin
            : point;
    }

    /// <summary>The first side, clockwise from the top, that a segment crosses.</summary>
    private static CameraSide InterSectScreenSide(Vector3 from, Vector3 to, out Vector3 crossing)
    {
        // Each test below overwrites this, so the value means something only when the result is
        // not NONE.
        crossing = Vector3.Zero;
        foreach (var side in Clockwise)
        {
            if (Util.GetIntersectPointZ(from, to, Edge(side).From, Edge(side).To, out crossing))
            {
                return side;
            }
        }

        return CameraSide.NONE;
    }

    /// <summary>Lists the sides that reach beyond the arena.</summary>
    private void generateDisableSide()
    {
        var (x, z, c) = (Battle.world.width / 2f, Battle.world.height / 2f, Corners);
        disableSides.Clear();
        // One corner outside is enough for RIGHT and LEFT, while UP and DOWN need both. At width
        // 40, right corners at X 24 and 15 block RIGHT, since 20 < 24.
        Block(CameraSide.RIGHT, x > 0f && x < MathF.Max(c[FarRight].X, c[NearRight].X));
        Block(CameraSide.LEFT, x > 0f && -x > MathF.Min(c[FarLeft].X, c[NearLeft].X));
        Block(CameraSide.UP, z > 0f && z < MathF.Min(c[FarLeft].Z, c[FarRight].Z));
        Block(CameraSide.DOWN, z > 0f && -z > MathF.Max(c[NearLeft].Z, c[NearRight].Z));

        void Block(CameraSide side, bool isBeyondArena)
        {
            if (isBeyondArena)
            {
                disableSides.Add(side);
            }
        }
    }
}
