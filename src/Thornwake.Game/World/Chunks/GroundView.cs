namespace Thornwake.Game;

/// <summary>What the camera sees of a level plane and of the things that stand on it.</summary>
/// <param name="Area">The box around the visible part of the plane, in x and z.</param>
/// <param name="Height">The plane's.</param>
/// <param name="Reach">How much nearer a point can stand and still be seen, for each unit that it is higher.</param>
public readonly record struct GroundView(Rect Area, float Height, float Reach)
{
    // The world is drawn before the camera rig has moved for the frame.
    private const float Margin = 0.25f;

    // Keeps a ray that does not go down from reaching the horizon.
    private const float LeastDescent = 0.05f;

    // In world units from the camera. A stray lens or height must not bring countless copies of a map into view.
    private const float Farthest = 100f;

    /// <summary>
    /// Taken from the camera itself: the rig's corners are those from before the stage's limits moved it.
    /// </summary>
    public static GroundView Of(Camera camera, float height)
    {
        var (min, max, reach) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        for (int corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenToRay(new Vector2(corner % 2, corner / 2) * Viewport.Size);
            var run = ray.Direction.XZ() / MathF.Max(-ray.Direction.Y, LeastDescent);
            var point = ray.Origin.XZ() + Vector2.Clamp(run * (ray.Origin.Y - height), new(-Farthest), new(Farthest));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            reach = corner == 0 ? run.Y : reach;
        }

        return new(Rect.Between(min - new Vector2(Margin), max + new Vector2(Margin)), height, reach);
    }

    /// <summary>The point of the plane that a place above it hides, as near as matters at the view's lower edge.</summary>
    public Vector2 Flatten(Vector3 place) => new(place.X, place.Z + (place.Y - Height) * Reach);

    /// <summary>The places on the plane from which a mesh reaches into the view.</summary>
    public Rect PlacesShowing(Mesh mesh) => PlacesShowing(mesh.Bounds.Min, mesh.Bounds.Max);

    /// <inheritdoc cref="PlacesShowing(Mesh)"/>
    public Rect PlacesShowing(Vector3 min, Vector3 max) =>
        Rect.Between(Area.Min - new Vector2(max.X, max.Z + max.Y * Reach), Area.Max - min.XZ());

    public bool Shows(Mesh mesh, Vector3 place) => PlacesShowing(mesh).Contains(Flatten(place));
}
