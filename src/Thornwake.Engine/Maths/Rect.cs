namespace Thornwake.Engine;

/// <summary>An axis-aligned rectangle from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size * 0.5f;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>The rectangle with each side moved outward by a margin.</summary>
    public Rect Grown(Vector2 margin) => Between(Min - margin, Max + margin);

    /// <summary>The part that another rectangle names in shares of this one.</summary>
    public Rect Part(Rect share) => Between(Min + Size * share.Min, Min + Size * share.Max);

    /// <summary>The part that both cover; a side is negative when there is none.</summary>
    public Rect Overlap(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;
}
