namespace Thornwake.Game;

/// <summary>What a moving thing casts against walls, in (x, depth).</summary>
public sealed class ray_type
{
    public Vector2 Origin;

    /// <summary>Unit.</summary>
    public Vector2 Direction;

    public float MaxDistance;

    /// <summary>How far behind the origin a hit still counts.</summary>
    public float MinDistance;

    /// <summary>The ground rectangle that the ray's reach covers.</summary>
    public Rect GetABB()
    {
        var box = RectF.At(Origin);
        box.Merge(RectF.At(Origin - Direction * MinDistance));
        box.Merge(RectF.At(Origin + Direction * MaxDistance));
        return new Rect(box.XMin, box.YMin, box.XMax - box.XMin, box.YMax - box.YMin);
    }
}
