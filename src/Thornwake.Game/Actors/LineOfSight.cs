namespace Thornwake.Game;

/// <summary>Moves points along the camera's line of sight, where they keep their place on screen.</summary>
public static class LineOfSight
{
    private static Vector3 Eye => Camera.Main?.Node.Position ?? Vector3.Zero;

    public static Vector3 Nearer(Vector3 point, float distance) => point + (Eye - point).Unit() * distance;

    /// <summary>One unit from the camera, where the interface hangs.</summary>
    public static Vector3 OnHud(Vector3 point) => Eye + (point - Eye).Unit();

    /// <summary>Where the line through a point meets the ground, as (x, depth).</summary>
    public static Vector2 OnGround(Vector3 point)
    {
        var sight = point - Eye;
        return (sight.Y == 0f ? point : point - sight * (point.Y / sight.Y)).XZ();
    }
}
