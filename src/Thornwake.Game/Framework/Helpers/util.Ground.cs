namespace Thornwake.Game;

/// <summary>Geometry on the ground plane, and a few odd tools.</summary>
public static class util
{
    private const int ArcSteps = 36;

    /// <summary>Where a segment first meets a circle on the ground.</summary>
    /// <remarks>When only the other crossing lies on the segment, the point given lies beyond its end.</remarks>
    public static bool InterSectionCircle(Vector3 rposition, float r, Vector3 AP1, Vector3 AP2, out Vector3 IP)
    {
        IP = Vector3.Zero;
        if (!CrossLine(rposition.XZ(), r, AP1.XZ(), AP2.XZ(), out var first, out var second))
        {
            return false;
        }

        var middle = (AP1 + AP2) * 0.5f;
        float reach = Vector3.Distance(AP1, AP2) * 0.5f;
        float nearest = MathF.Min(Vector3.Distance(first.OnGround(), middle), Vector3.Distance(second.OnGround(), middle));
        if (first == second)
        {
            IP = first.OnGround();
            return nearest <= reach;
        }

        if (nearest >= reach)
        {
            return false;
        }

        bool secondIsNearer = Vector2.Distance(second, AP1.XZ()) < Vector2.Distance(first, AP1.XZ());
        IP = (AP1.X != AP2.X && secondIsNearer ? second : first).OnGround();
        return true;
    }

    /// <summary>Where two segments cross; not when they are parallel or both start at the crossing.</summary>
    public static bool GetIntersectPoint(Vector2 AP1, Vector2 AP2, Vector2 BP1, Vector2 BP2, out Vector2 IP)
    {
        var (a, b, apart) = (AP2 - AP1, BP2 - BP1, AP1 - BP1);
        float denominator = a.X * b.Y - a.Y * b.X;
        float alongB = (a.X * apart.Y - a.Y * apart.X) / denominator;
        float alongA = (apart.Y * b.X - apart.X * b.Y) / denominator;
        bool crosses = alongA is >= 0f and <= 1f && alongB is >= 0f and <= 1f && (alongA != 0f || alongB != 0f);
        IP = crosses ? AP1 + a * alongA : Vector2.Zero;
        return crosses;
    }

    /// <inheritdoc cref="MathUtil.Perp"/>
    public static Vector3 Perp(Vector3 v) => MathUtil.Perp(v);

    public static Vector3 Truncate(Vector3 v, float max) => v.Length() <= max ? v : v.Unit() * max;

    public static void Vec2DRotateAroundOrigin(ref Vector3 v, float ang) => v = Rotations.Yaw(ang).Rotate(v);

    /// <summary>Rounds up to a power of two; 0 and negative numbers stay as they are.</summary>
    public static int getpot(int size) => size <= 0 ? size : (int)BitOperations.RoundUpToPowerOf2((uint)size);

    public static bool IsDestroyed(Node? node) => node is not null && !node.IsAlive();

    /// <summary>Where a phone build keeps its loose assets.</summary>
    public static string getstreamingassets()
    {
        Log.Trace("Android");
        return $"jar:file://{Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)}!/assets";
    }

    /// <summary>Draws a view cone for one frame.</summary>
    public static void drawArc(Vector3 position, Vector3 forward, float radius, float angle, Color color)
    {
        var previous = position;
        for (int i = 0; i <= ArcSteps; i++)
        {
            var point = position + Rotations.Yaw(angle * ((float)i / ArcSteps - 0.5f)).Rotate(forward.Unit() * radius);
            DebugLines.Draw(previous, point, color);
            previous = point;
        }

        DebugLines.Draw(previous, position, color);
    }

    // The two points where the endless line through a and b meets the circle; they are equal where it only touches.
    private static bool CrossLine(Vector2 centre, float r, Vector2 a, Vector2 b, out Vector2 first, out Vector2 second)
    {
        if (a.X == b.X)
        {
            float half = MathF.Sqrt(MathF.Max(r * r - (a.X - centre.X) * (a.X - centre.X), 0f));
            (first, second) = (new(a.X, centre.Y + half), new(a.X, centre.Y - half));
            return a.X >= centre.X - r && a.X <= centre.X + r;
        }

        // Worked from the point nearest the centre, which stays exact for steep lines far from the origin.
        var along = Vector2.Normalize(b.X > a.X ? b - a : a - b);
        var foot = a + along * Vector2.Dot(centre - a, along);
        float squared = r * r - Vector2.DistanceSquared(foot, centre);
        var chord = along * MathF.Sqrt(MathF.Max(squared, 0f));
        (first, second) = (foot - chord, foot + chord);
        return squared >= 0f;
    }
}
