namespace Thornwake.Game;

/// <summary>A segment on the ground plane, in (x, depth), with what the ray test needs worked out.</summary>
public struct line_type
{
    /// <summary>The unit normal to the left of the way from origin to end: the wall's front side.</summary>
    public Vector2 PerpendicularC;

    /// <summary>Unit; its x is exactly 0 for a line along the depth axis.</summary>
    public Vector2 Direction;

    public Vector2 Origin;
    public Vector2 End;

    /// <summary>The extent along x, or along depth when the line runs that way.</summary>
    public float MinCoord, MaxCoord;

    /// <summary>Where the last ray test met the line.</summary>
    public Vector2 RayIntersect;

    /// <summary>Sets the end points and the extent; the direction, and so the front side, stays.</summary>
    public void Span(Vector2 start, Vector2 end)
    {
        (Origin, End) = (start, end);
        float a = CoordOf(start);
        float b = CoordOf(end);
        (MinCoord, MaxCoord) = (MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>A point's place along the axis that the extent is measured on.</summary>
    public readonly float CoordOf(Vector2 point) => Direction.X == 0f ? point.Y : point.X;
}
