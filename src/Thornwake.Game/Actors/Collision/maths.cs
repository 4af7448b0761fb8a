namespace Thornwake.Game;

/// <summary>Collision arithmetic on the ground plane, where a 2D vector holds (x, depth).</summary>
public static partial class maths
{
    /// <summary>The distance that stands for a miss.</summary>
    public const float NoHit = 1e9f;

    /// <summary>How far in front of a wall something that met it is put.</summary>
    public const float WallGap = 0.0005f;

    private const float AlongDepth = 1e-9f;

    public static void line_init(ref line_type line, Vector3 start, Vector3 end)
    {
        line.Direction = end.XZ() - start.XZ();
        normalize_2d(ref line.Direction);
        line.PerpendicularC = new Vector2(-line.Direction.Y, line.Direction.X);
        if (MathF.Abs(line.Direction.X) < AlongDepth)
        {
            line.Direction.X = 0f;
        }

        line.Span(start.XZ(), end.XZ());
    }

    /// <summary>The distance at which a ray meets the line from its front side, or <see cref="NoHit"/>.</summary>
    public static float ray_intersect_line(ray_type ray, ref line_type line)
    {
        float approach = cross(ray.Direction, line.Direction);
        if (!(approach > 0f))
        {
            return NoHit;
        }

        float distance = cross(line.Direction, ray.Origin - line.Origin) / approach;
        if (!(distance >= -ray.MinDistance && distance <= ray.MaxDistance))
        {
            return NoHit;
        }

        line.RayIntersect = ray.Origin + ray.Direction * distance;
        float coord = line.CoordOf(line.RayIntersect);
        return coord >= line.MinCoord && coord <= line.MaxCoord ? distance : NoHit;
    }

    /// <summary>The distance at which a ray enters the circle, negative from inside, or <see cref="NoHit"/>.</summary>
    public static float ray_intersect_circle(ray_type ray, circle_type circle)
    {
        var toCenter = circle.Center - ray.Origin;
        float along = Vector2.Dot(toCenter, ray.Direction);
        float halfChordSq = circle.RadiusSq - toCenter.LengthSquared() + along * along;
        if (along < 0f || halfChordSq < 0f)
        {
            return NoHit;
        }

        float distance = along - MathF.Sqrt(halfChordSq);
        bool startsInside = toCenter.LengthSquared() < circle.RadiusSq;
        return startsInside || (distance >= 0f && distance <= ray.MaxDistance) ? distance : NoHit;
    }

    public static float cross(Vector2 vec1, Vector2 vec2) => vec1.X * vec2.Y - vec1.Y * vec2.X;

    public static void cross(Vector3 vec1, Vector3 vec2, out Vector3 dst) => dst = Vector3.Cross(vec1, vec2);

    /// <summary>Scales a vector to length 1, unless it is zero, and returns its former length.</summary>
    public static float normalize_2d(ref Vector2 vec)
    {
        float length = vec.Length();
        if (length > 0f)
        {
            vec /= length;
        }

        return length;
    }

    /// <summary>The same for x and z; the height stays.</summary>
    public static float normalize_2d(ref Vector3 vec)
    {
        var ground = vec.XZ();
        float length = normalize_2d(ref ground);
        vec = ground.OnGround(vec.Y);
        return length;
    }

    public static float Distance_Squared(Vector2 vec1, Vector2 vec2) => Vector2.DistanceSquared(vec1, vec2);

    public static void vector_add(ref Vector2 dst, Vector2 vec) => dst += vec;

    public static void vector_add(ref Vector3 dst, Vector2 vec) => dst += new Vector3(vec, 0f);

    public static void RotatePt(ref Vector2 point, float sin, float cos, Vector2 origin)
    {
        var offset = point - origin;
        point = origin + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    /// <summary>Turns counter-clockwise by an angle in radians.</summary>
    public static void RotateVector(ref Vector2 vec, float angle) =>
        RotatePt(ref vec, MathF.Sin(angle), MathF.Cos(angle), Vector2.Zero);
}
