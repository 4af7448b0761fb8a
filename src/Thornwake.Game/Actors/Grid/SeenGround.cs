namespace Thornwake.Game;

/// <summary>The patch of ground that the camera sees, in (x, depth).</summary>
internal readonly struct SeenGround
{
    private readonly Vector2 farLeft, farRight, nearRight, nearLeft;

    public SeenGround()
    {
        var corners = CameraParent.Instance.worldCorners;
        (farLeft, farRight, nearRight, nearLeft) = (corners[0].XZ(), corners[1].XZ(), corners[2].XZ(), corners[3].XZ());
    }

    /// <summary>A point on an edge is outside.</summary>
    public bool Contains(Vector2 point) =>
        Side(farLeft, farRight, point) < 0f && Side(farRight, nearRight, point) < 0f &&
        Side(nearRight, nearLeft, point) < 0f && Side(nearLeft, farLeft, point) < 0f;

    /// <summary>False when the side of a rectangle that faces one of the edges lies wholly beyond it.</summary>
    public bool MayOverlap(Rect area)
    {
        var upperLeft = new Vector2(area.X, area.Top);
        var lowerRight = new Vector2(area.Right, area.Y);
        return !(AreBeyond(nearLeft, farLeft, lowerRight, area.Max) ||
            AreBeyond(farRight, nearRight, area.Min, upperLeft) ||
            AreBeyond(farLeft, farRight, area.Min, lowerRight) ||
            AreBeyond(nearRight, nearLeft, upperLeft, area.Max));
    }

    // Positive to the left of the way from one corner to the next, which is outside.
    private static float Side(Vector2 from, Vector2 to, Vector2 point) => maths.cross(to - from, point - from);

    private static bool AreBeyond(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Side(from, to, a) > 0f && Side(from, to, b) > 0f;
}
