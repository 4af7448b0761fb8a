namespace Thornwake.Game;

/// <summary>The bounds of the battle's world, on the axes that have any.</summary>
public static class Arena
{
    /// <summary>The nearest point that is at least a margin inside the world.</summary>
    public static Vector3 Clamp(Vector3 point, float margin = 0f) => ingamemanager.Instance.world is { } world
        ? new Vector3(Clamp(point.X, world.width, margin), point.Y, Clamp(point.Z, world.height, margin))
        : point;

    private static float Clamp(float value, float size, float margin) =>
        size > 0f ? MathF.Min(MathF.Max(value, margin - size * 0.5f), size * 0.5f - margin) : value;
}
