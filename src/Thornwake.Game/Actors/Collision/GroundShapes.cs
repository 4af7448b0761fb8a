namespace Thornwake.Game;

/// <summary>A circle on the ground plane.</summary>
public readonly record struct circle_type(Vector2 Center, float RadiusSq)
{
    public circle_type(float x, float y, float radiusSq)
        : this(new Vector2(x, y), radiusSq)
    {
    }
}

/// <summary>A rectangle of whole numbers; its far edges are not part of it.</summary>
public sealed class rectangle_type
{
    public int XPosition { get; set; }
    public int YPosition { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    public int XEnd => XPosition + Width;
    public int YEnd => YPosition + Height;
}

/// <summary>A rectangle by its edges; a value, because every shot makes some each frame.</summary>
public record struct RectF(float XMax, float YMax, float XMin, float YMin)
{
    public static RectF At(Vector2 point) => new(point.X, point.Y, point.X, point.Y);

    /// <summary>Grows to hold another rectangle too.</summary>
    public void Merge(RectF other) => this = new RectF(
        MathF.Max(XMax, other.XMax), MathF.Max(YMax, other.YMax),
        MathF.Min(XMin, other.XMin), MathF.Min(YMin, other.YMin));
}

/// <summary>The two ends of a wall.</summary>
public sealed record wall_point_type(Vector2 Pt0, Vector2 Pt1)
{
    public wall_point_type(float[] values, int offset)
        : this(new Vector2(values.AsSpan(offset)), new Vector2(values.AsSpan(offset + 2)))
    {
    }
}
